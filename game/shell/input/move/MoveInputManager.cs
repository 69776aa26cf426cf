using System.Collections.Generic;
using Engine;

namespace MVVM
{
    /// <summary>
    /// The move-input hub: polls the keyboard controller and then the joystick controller once per frame and
    /// relays each controller's started, performed and cancelled directions to the receivers registered for it.
    /// </summary>
    public class MoveInputManager : Behaviour
    {
        /// <summary>Any receiver of move input.</summary>
        public interface IInputBound
        {
            void OnInputStarted(Vector2 direction);
            void OnInputPerformed(Vector2 direction);
            void OnInputCancelled(Vector2 direction);
        }

        /// <summary>A receiver of the joystick controller.</summary>
        public interface IJoystickInputBound : IInputBound { }

        /// <summary>A receiver of the keyboard controller.</summary>
        public interface IKeyboardInputBound : IInputBound { }

        static MoveInputManager? _instance;

        public bool EnableJoystick;
        public bool EnableKeyboard;

        /// <summary>Passed to the joystick controller only.</summary>
        public bool IgnoreZeroDir;

        // Insertion order matters: keyboard first, joystick second.
        readonly List<KeyValuePair<MoveInputControllerBase, List<IInputBound>>> _inputReceiverCollection = new();
        bool _isInited;

        /// <summary>The cached manager, else the one loaded, cached; none when no manager is loaded.</summary>
        public static MoveInputManager? Instance
        {
            get
            {
                if (_instance == null) _instance = FindObjectOfType<MoveInputManager>();
                return _instance;
            }
        }

        /// <summary>The keyboard controller, once initialised.</summary>
        public KeyboardMoveInputController? KeyboardController => Controller<KeyboardMoveInputController>();

        /// <summary>The joystick controller, once initialised.</summary>
        public JoystickMoveInputController? JoystickController => Controller<JoystickMoveInputController>();

        /// <summary>Registers with the keyboard controller when a keyboard receiver, then with the joystick controller when a joystick receiver.</summary>
        public void RegisterInputReceiver(IInputBound receiver)
        {
            if (receiver is IKeyboardInputBound) AddReceiverTo<KeyboardMoveInputController>(receiver);
            if (receiver is IJoystickInputBound) AddReceiverTo<JoystickMoveInputController>(receiver);
        }

        public void UnregisterInputReceiver(IInputBound receiver)
        {
            if (receiver is IKeyboardInputBound) RemoveReceiverFrom<KeyboardMoveInputController>(receiver);
            if (receiver is IJoystickInputBound) RemoveReceiverFrom<JoystickMoveInputController>(receiver);
        }

        /// <summary>Appends the receiver to the first controller that is a <typeparamref name="T"/> (no duplicate check); initialises first when needed.</summary>
        public void AddReceiverTo<T>(IInputBound receiver) where T : MoveInputControllerBase
        {
            if (!_isInited) Init();
            foreach (var pair in _inputReceiverCollection)
                if (pair.Key is T)
                {
                    pair.Value.Add(receiver);
                    // The stick is looked up again on every poll; a receiver that wants it now should hear why nothing comes.
                    if (pair.Key is JoystickMoveInputController joystick && joystick.Joystick == null)
                        Debug.LogWarning($"{nameof(MoveInputManager)}: {JoystickMoveInputController.MissingJoystickMessage}");
                    return;
                }
        }

        /// <summary>Removes the first occurrence of the receiver from the first controller that is a <typeparamref name="T"/>.</summary>
        public void RemoveReceiverFrom<T>(IInputBound receiver) where T : MoveInputControllerBase
        {
            foreach (var pair in _inputReceiverCollection)
                if (pair.Key is T)
                {
                    pair.Value.Remove(receiver);
                    return;
                }
        }

        protected override void Awake()
        {
            if (!_isInited) Init();
        }

        protected override void Update()
        {
            // The controllers are fixed at creation, so the list can be walked as it is, without a copy per frame.
            for (int i = 0; i < _inputReceiverCollection.Count; i++)
            {
                var controller = _inputReceiverCollection[i].Key;
                if (controller.IsActive) controller.CheckInput();
            }
        }

        protected override void OnDestroy()
        {
            if (ReferenceEquals(_instance, this)) _instance = null;
            foreach (var pair in _inputReceiverCollection)
            {
                pair.Key.OnInputStarted -= RelayStarted;
                pair.Key.OnInputPerformed -= RelayPerformed;
                pair.Key.OnInputCancelled -= RelayCancelled;
            }
        }

        void Init()
        {
            _isInited = true;
            _inputReceiverCollection.Clear();
            _inputReceiverCollection.Add(new(new KeyboardMoveInputController(EnableKeyboard), new List<IInputBound>()));
            _inputReceiverCollection.Add(new(new JoystickMoveInputController(EnableJoystick, IgnoreZeroDir), new List<IInputBound>()));
            foreach (var pair in _inputReceiverCollection)
            {
                pair.Key.OnInputStarted += RelayStarted;
                pair.Key.OnInputPerformed += RelayPerformed;
                pair.Key.OnInputCancelled += RelayCancelled;
            }
        }

        T? Controller<T>() where T : MoveInputControllerBase
        {
            foreach (var pair in _inputReceiverCollection)
                if (pair.Key is T t) return t;
            return null;
        }

        // The receivers are typed by their interface, which misses the engine's equality: a receiver destroyed
        // with its level scene without unregistering is skipped by the relays below.
        List<IInputBound>? ReceiversOf(MoveInputControllerBase controller)
        {
            foreach (var pair in _inputReceiverCollection)
                if (ReferenceEquals(pair.Key, controller)) return pair.Value;
            return null;
        }

        void RelayStarted(Vector2 direction, MoveInputControllerBase controller)
        {
            var receivers = ReceiversOf(controller);
            if (receivers == null) return;
            foreach (var r in receivers.ToArray())
                if (!r.IsNullOrDestroyed()) r.OnInputStarted(direction);
        }

        void RelayPerformed(Vector2 direction, MoveInputControllerBase controller)
        {
            var receivers = ReceiversOf(controller);
            if (receivers == null) return;
            foreach (var r in receivers.ToArray())
                if (!r.IsNullOrDestroyed()) r.OnInputPerformed(direction);
        }

        void RelayCancelled(Vector2 direction, MoveInputControllerBase controller)
        {
            var receivers = ReceiversOf(controller);
            if (receivers == null) return;
            foreach (var r in receivers.ToArray())
                if (!r.IsNullOrDestroyed()) r.OnInputCancelled(direction);
        }
    }
}
