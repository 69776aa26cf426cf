using Engine;

/// <summary>
/// Host of timed routines for objects that are not scene components. It lives as long as the scene it was
/// found or created in; its routines end silently with that scene and the next access makes a new runner.
/// </summary>
public class CoroutineRunner : Behaviour
{
    /// <summary>Name of the scene object created when no runner is loaded.</summary>
    public const string ObjectName = "CoroutineRunner";

    static CoroutineRunner? _instance;

    /// <summary>The cached runner, else the first active one loaded, else a new one in the active scene; never none.</summary>
    public static CoroutineRunner Instance
    {
        get
        {
            if (_instance == null) _instance = Object.FindObjectOfType<CoroutineRunner>();
            if (_instance == null) _instance = new GameObject(ObjectName).AddComponent<CoroutineRunner>();
            return _instance!;
        }
    }
}
