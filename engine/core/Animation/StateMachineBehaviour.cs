namespace Engine;

/// <summary>
/// Script attached to an animator state. Each animator gets its own copy of the controller's behaviours,
/// so fields are per animator. Enter comes on the update a state starts (also at the start of a transition
/// into it), Update on each later update while it plays, Exit on the update it is left.
/// </summary>
public abstract class StateMachineBehaviour : ConfigAsset
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
}
