using Engine;

/// <summary>
/// Base of the scene managers. It never creates a manager: it finds the first active one in the loaded
/// scenes on first use and remembers it until it is destroyed.
/// </summary>
public abstract class Singleton<TSingleton> : Behaviour where TSingleton : Behaviour
{
    static TSingleton? _instance;

    /// <summary>The cached manager, or the first active one in the loaded scenes; none when no such component is loaded.</summary>
    public static TSingleton? Instance
    {
        get
        {
            // A destroyed manager compares equal to null, so the search runs again after it is gone.
            if (_instance == null) _instance = Object.FindObjectOfType<TSingleton>();
            return _instance;
        }
    }
}
