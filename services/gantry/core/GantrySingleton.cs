using Engine;

namespace Quillon.Gantry.Runtime.Core
{
    /// <summary>
    /// A component that exists once, on its own object named after its type with " (singleton)", which
    /// survives scene loads. The object is made on first access to <see cref="Instance"/>.
    /// </summary>
    public abstract class GantrySingleton<T> : Behaviour where T : GantrySingleton<T>
    {
        public const string ObjectNameSuffix = " (singleton)";

        static T? _lazyInstance;

        /// <summary>The one instance; the first access creates it (and, in a new run, the first access after the old one went).</summary>
        public static T Instance
        {
            get
            {
                if (_lazyInstance == null) _lazyInstance = Create();
                return _lazyInstance!;
            }
        }

        /// <summary>Whether the instance exists now, without creating it.</summary>
        public static bool HasInstance => _lazyInstance != null;

        /// <summary>Runs when the component is created.</summary>
        protected abstract void AwakeImpl();

        protected override void Awake() => AwakeImpl();

        static T Create()
        {
            var go = new GameObject(typeof(T).Name + ObjectNameSuffix);
            DontDestroyOnLoad(go);
            return go.AddComponent<T>();
        }
    }
}
