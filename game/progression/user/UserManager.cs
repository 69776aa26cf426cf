using Engine;

/// <summary>
/// Creates and loads the local user when the manager scene starts, before the default components, so every
/// other component finds the records in memory from its own creation on.
/// </summary>
[ExecutionOrder(-1)]
public class UserManager : Behaviour
{
    static UserManager? _instance;

    User? _localUser;

    /// <summary>The cached manager, else the first one in the loaded scenes.</summary>
    public static UserManager? Instance
    {
        get
        {
            if (_instance == null) _instance = Object.FindObjectOfType<UserManager>();
            return _instance;
        }
    }

    /// <summary>The local user, created and loaded on first use.</summary>
    public User LocalUser
    {
        get
        {
            if (_localUser == null) CreateUser();
            return _localUser!;
        }
    }

    public void CreateUser()
    {
        _localUser = UserFactory.CreateDefaultUser();
        _localUser.LoadData();
    }

    protected override void Awake()
    {
        if (_localUser == null) CreateUser();
    }
}
