using System.Collections.Generic;
using Engine;

namespace MVVM;

/// <summary>Routes an animation clip's event, identified by an integer, to the binder wired for that id.</summary>
public class AnimationEventTransmitter : Behaviour
{
    public const string NoBinderError = "No animation event binder has the id ";
    public const string ManyBindersError = "More than one animation event binder has the id ";

    public List<AnimationEventBinder> EventBinderList = new();

    /// <summary>Called by the clips' animation events: invokes the one binder with that id; none or several is an error.</summary>
    public void TriggerEvent(int id)
    {
        AnimationEventBinder? match = null;
        foreach (var binder in EventBinderList)
        {
            if (binder is null || binder.AnimEventID != id) continue;
            if (match is not null)
            {
                Debug.LogError(ManyBindersError + id, this);
                return;
            }
            match = binder;
        }
        if (match is null)
        {
            Debug.LogError(NoBinderError + id, this);
            return;
        }
        match.Callback();
    }
}
