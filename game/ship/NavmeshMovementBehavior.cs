using Engine;

namespace Corvale.Stallgrove.Player
{
    /// <summary>Moves the ship's character controller on its movement commands, with a downward push that keeps it on the water.</summary>
    public class NavmeshMovementBehavior : Behaviour, IMovementExecutor
    {
        [SerializeField] Vector3 _downSpeed = new(0f, -5f, 0f);

        CharacterController? _characterController;

        public float MovementSpeed { get; set; }

        /// <summary>The downward push added to every move, scaled with the speed.</summary>
        public Vector3 DownSpeed { get => _downSpeed; set => _downSpeed = value; }

        CharacterController? Controller
        {
            get
            {
                if (_characterController == null) _characterController = GetComponent<CharacterController>();
                return _characterController;
            }
        }

        protected override void Awake()
        {
            var controller = Controller;
            if (controller != null) controller.detectCollisions = false;
        }

        /// <summary>Moves by (d + the downward push) × speed × the frame time, sliding along what it meets.</summary>
        public void Move(Vector3 direction, float speed)
        {
            var controller = Controller;
            if (controller == null) return;
            controller.Move((direction + _downSpeed) * speed * Time.deltaTime);
        }

        /// <summary>Only clears the speed: the ship stops because no further move arrives.</summary>
        public void Stop() => MovementSpeed = 0f;

        /// <summary>Turns the executor's object to face the point.</summary>
        public void LookAt(Vector3 target) => transform.forward = target - transform.position;
    }
}
