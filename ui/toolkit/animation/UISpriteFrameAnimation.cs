using System;
using System.Collections.Generic;
using Engine;

namespace MVVM;

/// <summary>
/// A flip-book: swaps the sprite of the image on its object at <see cref="Framerate"/>, once or in a loop, with a
/// start delay, a pause on the last frame between loops, and a chain of flip-books played after a non-looping
/// play ends. At most one frame change happens per engine frame.
/// </summary>
public class UISpriteFrameAnimation : Behaviour
{
    [SerializeField] int _frameIndex = -1;
    /// <summary>Frames per second; its absolute value is used; 0 stops the animation.</summary>
    public float Framerate = 60f;
    public bool IgnoreTimeScale = true;
    public bool Loop = true;
    /// <summary>Seconds spent on the last frame before each new loop.</summary>
    public float LoopInterval;
    /// <summary>Seconds before the first frame change of a play.</summary>
    public float Delay;
    /// <summary>Play whenever the component is enabled.</summary>
    public bool StartImmediately = true;
    public List<UISpriteFrameAnimation> ChainSpriteAnimList = new();
    public List<Sprite> Frames = new();

    bool _isStopped = true;
    bool _isPlaying;
    bool _isPaused = true;
    bool _isChildAnim;
    Image? _image;
    Action? _callback;
    float _lastUpdateTime;
    float _remLoopIntervalTime;
    float _remDelayTime;

    public bool IsStopped => _isStopped;
    public bool IsPlaying => _isPlaying;
    public bool IsPaused => _isPaused;
    /// <summary>Listed in another flip-book's chain.</summary>
    public bool IsChildAnim => _isChildAnim;
    /// <summary>Index in <see cref="Frames"/> of the frame shown (−1 before the first).</summary>
    public int FrameIndex => _frameIndex;

    /// <summary>The image on the same object (looked up when empty).</summary>
    public Image? Image
    {
        get
        {
            if (_image == null) _image = GetComponent<Image>();
            return _image == null ? null : _image;
        }
    }

    float Now => IgnoreTimeScale ? Time.unscaledTime : Time.time;
    float FrameDelta => IgnoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;

    protected override void Awake()
    {
        foreach (var child in ChainSpriteAnimList)
            if (child != null) child.SetAsChild();
    }

    protected override void OnEnable()
    {
        if (!StartImmediately) return;
        _callback = null;
        StartPlaying();
    }

    protected override void OnDisable()
    {
        if (!_isStopped) Stop(false);
    }

    /// <summary>Plays with a report at the end of a non-looping play; <paramref name="fromBeginning"/> first stops on frame 0.</summary>
    public void Play(Action? callback, bool fromBeginning)
    {
        _callback = callback;
        if (fromBeginning) Stop(true);
        StartPlaying();
    }

    /// <summary>Stops (and its chain); with <paramref name="setToFirstFrame"/> shows frame 0.</summary>
    public void Stop(bool setToFirstFrame)
    {
        if (_isStopped)
        {
            if (setToFirstFrame) ShowFirstFrame();
            return;
        }
        _isPaused = true;
        _isStopped = true;
        _isPlaying = false;
        _remLoopIntervalTime = LoopInterval;
        _remDelayTime = Delay;
        if (setToFirstFrame) ShowFirstFrame();
        foreach (var child in ChainSpriteAnimList)
            if (child != null) child.Stop(false);
    }

    public void Pause()
    {
        _isStopped = false;
        _isPlaying = false;
        _isPaused = true;
    }

    /// <summary>
    /// A non-looping flip-book jumps to its last frame (or finishes its chain instead) without reporting; a looping
    /// one is started unless it is playing.
    /// </summary>
    public void Finish()
    {
        if (Loop)
        {
            if (!_isPlaying) Play(null, true);
            return;
        }
        _isStopped = false;
        _isPlaying = false;
        _isPaused = true;
        _remLoopIntervalTime = 0f;
        _remDelayTime = Delay;
        _frameIndex = Frames.Count - 1;
        if (ChainSpriteAnimList.Count == 0)
        {
            UpdateSprite();
            return;
        }
        foreach (var child in ChainSpriteAnimList)
            if (child != null) child.Finish();
    }

    /// <summary>Shows the frame at the current index and schedules the next change.</summary>
    public void UpdateSprite()
    {
        if (Framerate != 0f) _lastUpdateTime = Now + MathF.Abs(1f / Framerate);
        var image = Image;
        if (image == null) return;
        image!.sprite = _frameIndex >= 0 && _frameIndex < Frames.Count ? Frames[_frameIndex] : null;
    }

    /// <summary>Plays every chained flip-book from its beginning, in list order.</summary>
    public void StartChain()
    {
        foreach (var child in ChainSpriteAnimList)
            if (child != null) child.Play(null, true);
    }

    public void SetAsChild() => _isChildAnim = true;

    /// <summary>The index itself when below the length, else 0.</summary>
    public int RepeatIndex(int curIndex, int length) => curIndex < length ? curIndex : 0;

    protected override void Update()
    {
        if (_isPaused) return;
        if (Frames is null || Frames.Count == 0 || Framerate == 0f)
        {
            Stop(false);
            return;
        }
        if (_remDelayTime > 0f)
        {
            _remDelayTime -= FrameDelta;
            return;
        }
        float now = Now;
        if (!(now > _lastUpdateTime)) return;
        _lastUpdateTime = now;
        int next = _frameIndex + 1;
        if (next >= Frames.Count)
        {
            if (Loop)
            {
                if (_remLoopIntervalTime > 0f)
                {
                    _remLoopIntervalTime -= FrameDelta;
                    return;
                }
            }
            else
            {
                Stop(false);
                _callback?.Invoke();
                StartChain();
                return;
            }
        }
        _frameIndex = RepeatIndex(next, Frames.Count);
        _remLoopIntervalTime = LoopInterval;
        UpdateSprite();
    }

    void StartPlaying()
    {
        _isStopped = false;
        _isPlaying = true;
        _isPaused = false;
        _remLoopIntervalTime = LoopInterval;
        _remDelayTime = Delay;
    }

    void ShowFirstFrame()
    {
        _frameIndex = 0;
        UpdateSprite();
    }
}
