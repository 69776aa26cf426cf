using CVUI;
using Engine;

/// <summary>A fill bar for the way along a level's path; reset to empty each time it activates.</summary>
public class PathProgressionFillBarWidget : FillBarWidget
{
    [SerializeField] Vector3 _initialCharacterPos;

    public override float FillBarSize => 1f;

    public Vector3 InitialCharacterPos { get => _initialCharacterPos; set => _initialCharacterPos = value; }

    /// <summary>Sets the bar's target share (0 to 1).</summary>
    public bool TryUpdateBar(float normalizedValue)
    {
        TargetNormalizedValue = normalizedValue;
        return true;
    }

    protected override void ActivatingCustomActions()
    {
        TargetNormalizedValue = 0f;
        base.ActivatingCustomActions();
    }
}
