/*
 * Listens to the target button from Awake, unless the tutorial is already over, and completes the
 * step on the first tap that finds it active. Taps before that change nothing and keep the
 * listener.
 */
using Engine;

/// <summary>Completes its step when the target button is tapped while the step runs.</summary>
public class ButtonTutorialStepProgresser : Behaviour
{
    [SerializeField] Button? _targetButton;
    [SerializeField] TutorialStep? _step;

    /// <summary>
    /// The button actually listened to, so removal reaches it even after TargetButton changes; null
    /// once detached.
    /// </summary>
    Button? _listenedButton;

    public Button? TargetButton { get => _targetButton; set => _targetButton = value; }
    public TutorialStep? Step { get => _step; set => _step = value; }

    protected override void Awake()
    {
        if (TutorialManager.IsTutorialCompleted || _targetButton == null) return;
        _listenedButton = _targetButton;
        _listenedButton.onClick.AddListener(OnClicked);
    }

    protected override void OnDestroy() => RemoveListener();

    void OnClicked()
    {
        if (_step == null || !_step.IsStepActive) return;
        RemoveListener();
        _step.CompleteStep();
    }

    void RemoveListener()
    {
        // Runs after a completing tap and again on destruction; the second call finds null and
        // does nothing.
        if (_listenedButton != null) _listenedButton.onClick.RemoveListener(OnClicked);
        _listenedButton = null;
    }
}
