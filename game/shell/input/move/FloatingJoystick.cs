using Engine;

namespace MVVM
{
    /// <summary>
    /// A joystick whose base jumps to where the pointer goes down and follows a pointer that drags farther than
    /// its move threshold, so the pointer never gets more than that far from the base. Between presses the base
    /// rests at the bottom centre, hidden unless <see cref="AlwaysVisible"/>.
    /// </summary>
    public class FloatingJoystick : Joystick
    {
        Canvas? _canvas;
        CanvasScaler? _scaler;

        /// <summary>Keep the base shown between presses.</summary>
        public bool AlwaysVisible;

        /// <summary>How far the pointer may get from the base before the base follows, in reference-resolution units.</summary>
        public float JoystickBaseMoveThreshold;

        /// <summary>The rest height of the base, as a fraction of the screen height.</summary>
        public float BaseFixedDistance;

        /// <summary>The screen point the base rests at between presses.</summary>
        public Vector2 RestPosition => new(Screen.width * 0.5f, BaseFixedDistance * Screen.height);

        /// <summary>The base's centre in screen pixels.</summary>
        public Vector2 BaseScreenPosition => background == null ? Vector2.zero : RectTransformUtility.WorldToScreenPoint(Cam, background.position);

        /// <summary>Places the base's centre at a screen point.</summary>
        public void SetJoystickPos(Vector2 screenPoint)
        {
            if (background == null || _canvas == null) return;
            var camera = Camera.main;
            Vector2 viewport;
            if (camera != null)
            {
                var v = camera.ScreenToViewportPoint(new Vector3(screenPoint.x, screenPoint.y, 0f));
                viewport = new Vector2(v.x, v.y);
            }
            else viewport = new Vector2(screenPoint.x / Screen.width, screenPoint.y / Screen.height);
            var canvasRect = ((RectTransform)_canvas.transform).rect;
            background.anchoredPosition = new Vector2(viewport.x * canvasRect.width, viewport.y * canvasRect.height);
        }

        protected override void Start()
        {
            base.Start();
            _canvas = GetComponentInParent<Canvas>();
            _scaler = GetComponentInParent<CanvasScaler>();
            SetJoystickPos(RestPosition);
            if (!AlwaysVisible && background != null) background.gameObject.SetActive(false);
        }

        public override void OnPointerDown(PointerEventData eventData)
        {
            SetJoystickPos(eventData.position);
            if (background != null) background.gameObject.SetActive(true);
            base.OnPointerDown(eventData);
        }

        public override void OnDrag(PointerEventData eventData)
        {
            base.OnDrag(eventData);
            if (background == null) return;
            var basePoint = BaseScreenPosition;
            float distance = Vector2.Distance(basePoint, eventData.position);
            float threshold = JoystickBaseMoveThreshold * ScreenPerReferenceUnit();
            if (distance < threshold) return;
            float excess = distance - threshold;
            var direction = (eventData.position - basePoint).normalized;
            SetJoystickPos(basePoint + direction * excess);
        }

        public override void OnPointerUp(PointerEventData eventData)
        {
            if (!AlwaysVisible && background != null) background.gameObject.SetActive(false);
            SetJoystickPos(RestPosition);
            base.OnPointerUp(eventData);
        }

        float ScreenPerReferenceUnit()
        {
            if (_scaler == null) return 1f;
            return Screen.width / _scaler.referenceResolution.x;
        }
    }
}
