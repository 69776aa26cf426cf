/*
 * Turns touches or mouse buttons into gesture events. Each frame Update saves every slot's last
 * point, then ProcessTouch or ProcessMouse reads the new one and picks Begin, Continue or End, so
 * a gesture is one Begin, any number of Continues and one End. Continue and End share CheckSwipe;
 * with touch input, Continue also runs CheckPinch, which pairs the slot with the first touch.
 * State lives in one WorldInputTouch per slot and in the list of running pinches. Awake has to run
 * first, as it creates the slots and the thresholds.
 */
using System;
using System.Collections.Generic;
using CVFramework.Utilities;
using Engine;

/// <summary>
/// Recognises gestures on the game world for up to <see cref="MaxInputCount"/> slots, following each finger (or,
/// without touch, each mouse button) frame by frame, and announces them through its static events. Switching
/// its object off stops all recognition; slots keep their state until it is switched on again.
/// </summary>
public partial class WorldInputManager : Behaviour
{
    /// <summary>Slots of a new manager.</summary>
    public const int DefaultMaxInputCount = 5;

    /// <summary>The name of the engine's wheel axis.</summary>
    public const string MouseScrollAxis = "Mouse ScrollWheel";

    // Shorter vectors count as no direction.
    const float MinDirectionLength = 0.00001f;

    static WorldInputManager? _instance;

    public WorldInputSettings? InputSettings;
    /// <summary>
    /// Read once in Awake to create the slots and again in every Update. Raising it later adds no
    /// slots, as Update skips numbers without one; lowering it leaves the higher slots unprocessed.
    /// </summary>
    public int MaxInputCount = DefaultMaxInputCount;

    /// <summary>A drag pause allows a further swipe in the same touch.</summary>
    public bool IsContinuousSwipeEnabled;

    WorldInputTresholds _tresholds;
    WorldInputSettings? _defaultSettings;
    readonly Dictionary<int, WorldInputTouch> _inputDataDict = new();
    readonly List<PinchSpreadData> _pinchSpreadDataList = new();

    /// <summary>The manager stored when it was created; when none is stored or it was destroyed, the first one loaded.</summary>
    public static WorldInputManager? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<WorldInputManager>();
            return _instance;
        }
    }

    /// <summary>The dpi the thresholds use: the screen's, capped when the settings say so.</summary>
    public float ScreenDPI => Settings.ResolveDPI(Screen.dpi);

    /// <summary>The thresholds in squared pixels, recomputed on creation and on every scene load.</summary>
    public WorldInputTresholds Tresholds => _tresholds;

    /// <summary>The gesture state of a slot, or none for a slot the manager does not have.</summary>
    public WorldInputTouch? GetTouch(int slot) => _inputDataDict.TryGetValue(slot, out var t) ? t : null;

    /// <summary>The pinches running now.</summary>
    public IReadOnlyList<PinchSpreadData> PinchSpreadDataList => _pinchSpreadDataList;

    /// <summary>
    /// Whether fingers drive the slots: on the phone platforms, and wherever the engine reports a phone;
    /// elsewhere the mouse buttons do.
    /// </summary>
    public static bool IsTouchInput => Utilities.IsTouchPlatform() || Application.isMobilePlatform;

    /// <summary>
    /// Falls back to one default asset, created on first need and then kept. The tap duration and
    /// the swipe angle are read through here at each use, so a change to them works at once, while
    /// the pixel thresholds keep their old values until they are next computed.
    /// </summary>
    WorldInputSettings Settings
    {
        get
        {
            if (InputSettings != null) return InputSettings;
            if (_defaultSettings == null) _defaultSettings = ConfigAsset.CreateInstance<WorldInputSettings>();
            return _defaultSettings!;
        }
    }

    /// <summary>Whether that pointer is over an element of the current UI event system.</summary>
    public bool CheckIfIsOnUI(int fingerID)
    {
        var eventSystem = EventSystem.current;
        return eventSystem != null && eventSystem.IsPointerOverGameObject(fingerID);
    }

    protected override void Awake()
    {
        // The manager that wakes last becomes the stored one.
        _instance = this;
        Input.multiTouchEnabled = true;
        // The event is static and would keep a destroyed manager alive and call it on each scene
        // load, so OnDestroy has to remove this handler.
        SceneManager.sceneLoaded += SceneLoaded;
        ComputeTresholds();
        _pinchSpreadDataList.Clear();
        _inputDataDict.Clear();
        for (int i = 0; i < MaxInputCount; i++) _inputDataDict[i] = new WorldInputTouch();
    }

    protected override void OnDestroy()
    {
        SceneManager.sceneLoaded -= SceneLoaded;
        // Another manager may have taken the place in its own Awake; clearing without this test
        // would drop that one.
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    protected override void Update()
    {
        bool touch = IsTouchInput;
        for (int i = 0; i < MaxInputCount; i++)
        {
            if (!_inputDataDict.TryGetValue(i, out var slot)) continue;
            // Must come before the new position is read, since DeltaMove is the difference of the
            // two points. Slots run in ascending order, so a pinch sees this frame's points for a
            // reference slot with a lower number.
            slot.PrevPoint = slot.TouchPoint;
            if (touch) ProcessTouch(i, slot);
            else ProcessMouse(i, slot);
        }
        // One wheel reading per frame, not one per slot.
        if (!touch)
        {
            float scroll = Input.GetAxis(MouseScrollAxis);
            if (scroll != 0f) OnMouseScroll?.Invoke(scroll);
        }
    }

    void SceneLoaded(Scene scene, LoadSceneMode mode) => ComputeTresholds();

    void ComputeTresholds() => _tresholds = new WorldInputTresholds(Settings, ScreenDPI);

    void ProcessTouch(int i, WorldInputTouch slot)
    {
        // Slot i follows the touch at index i; with two touches only slots 0 and 1 go further.
        if (Input.touchCount < i + 1) return;
        var touch = Input.GetTouch(i);
        slot.TouchPoint = touch.position;
        if (slot.IsTouchDown)
        {
            switch (touch.phase)
            {
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    Continue(i, slot);
                    break;
                case TouchPhase.Ended:
                    End(i, slot, false);
                    break;
                case TouchPhase.Canceled:
                    // The platform took the touch away: the slot ends, but it was no tap.
                    End(i, slot, true);
                    break;
            }
        }
        else if (touch.phase == TouchPhase.Began) Begin(i, slot);
    }

    void ProcessMouse(int i, WorldInputTouch slot)
    {
        // Slots beyond the mouse buttons have no input. The others share the one pointer position,
        // which is stored even while no button is down.
        if (i >= InputFrame.MouseButtonCount) return;
        var mouse = Input.mousePosition;
        slot.TouchPoint = new Vector2(mouse.x, mouse.y);
        if (slot.IsTouchDown)
        {
            if (Input.GetMouseButton(i)) Continue(i, slot);
            else if (Input.GetMouseButtonUp(i)) End(i, slot, false);
        }
        else if (Input.GetMouseButtonDown(i)) Begin(i, slot);
    }

    void Begin(int i, WorldInputTouch slot)
    {
        float now = Time.time;
        slot.IsTouchDown = true;
        // All reference points start at the finger. Resetting PrevPoint matters within this frame:
        // a pinch that uses this slot as its reference would otherwise see a jump from where the
        // last touch ended.
        slot.StartPoint = slot.PrevPoint = slot.SwipeStartPoint = slot.FingerUpSwipePivotPos = slot.TouchPoint;
        slot.StartTime = slot.FingerUpSwipePivotChangeTime = now;
        slot.IsSwipePossible = true;
        slot.SwipeDirection = ESwipeDirection.None;
        slot.IsMovedForDrag = slot.IsDragPaused = slot.IsMovedFromStartPos = slot.IsMovedForSwipe = false;
        // The side is fixed for the whole touch, even if the finger crosses over. The exact middle
        // counts as left: on a screen 1000 wide, 500 is left and 501 is right.
        slot.TouchStartScreenArea = slot.StartPoint.x <= Screen.width * 0.5f ? ScreenArea.Left : ScreenArea.Right;

        OnFingerDown?.Invoke(i, slot.TouchPoint);
        if (slot.TouchStartScreenArea == ScreenArea.Left) OnLeftFingerDown?.Invoke(i, slot.TouchPoint);
        else OnRightFingerDown?.Invoke(i, slot.TouchPoint);
    }

    void Continue(int i, WorldInputTouch slot)
    {
        float now = Time.time;
        slot.DeltaMove = slot.TouchPoint - slot.PrevPoint;

        if (IsTouchInput) CheckPinch(i, slot);

        if (!slot.IsMovedFromStartPos && (slot.TouchPoint - slot.StartPoint).sqrMagnitude > _tresholds.MoveFromStartPos)
        {
            slot.IsMovedFromStartPos = true;
            OnFingerMovedFromStartPos?.Invoke(i, slot.TouchPoint);
        }

        // A slow frame moves the pivot up to the finger, so End measures only the last fast
        // stretch. If a finger creeps to x = 100 and then makes two fast steps of 40, the pivot
        // stays at 100 and the stretch is 80.
        if (slot.DeltaMove.sqrMagnitude < _tresholds.PerFrameSwipe)
        {
            slot.FingerUpSwipePivotPos = slot.TouchPoint;
            slot.FingerUpSwipePivotChangeTime = now;
        }

        CheckSwipe(i, slot);

        if (slot.IsMovedForDrag)
        {
            if (slot.DeltaMove.sqrMagnitude > _tresholds.PerFrameDrag)
            {
                slot.IsDragPaused = false;
                OnDragMove?.Invoke(i, slot.TouchPoint, slot.DeltaMove);
            }
            else if (!slot.IsDragPaused)
            {
                // CheckSwipe has already run in this frame, so a swipe allowed here can be
                // announced in the next call at the earliest.
                if (IsContinuousSwipeEnabled) slot.IsSwipePossible = true;
                slot.IsDragPaused = true;
                OnDragPaused?.Invoke(i, slot.TouchPoint);
            }
        }
        else if ((slot.TouchPoint - slot.StartPoint).sqrMagnitude >= _tresholds.InitialDrag)
        {
            slot.IsMovedForDrag = true;
            OnDragBegin?.Invoke(i, slot.TouchPoint, slot.StartPoint);
        }

        float held = now - slot.StartTime;
        OnPress?.Invoke(i, slot.TouchPoint, held);
        if (slot.TouchStartScreenArea == ScreenArea.Left) OnLeftPress?.Invoke(i, slot.TouchPoint, held);
        else OnRightPress?.Invoke(i, slot.TouchPoint, held);
    }

    void End(int i, WorldInputTouch slot, bool cancelled)
    {
        float now = Time.time;
        // Removes the pinches in which this slot is the reference finger, and announces the end
        // once however many there were.
        if (_pinchSpreadDataList.RemoveAll(p => p.RefFingerID == i) > 0) OnEndPinchSpread?.Invoke(i);

        if (slot.IsMovedForDrag)
        {
            slot.IsMovedForDrag = false;
            OnDragEnd?.Invoke(i, slot.TouchPoint);
        }

        // Runs before finger up is announced, so a swipe completed by the last movement still
        // reaches receivers first.
        CheckSwipe(i, slot);

        OnFingerUp?.Invoke(i, slot.TouchPoint);

        var v = slot.TouchPoint - slot.FingerUpSwipePivotPos;
        if (v.sqrMagnitude > _tresholds.MoveForSwipe)
        {
            float distance = v.magnitude;
            var direction = distance <= MinDirectionLength ? Vector2.zero : v / distance;
            OnFingerUpSwipe?.Invoke(i, slot.TouchPoint, distance, direction, distance / (now - slot.FingerUpSwipePivotChangeTime));
        }

        // Both limits are inclusive. Distances are compared squared, as everywhere here: an offset
        // of (3, 4) counts as 25 against the threshold.
        if (!cancelled && now - slot.StartTime <= Settings.TapDuration && (slot.TouchPoint - slot.StartPoint).sqrMagnitude <= _tresholds.Tap)
        {
            OnTap?.Invoke(i, slot.TouchPoint);
            if (slot.TouchStartScreenArea == ScreenArea.Left) OnLeftTap?.Invoke(i, slot.TouchPoint);
            else OnRightTap?.Invoke(i, slot.TouchPoint);
        }

        // The flag alone isn't enough: the last movement can leave the start area without a
        // Continue having seen it, so the final point is tested too.
        if (!slot.IsMovedFromStartPos && (slot.TouchPoint - slot.StartPoint).sqrMagnitude <= _tresholds.MoveFromStartPos)
            OnFingerUpOnStartPos?.Invoke(i, slot.TouchPoint);
        else OnFingerUpNotOnStartPos?.Invoke(i, slot.TouchPoint);

        if (slot.TouchStartScreenArea == ScreenArea.Left) OnLeftFingerUp?.Invoke(i, slot.TouchPoint);
        else OnRightFingerUp?.Invoke(i, slot.TouchPoint);
        // Cleared last, so handlers called during End still find the slot marked as down.
        slot.IsTouchDown = false;
    }

    /// <summary>
    /// Works in two stages: passing MoveForSwipe fixes the direction, and passing Swipe announces
    /// it, possibly in the same call. The direction then stays as it is until the finger reverses.
    /// </summary>
    void CheckSwipe(int i, WorldInputTouch slot)
    {
        float d2 = (slot.TouchPoint - slot.SwipeStartPoint).sqrMagnitude;
        if (slot.IsMovedForSwipe)
        {
            if (IsReversal(slot.SwipeDirection, slot.DeltaMove))
            {
                slot.IsMovedForSwipe = false;
                slot.SwipeStartPoint = slot.FingerUpSwipePivotPos = slot.TouchPoint;
                slot.FingerUpSwipePivotChangeTime = Time.time;
                // The start point has just been set to the finger, so the difference is zero and
                // the direction becomes None until the finger has moved far enough again.
                slot.SwipeDirection = SwipeDirectionOf(slot.TouchPoint - slot.SwipeStartPoint);
                return;
            }
        }
        else
        {
            if (!(d2 > _tresholds.MoveForSwipe)) return;
            slot.IsMovedForSwipe = true;
            slot.SwipeDirection = SwipeDirectionOf(slot.TouchPoint - slot.SwipeStartPoint);
        }

        if (slot.IsSwipePossible && d2 > _tresholds.Swipe)
        {
            float speed = MathF.Sqrt(d2) / (Time.time - slot.StartTime);
            OnSwipe?.Invoke(i, slot.SwipeStartPoint, slot.SwipeDirection, speed);
            slot.IsSwipePossible = false;
            if (slot.TouchStartScreenArea == ScreenArea.Left) OnLeftSwipe?.Invoke(i, slot.SwipeStartPoint, slot.SwipeDirection, speed);
            else OnRightSwipe?.Invoke(i, slot.SwipeStartPoint, slot.SwipeDirection, speed);
        }
    }

    /// <summary>
    /// Looks only along the swipe's own axis: a right swipe that drifts up or down goes on, while
    /// any step to the left, however small, reverses it. None never reverses.
    /// </summary>
    static bool IsReversal(ESwipeDirection direction, Vector2 delta) => direction switch
    {
        ESwipeDirection.Left => delta.x > 0f,
        ESwipeDirection.Right => delta.x < 0f,
        ESwipeDirection.Up => delta.y < 0f,
        ESwipeDirection.Down => delta.y > 0f,
        _ => false,
    };

    /// <summary>Horizontal below the settings' angle from the horizontal (so exactly that angle is vertical), else vertical.</summary>
    public ESwipeDirection SwipeDirectionOf(Vector2 delta)
    {
        // Absolute values fold all four quadrants into 0 to 90 degrees, and the signs pick the
        // side afterwards. For (-30, 10) the angle is about 18.4 degrees, which with a limit of 45
        // is horizontal and gives Left. A zero vector gives None.
        float angle = MathF.Atan2(MathF.Abs(delta.y), MathF.Abs(delta.x)) * Mathf.Rad2Deg;
        if (angle < Settings.SwipeHorAngleTrashold)
        {
            if (delta.x == 0f) return ESwipeDirection.None;
            return delta.x > 0f ? ESwipeDirection.Right : ESwipeDirection.Left;
        }
        if (delta.y == 0f) return ESwipeDirection.None;
        return delta.y > 0f ? ESwipeDirection.Up : ESwipeDirection.Down;
    }

    void CheckPinch(int i, WorldInputTouch slot)
    {
        if (Input.touchCount == 0) return;
        var reference = Input.GetTouch(0);
        if (reference.fingerId == i || reference.phase == TouchPhase.Ended) return;
        // Pinches address slots by finger id: a finger id with no slot has nothing to pinch against.
        if (!_inputDataDict.TryGetValue(reference.fingerId, out var refSlot)) return;

        PinchSpreadData? pinch = null;
        foreach (var p in _pinchSpreadDataList)
            if (p.FingerID == i && p.RefFingerID == reference.fingerId) { pinch = p; break; }
        if (pinch is null)
        {
            pinch = new PinchSpreadData(reference.fingerId, i);
            // The anchor has to be set before the begin event, which passes it on. The same frame
            // then also announces the first pinch spread, with the finger positions filled in.
            pinch.CalculatePinchSpreadAnchor(refSlot.TouchPoint, slot.TouchPoint);
            _pinchSpreadDataList.Add(pinch);
            OnBeginPinchSpread?.Invoke(reference.fingerId, pinch.PinchSpreadAnchorInViewport);
        }
        pinch.UpdateRefInput(refSlot.PrevPoint, refSlot.TouchPoint);
        pinch.UpdateInput(slot.PrevPoint, slot.TouchPoint);
        pinch.CalculatePinchSpreadAnchor(refSlot.TouchPoint, slot.TouchPoint);
        OnPinchSpread?.Invoke(pinch);
    }
}
