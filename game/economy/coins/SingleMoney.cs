using Engine;

/// <summary>A coin lying in the world; its <see cref="CurrencyWorthDefiner"/> says what it pays.</summary>
public class SingleMoney : BaseResource
{
    /// <summary>Returns the coin to its pool.</summary>
    public void DestroyItself() => GoPoolObject.Push();
}

/// <summary>The ship's coin view.</summary>
public class SingleMoneyFovController : FieldOfViewController<SingleMoney> { }

public abstract class BaseSingleMoneyDetector : BaseDetector<SingleMoney> { }

/// <summary>Switches the coin view on for its own life and reports what comes into it and leaves it.</summary>
public class FovBasedSingleMoneyDetector : BaseSingleMoneyDetector
{
    [SerializeField] SingleMoneyFovController _singleMoneyFovController;

    public SingleMoneyFovController FovController { get => _singleMoneyFovController; set => _singleMoneyFovController = value; }

    protected override void Awake()
    {
        if (_singleMoneyFovController == null) return;
        _singleMoneyFovController.OnTargetEnteredFieldOfView += Entered;
        _singleMoneyFovController.OnTargetExitedFieldOfView += Ended;
        _singleMoneyFovController.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (_singleMoneyFovController == null) return;
        _singleMoneyFovController.SetActive(false);
        _singleMoneyFovController.OnTargetEnteredFieldOfView -= Entered;
        _singleMoneyFovController.OnTargetExitedFieldOfView -= Ended;
    }

    void Entered(SingleMoney target) => Detected(target);
}
