using Engine;

/// <summary>The field-of-view controller of a weapon, tracking fightables.</summary>
public class FightableFovController : FieldOfViewController<Fightable> { }

/// <summary>Reports the fightables coming into and leaving a weapon's view while it is enabled.</summary>
public class FovBasedFightableDetector : BaseDetector<Fightable>
{
    public FightableFovController fightableFovController = null!;

    protected override void OnEnable()
    {
        if (fightableFovController == null) return;
        fightableFovController.OnTargetEnteredFieldOfView += Entered;
        fightableFovController.OnTargetExitedFieldOfView += Exited;
        fightableFovController.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (fightableFovController == null) return;
        fightableFovController.SetActive(false);
        fightableFovController.OnTargetEnteredFieldOfView -= Entered;
        fightableFovController.OnTargetExitedFieldOfView -= Exited;
    }

    void Entered(Fightable target) => Detected(target);

    void Exited(Fightable target) => Ended(target);
}
