using Engine;

/// <summary>
/// The level bar: "Level N" and a fill of the experience towards the next level. A gain fills the bar over
/// 0.2 s; a level-up first fills it up, then starts it empty at the new level with a punch of the label.
/// </summary>
public class ExperienceWidget : Behaviour
{
    public const string LevelPrefix = "Level ";
    public const float FillDuration = 0.2f;
    public const float PunchScale = 1.1f;

    [SerializeField] Transform _levelHolder;
    [SerializeField] Text _levelTMP;
    [SerializeField] Image _fillBarImage;
    int _currentLevel;
    Sequence _fillAnimation;

    public void Init(Transform levelHolder, Text levelText, Image fillBarImage)
    {
        _levelHolder = levelHolder;
        _levelTMP = levelText;
        _fillBarImage = fillBarImage;
    }

    protected override void Awake()
    {
        _fillAnimation = Tween.Sequence();
        var manager = ExperienceManager.Instance;
        if (manager != null) manager.OnExperienceChange += Refresh;
    }

    protected override void OnDestroy()
    {
        var manager = ExperienceManager.Instance;
        if (manager != null) manager.OnExperienceChange -= Refresh;
    }

    protected override void Start()
    {
        var manager = ExperienceManager.Instance;
        if (manager == null) return;
        var record = manager.GetExperienceData();
        _currentLevel = record.Level;
        _levelTMP.text = LevelPrefix + record.Level;
        _fillBarImage.fillAmount = Progress(record, manager.LevelMaxExp);
    }

    void Refresh(ExperienceTrackData record)
    {
        _fillAnimation.Complete();
        _fillAnimation = Tween.Sequence().SetLink(gameObject);
        if (_currentLevel < record.Level)
        {
            _fillAnimation.Append(_fillBarImage.TweenFillAmount(1f, FillDuration).SetLink(gameObject));
            _fillAnimation.AppendCallback(() =>
            {
                _fillBarImage.fillAmount = 0f;
                _currentLevel = record.Level;
                _levelTMP.text = LevelPrefix + record.Level;
                Tween.Complete(_levelHolder);
                _levelHolder.TweenScale(PunchScale, FillDuration).SetLoops(2, LoopType.Yoyo).SetLink(_levelHolder.gameObject);
            });
        }
        _fillAnimation.Append(_fillBarImage.TweenFillAmount(Progress(record, ExperienceManager.Instance!.LevelMaxExp), FillDuration).SetLink(gameObject));
    }

    // A curve value below 1 cannot be divided by: the bar stays empty.
    static float Progress(ExperienceTrackData record, int levelMaxExp) => levelMaxExp <= 0 ? 0f : record.Experience / levelMaxExp;
}
