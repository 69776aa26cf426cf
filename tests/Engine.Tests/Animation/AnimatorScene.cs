using Engine;

namespace Engine.Tests.Animation;

/// <summary>
/// A host on a binary-exact frame step with an animated object. Its controller has "Idle" (1 s loop, the
/// default), "Walk" (2 s loop) and "Jump" (0.5 s, once).
/// </summary>
public sealed class AnimatorScene : System.IDisposable
{
    public const float Step = 0.125f;

    public readonly HeadlessHost Host;
    public readonly RuntimeAnimatorController Controller;
    public readonly AnimationClip Idle, Walk, Jump;
    public readonly GameObject Object;
    public readonly Animator Animator;

    public AnimatorScene(float frameStep = Step)
    {
        Host = new HeadlessHost { FrameStep = frameStep };
        Idle = new AnimationClip("IdleClip", 1f, loop: true);
        Walk = new AnimationClip("WalkClip", 2f, loop: true);
        Jump = new AnimationClip("JumpClip", 0.5f, loop: false);
        Controller = ConfigAsset.CreateInstance<RuntimeAnimatorController>();
        Controller.AddState("Idle", Idle);
        Controller.AddState("Walk", Walk);
        Controller.AddState("Jump", Jump);
        Object = new GameObject("Hero");
        Animator = Object.AddComponent<Animator>();
        Animator.runtimeAnimatorController = Controller;
    }

    public AnimatorStateInfo Current => Animator.GetCurrentAnimatorStateInfo(0);
    public AnimatorStateInfo Next => Animator.GetNextAnimatorStateInfo(0);

    public void Dispose() => Host.Dispose();
}
