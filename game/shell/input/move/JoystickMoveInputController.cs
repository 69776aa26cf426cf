using Engine;

namespace MVVM
{
    /// <summary>
    /// Steering from the on-screen joystick: the gesture button beside it says whether the stick is held, the
    /// joystick gives the direction. The joystick lives in the level scene while this controller outlives it,
    /// so a destroyed or missing joystick is looked up again on the next poll; until one is found the stick
    /// reports no input.
    /// </summary>
    public class JoystickMoveInputController : MoveInputControllerBase
    {
        public const string MissingJoystickMessage = "no Joystick is loaded; joystick input waits for one.";

        Joystick? _joystick;
        CanvasUIButton? _button;
        bool _isJoystickPressed;

        public JoystickMoveInputController(bool isActive, bool ignoreZeroDir) : base(isActive, ignoreZeroDir) => FindJoystick();

        /// <summary>The joystick this controller reads, or none while no joystick is loaded.</summary>
        public Joystick? Joystick
        {
            get
            {
                FindJoystick();
                return _joystick;
            }
        }

        protected override Vector2 CheckDirection()
        {
            var joystick = Joystick;
            return joystick == null ? Vector2.zero : joystick.Direction;
        }

        protected override bool IsAnyInput()
        {
            FindJoystick();
            return _isJoystickPressed;
        }

        protected override bool AdditionalInputEligibleCheck() => true;

        protected override void DisposeCustomActions() => Unbind();

        void FindJoystick()
        {
            if (_joystick != null) return;
            // The old joystick went with its scene: its press state means nothing now.
            Unbind();
            _isJoystickPressed = false;
            var found = Object.FindObjectOfType<Joystick>();
            if (found == null) return;
            _joystick = found;
            _button = found.GetComponent<CanvasUIButton>();
            if (_button == null)
            {
                Debug.LogWarning($"{nameof(JoystickMoveInputController)}: the joystick {found.name} has no {nameof(CanvasUIButton)}, so it never reports a press.");
                return;
            }
            _button.OnButtonPressedDown += Pressed;
            _button.OnTappedAndHeld += Pressed;
            _button.OnButtonPressedUp += Released;
            _button.OnButtonTapped += Released;
            _button.OnButtonDoubleTapped += Released;
        }

        void Unbind()
        {
            if (!ReferenceEquals(_button, null))
            {
                _button.OnButtonPressedDown -= Pressed;
                _button.OnTappedAndHeld -= Pressed;
                _button.OnButtonPressedUp -= Released;
                _button.OnButtonTapped -= Released;
                _button.OnButtonDoubleTapped -= Released;
            }
            _button = null;
            _joystick = null;
        }

        void Pressed(PointerEventData data) => _isJoystickPressed = true;

        void Released(PointerEventData data) => _isJoystickPressed = false;
    }
}
