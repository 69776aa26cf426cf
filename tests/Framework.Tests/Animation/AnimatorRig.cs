using Engine;

namespace Framework.Tests.Animation;

/// <summary>An animator on its own object over a controller with the given states; the first is the default.</summary>
public static class AnimatorRig
{
    public static Animator Make(params (string name, float length, bool loop)[] states) => Make(out _, states);

    public static Animator Make(out RuntimeAnimatorController controller, params (string name, float length, bool loop)[] states)
    {
        controller = ConfigAsset.CreateInstance<RuntimeAnimatorController>();
        foreach (var (name, length, loop) in states) controller.AddState(name, new AnimationClip(name, length, loop));
        var go = new GameObject("Char");
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    public static int FullHash(string state) => Animator.StringToHash(Animator.BaseLayerName + "." + state);
}

/// <summary>A plain component to host routines.</summary>
public sealed class RoutineHost : Behaviour { }
