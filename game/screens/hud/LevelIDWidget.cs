using Engine;

/// <summary>"level " and the level number counted across passes over the level list, set each time it activates.</summary>
public class LevelIDWidget : TextWidget
{
    public const string DefaultPrefix = "level ";

    [SerializeField] string _preFix = DefaultPrefix;

    public string PreFix { get => _preFix; set => _preFix = value ?? ""; }

    protected override void ActivatingCustomActions()
    {
        var gameManager = GameManager.Instance;
        if (gameManager != null)
            TargetText = _preFix + gameManager.GetVirtualLevelID().ToString(System.Globalization.CultureInfo.InvariantCulture);
        base.ActivatingCustomActions();
    }
}
