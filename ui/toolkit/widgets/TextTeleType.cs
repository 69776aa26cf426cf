using System;
using System.Collections;
using Engine;

namespace MVVM;

/// <summary>
/// Reveals the page of the text on this object that the text displays, character by character, through the
/// text's visible-character limit (so markup is never revealed piecemeal): once, in a loop, or forward and back.
/// Each forward or backward pass raises its own start and finish notices.
/// </summary>
public class TextTeleType : Behaviour
{
    public ETeleType AnimType;
    /// <summary>Seconds between two reveal steps.</summary>
    public float WaitBtwCharacters;
    /// <summary>Seconds before a Loop or PingPong pattern starts again.</summary>
    public float DelayBeforeRestart;
    /// <summary>Waits run on real time instead of scaled time.</summary>
    public bool IgnoreTimescale;

    Text? _textRenderer;
    int _totalVisibleCharacters;
    Routine? _teleTypeRoutine;
    Routine? _forwardTeleTypeRoutine;
    Routine? _reverseTeleTypeRoutine;

    /// <summary>A pass has finished (or the reveal was skipped).</summary>
    public bool IsFinished { get; private set; }
    public bool IsPaused { get; private set; }
    /// <summary>The reveal has been started once.</summary>
    public bool IsInit { get; private set; }

    public event Action? OnTeleTypeFinished;
    public event Action? OnTeleTypeStarted;

    /// <summary>The text on this object, looked up on creation and again on use when it is gone.</summary>
    public Text? TextRenderer
    {
        get
        {
            if (_textRenderer == null) _textRenderer = GetComponent<Text>();
            return _textRenderer;
        }
    }

    protected override void Awake()
    {
        _textRenderer = GetComponent<Text>();
    }

    /// <summary>Rebuilds the text's layout at once and starts the pattern from the beginning.</summary>
    public void StartTeleType()
    {
        if (_teleTypeRoutine != null) KillRoutines();
        IsPaused = false;
        IsInit = true;
        var text = TextRenderer;
        if (text != null) text!.ForceMeshUpdate(true, false);
        _teleTypeRoutine = StartRoutine(TeleTypeRoutine());
    }

    /// <summary>Starts the pattern again (without rebuilding the layout); nothing before the first start.</summary>
    public void RestartTeleType()
    {
        if (!IsInit) return;
        if (_teleTypeRoutine != null) KillRoutines();
        _teleTypeRoutine = StartRoutine(TeleTypeRoutine());
    }

    /// <summary>Skips: shows the whole text and raises the finish notice once; nothing when already finished.</summary>
    public void KillTeleType()
    {
        if (IsFinished) return;
        if (_teleTypeRoutine != null) KillRoutines();
        IsFinished = true;
        IsPaused = false;
        SetLimit(_totalVisibleCharacters);
        FireOnTeleTypeFinished();
    }

    /// <summary>Stops everything and hides the text.</summary>
    public void ResetTeleType()
    {
        KillRoutines();
        IsFinished = false;
        IsPaused = false;
        SetLimit(0);
    }

    /// <summary>Holds every running routine where it stands.</summary>
    public void PauseTeleType()
    {
        if (IsPaused) return;
        IsPaused = true;
    }

    /// <summary>Lets the held routines go on from where they stood.</summary>
    public void ContinueTeleType()
    {
        if (!IsPaused) return;
        IsPaused = false;
    }

    public void KillRoutines()
    {
        // The pattern first: it waits for the passes and must not resume when they are stopped.
        Stop(_teleTypeRoutine);
        Stop(_forwardTeleTypeRoutine);
        Stop(_reverseTeleTypeRoutine);
        _teleTypeRoutine = null;
        _forwardTeleTypeRoutine = null;
        _reverseTeleTypeRoutine = null;
    }

    public void FireOnTeleTypeStarted() => OnTeleTypeStarted?.Invoke();

    public void FireOnTeleTypeFinished() => OnTeleTypeFinished?.Invoke();

    /// <summary>The pattern: runs the passes its type asks for and waits for each.</summary>
    public IEnumerator TeleTypeRoutine()
    {
        var text = TextRenderer;
        _totalVisibleCharacters = text == null ? 0 : text!.characterCount;
        switch (AnimType)
        {
            case ETeleType.Once:
                _forwardTeleTypeRoutine = StartRoutine(ForwardTeleTypeRoutine());
                yield return _forwardTeleTypeRoutine;
                break;
            case ETeleType.Loop:
                _forwardTeleTypeRoutine = StartRoutine(ForwardTeleTypeRoutine());
                yield return _forwardTeleTypeRoutine;
                yield return Wait(DelayBeforeRestart);
                RestartTeleType();
                break;
            case ETeleType.PingPong:
                _forwardTeleTypeRoutine = StartRoutine(ForwardTeleTypeRoutine());
                yield return _forwardTeleTypeRoutine;
                _reverseTeleTypeRoutine = StartRoutine(ReverseTeleTypeRoutine());
                yield return _reverseTeleTypeRoutine;
                yield return Wait(DelayBeforeRestart);
                RestartTeleType();
                break;
            case ETeleType.OncePingPong:
                _forwardTeleTypeRoutine = StartRoutine(ForwardTeleTypeRoutine());
                yield return _forwardTeleTypeRoutine;
                _reverseTeleTypeRoutine = StartRoutine(ReverseTeleTypeRoutine());
                yield return _reverseTeleTypeRoutine;
                break;
        }
    }

    /// <summary>
    /// The forward pass over the displayed page: one more character per step from the end of the previous page;
    /// the step that reaches the page's last character shows the rest of the text with it.
    /// </summary>
    public IEnumerator ForwardTeleTypeRoutine()
    {
        int total = _totalVisibleCharacters;
        int page = DisplayedPage();
        int previousPageEnd = page > 1 ? LastCharacterOfPage(page - 1) : 0;
        int stop = LastCharacterOfPage(page);
        int counter = 1;
        int shown = 0;
        IsFinished = false;
        FireOnTeleTypeStarted();
        while (shown < total)
        {
            shown = counter % (total + 1) + previousPageEnd;
            SetLimit(shown);
            if (shown == stop) break;
            counter++;
            yield return Wait(WaitBtwCharacters);
        }
        SetLimit(total);
        IsFinished = true;
        IsPaused = false;
        FireOnTeleTypeFinished();
    }

    /// <summary>The backward pass: hides one character per step down to none.</summary>
    public IEnumerator ReverseTeleTypeRoutine()
    {
        int remaining = _totalVisibleCharacters;
        IsFinished = false;
        FireOnTeleTypeStarted();
        while (remaining > 0)
        {
            SetLimit(remaining);
            remaining--;
            yield return Wait(WaitBtwCharacters);
        }
        SetLimit(0);
        IsFinished = true;
        IsPaused = false;
        FireOnTeleTypeFinished();
    }

    // A wait of scaled or real seconds that does not run while the reveal is paused; always at least one frame.
    IEnumerator Wait(float seconds)
    {
        float waited = 0f;
        do
        {
            yield return null;
            if (!IsPaused) waited += IgnoreTimescale ? Time.unscaledDeltaTime : Time.deltaTime;
        }
        while (IsPaused || waited < seconds);
    }

    int DisplayedPage()
    {
        var text = TextRenderer;
        if (text == null) return 1;
        return Math.Clamp(text!.pageToDisplay, 1, Math.Max(1, text.pageCount));
    }

    int LastCharacterOfPage(int page)
    {
        var text = TextRenderer;
        if (text == null) return -1;
        var pages = text!.textInfo.pageInfo;
        return page >= 1 && page <= pages.Length ? pages[page - 1].lastCharacterIndex : -1;
    }

    void SetLimit(int limit)
    {
        var text = TextRenderer;
        if (text != null) text!.maxVisibleCharacters = limit;
    }

    static void Stop(Routine? routine)
    {
        if (routine != null) routine.Stop();
    }
}
