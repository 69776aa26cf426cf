using System;
using Engine;

namespace MVVM
{
    /// <summary>
    /// The on-screen stick: follows the pointer from where its base sits and gives a direction of length at most 1,
    /// (0, 0) inside the dead zone and while the stick is not held.
    /// </summary>
    public class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
    {
        public const string NotInCanvasMessage = "The Joystick is not placed inside a canvas";

        // Snap sectors, in degrees from straight up.
        const float HorizontalSnapLow = 22.5f, HorizontalSnapHigh = 157.5f;
        const float VerticalSnapLow = 67.5f, VerticalSnapHigh = 112.5f;
        const float MinSquaredLengthProduct = 1e-15f;

        [SerializeField] float handleRange = 1f;
        [SerializeField] float deadZone;
        [SerializeField] EAxisOptions axisOptions = EAxisOptions.Both;
        [SerializeField] bool snapX;
        [SerializeField] bool snapY;
        [SerializeField] protected RectTransform background;
        [SerializeField] RectTransform handle;

        RectTransform? baseRect;
        Canvas? canvas;
        Vector2 input = Vector2.zero;

        public float Horizontal => snapX ? SnapFloat(input.x, EAxisOptions.Horizontal) : input.x;
        public float Vertical => snapY ? SnapFloat(input.y, EAxisOptions.Vertical) : input.y;

        /// <summary>The stick vector, each component in [−1, 1]; (0, 0) while the stick is not held.</summary>
        public Vector2 Direction => new(Horizontal, Vertical);

        /// <summary>How far the handle travels, in background radii; stored as its absolute value.</summary>
        public float HandleRange { get => handleRange; set => handleRange = MathF.Abs(value); }

        /// <summary>Input magnitude at or below which the input is zero; stored as its absolute value.</summary>
        public float DeadZone { get => deadZone; set => deadZone = MathF.Abs(value); }

        public EAxisOptions AxisOptions { get => axisOptions; set => axisOptions = value; }
        public bool SnapX { get => snapX; set => snapX = value; }
        public bool SnapY { get => snapY; set => snapY = value; }

        /// <summary>The stick's base image.</summary>
        public RectTransform Background { get => background; set => background = value; }

        /// <summary>The stick's knob, a child of the background.</summary>
        public RectTransform Handle { get => handle; set => handle = value; }

        /// <summary>The nearest canvas among the joystick's parents, found when it starts.</summary>
        public Canvas? Canvas => canvas;

        /// <summary>The canvas's camera in camera and world modes; none for an overlay canvas.</summary>
        public Camera? Cam
        {
            get
            {
                if (canvas == null) return null;
                var mode = canvas.renderMode;
                if (mode == RenderMode.ScreenSpaceCamera || mode == RenderMode.WorldSpace) return canvas.worldCamera;
                return null;
            }
        }

        protected override void Start()
        {
            HandleRange = handleRange;
            DeadZone = deadZone;
            baseRect = GetComponent<RectTransform>();
            canvas = GetComponentInParent<Canvas>();
            if (canvas == null) Debug.LogError(NotInCanvasMessage);

            var center = new Vector2(0.5f, 0.5f);
            if (background != null) background.pivot = center;
            if (handle != null)
            {
                handle.anchorMin = center;
                handle.anchorMax = center;
                handle.pivot = center;
                handle.anchoredPosition = Vector2.zero;
            }
        }

        public virtual void OnPointerDown(PointerEventData eventData) => OnDrag(eventData);

        public virtual void OnDrag(PointerEventData eventData)
        {
            if (background == null) return;
            var cam = Cam;
            var position = RectTransformUtility.WorldToScreenPoint(cam, background.position);
            var radius = BackgroundRadius();
            float scale = canvas == null ? 1f : canvas.scaleFactor;
            input = (eventData.position - position) / (radius * scale);
            FormatInput();
            HandleInput(input.magnitude, input.normalized, radius, cam);
            if (handle != null) handle.anchoredPosition = input * radius * handleRange;
        }

        /// <summary>Keeps the stick vector within length 1 and zeroes it inside the dead zone.</summary>
        protected virtual void HandleInput(float magnitude, Vector2 normalised, Vector2 radius, Camera? cam)
        {
            if (magnitude > deadZone)
            {
                if (magnitude > 1f) input = normalised;
            }
            else input = Vector2.zero;
        }

        public virtual void OnPointerUp(PointerEventData eventData)
        {
            input = Vector2.zero;
            if (handle != null) handle.anchoredPosition = Vector2.zero;
        }

        /// <summary>Half the background's size, in canvas units.</summary>
        protected Vector2 BackgroundRadius()
        {
            var r = background.rect;
            return new Vector2(r.width, r.height) / 2f;
        }

        void FormatInput()
        {
            if (axisOptions == EAxisOptions.Horizontal) input = new Vector2(input.x, 0f);
            else if (axisOptions == EAxisOptions.Vertical) input = new Vector2(0f, input.y);
        }

        float SnapFloat(float value, EAxisOptions snapAxis)
        {
            if (value == 0f) return value;
            if (axisOptions != EAxisOptions.Both) return value > 0f ? 1f : -1f;

            var up = Vector2.up;
            float product = input.sqrMagnitude * up.sqrMagnitude;
            float angle = product < MinSquaredLengthProduct
                ? 0f
                : MathF.Acos(Mathf.Clamp(Vector2.Dot(input, up) / MathF.Sqrt(product), -1f, 1f)) * Mathf.Rad2Deg;
            if (snapAxis == EAxisOptions.Horizontal)
            {
                if (angle < HorizontalSnapLow || angle > HorizontalSnapHigh) return 0f;
                return value > 0f ? 1f : -1f;
            }
            if (snapAxis == EAxisOptions.Vertical)
            {
                if (angle > VerticalSnapLow && angle < VerticalSnapHigh) return 0f;
                return value > 0f ? 1f : -1f;
            }
            return value;
        }
    }
}
