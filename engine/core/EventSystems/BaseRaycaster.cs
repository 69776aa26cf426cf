using System.Collections.Generic;

namespace Engine;

/// <summary>Something that finds the objects under a pointer for the event system.</summary>
public abstract class BaseRaycaster : UIBehaviour
{
    /// <summary>Adds what the pointer's position hits to <paramref name="resultAppendList"/>.</summary>
    public abstract void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList);

    /// <summary>The camera the ray comes from (null for overlay canvases, where screen pixels are world units).</summary>
    public abstract Camera? eventCamera { get; }

    protected internal override void OnEnable() => UISystem.Current.Register(this);

    protected internal override void OnDisable()
    {
        var ui = EngineRuntime.Current.FindSystem<UISystem>();
        if (ui is not null) ui.Unregister(this);
    }
}
