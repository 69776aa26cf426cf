using Engine;

namespace MVVM
{
    /// <summary>Steering from the named axes "Horizontal" and "Vertical" while any key or mouse button is held.</summary>
    public class KeyboardMoveInputController : MoveInputControllerBase
    {
        public const string HorizontalAxis = "Horizontal";
        public const string VerticalAxis = "Vertical";

        public KeyboardMoveInputController(bool isActive) : base(isActive, false) { }

        protected override Vector2 CheckDirection() => new(Input.GetAxis(HorizontalAxis), Input.GetAxis(VerticalAxis));

        protected override bool IsAnyInput() => Input.anyKey;

        protected override bool AdditionalInputEligibleCheck() => true;
    }
}
