using Engine;

namespace CVUI;

/// <summary>Finds the component a transition animates on the view model's object; a missing one is logged as a configuration error.</summary>
internal static class TransitionTargets
{
    /// <summary>Logged when the view model's object lacks the component a transition animates.</summary>
    public const string MissingTargetError = "{0} needs a {1} on {2}; the transition completes without animating";

    public static T? Find<T>(TransitionBase transition, VMBase vm) where T : Component
    {
        var target = vm.GetComponent<T>();
        if (target == null) Debug.LogError(string.Format(MissingTargetError, transition.GetType().Name, typeof(T).Name, vm.name));
        return target;
    }
}
