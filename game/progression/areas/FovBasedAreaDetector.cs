using Engine;

/// <summary>
/// Reports the areas that come into and leave the ship's area view; switches that view on for its own life.
/// </summary>
public class FovBasedAreaDetector : BaseAreaDetector
{
    [SerializeField] AreaFovController _areaFOVController;

    /// <summary>The ship's area view.</summary>
    public AreaFovController AreaFOVController { get => _areaFOVController; set => _areaFOVController = value; }

    /// <summary>True between an area's entry into the view and its exit.</summary>
    public bool IsInArea { get; private set; }

    protected override void Awake()
    {
        if (_areaFOVController == null) return;
        _areaFOVController.OnTargetEnteredFieldOfView += AreaEntered;
        _areaFOVController.OnTargetExitedFieldOfView += AreaExited;
        _areaFOVController.SetActive(true);
    }

    protected override void OnDestroy()
    {
        if (_areaFOVController == null) return;
        _areaFOVController.SetActive(false);
        _areaFOVController.OnTargetEnteredFieldOfView -= AreaEntered;
        _areaFOVController.OnTargetExitedFieldOfView -= AreaExited;
    }

    void AreaEntered(BaseArea area)
    {
        IsInArea = true;
        Detected(area);
    }

    void AreaExited(BaseArea area)
    {
        IsInArea = false;
        Ended(area);
    }
}
