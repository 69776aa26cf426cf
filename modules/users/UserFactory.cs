namespace CVFramework.UserSystem;

/// <summary>Marks a component that builds users.</summary>
public interface IUserFactory
{
}

/// <summary>Builds a user of the given kind, with its parts.</summary>
public interface IUserFactory<TUser> : IUserFactory
{
    TUser CreateUser(int userType);
}

/// <summary>Something that answers a user.</summary>
public interface IUserProvider<TUser>
{
    TUser User { get; }
}
