using Engine;

/// <summary>Something that answers a user.</summary>
public interface IUserProvider
{
    User User { get; }
}

/// <summary>Answers the local user of the user manager, created and loaded first when needed.</summary>
public class LocalUserProvider : Behaviour, IUserProvider
{
    public User User => UserManager.Instance!.LocalUser;
}
