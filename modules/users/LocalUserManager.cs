using Engine;

namespace CVFramework.UserSystem;

/// <summary>
/// Holds the local user, built by the <see cref="IUserFactory{TUser}"/> component on the manager's own object
/// and loaded when the manager is created (or when something asks for the user earlier).
/// </summary>
public abstract class LocalUserManager<TManager, TUser> : Behaviour
    where TManager : LocalUserManager<TManager, TUser>
    where TUser : User
{
    protected static TManager? _instance;

    protected TUser? _localUser;
    IUserFactory<TUser>? _userFactory;

    /// <summary>The cached manager, else the first one in the loaded scenes.</summary>
    public static TManager? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<TManager>();
            return _instance;
        }
    }

    /// <summary>The kind of user the factory is asked for.</summary>
    public abstract int UserType { get; }

    /// <summary>The local user, created and loaded on first use.</summary>
    public TUser LocalUser
    {
        get
        {
            if (_localUser == null) CreateUser();
            return _localUser!;
        }
    }

    protected IUserFactory<TUser> UserFactory
    {
        get
        {
            if (_userFactory == null) _userFactory = GetComponent<IUserFactory<TUser>>();
            return _userFactory!;
        }
    }

    /// <summary>A new user from the factory, loaded without a callback.</summary>
    public void CreateUser()
    {
        _localUser = UserFactory.CreateUser(UserType);
        _localUser.LoadData();
    }

    protected override void Awake()
    {
        if (_localUser == null) CreateUser();
    }
}
