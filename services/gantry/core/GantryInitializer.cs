using Engine;

namespace Quillon.Gantry.Runtime.Core
{
    /// <summary>
    /// The bootstrap scene's first component: creates the facade, hands it the SDK configuration, moves the
    /// adapters (its children) under it, and loads build scene 1 when the facade's start-up has ended.
    /// </summary>
    [ExecutionOrder(-1)]
    public sealed class GantryInitializer : Behaviour
    {
        public const int BootFrameRate = 60;
        public const int NextSceneBuildIndex = 1;

        public GantryConfigObject? gantryConfigObject;

        Gantry? _instance;

        protected override void Awake()
        {
            Application.targetFrameRate = BootFrameRate;
            QualitySettings.vSyncCount = 0;
            Gantry.GantryConfigObject = gantryConfigObject;
            _instance = Gantry.Instance;
            Debug.Log(_instance.name);
        }

        protected override void Start()
        {
            if (_instance == null) return;
            _instance.onSdkInitializationEnd.AddListener(OnSdkInitializationEnd);
            var facade = _instance.transform;
            while (transform.childCount > 0) transform.GetChild(0).SetParent(facade, false);
        }

        protected override void OnDestroy()
        {
            if (_instance != null) _instance.onSdkInitializationEnd.RemoveListener(OnSdkInitializationEnd);
        }

        void OnSdkInitializationEnd()
        {
            Debug.Log(name + "OnSdkInitializationEnd");
            if (SceneManager.LoadSceneAsync(NextSceneBuildIndex, LoadSceneMode.Single) == null)
                Debug.LogError($"{name}: build scene {NextSceneBuildIndex} could not be loaded; the build list needs a scene after the bootstrap scene.");
        }
    }
}
