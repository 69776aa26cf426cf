/*
 * Provides a small concrete user model for the user tests, with two currency stores, a user that
 * joins them, and the managers and wrapper around it. FleetUserManager gets its user from the
 * factory on the same game object. The user hands its data parts to the base constructor and later
 * finds them again by type. CaptainWrapper enters itself in FleetWrapperManager, which finds the
 * local wrapper by asking FleetUserManager for its user.
 */
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using CVFramework.TrackerSystem;
using Engine;

namespace Modules.Tests.UserModel;

using CVFramework.UserSystem;

/// <summary>The fleet's purse: the game's currency records in a file of their own.</summary>
public sealed class PurseData : UserTrackableData<CurrencyTracker, Currency, CurrencyTrackData, ECurrency>
{
    /// <summary>
    /// Relative to the persistent data folder and without the .json extension. It must differ from
    /// the vault's path, because both stores write the same kind of record.
    /// </summary>
    public const string SaveFile = "SaveData/Fleet/Purse";

    public PurseData() : base(new JSONTrackerIO<CurrencyTrackData, ECurrency>(SaveFile)) { }

    protected override CurrencyTracker CreateTracker(TrackerIOBase<CurrencyTrackData, ECurrency> trackerIO) => new(trackerIO);
}

/// <summary>The fleet's vault, a second currency file inside a composed part.</summary>
public sealed class VaultData : UserTrackableData<CurrencyTracker, Currency, CurrencyTrackData, ECurrency>
{
    public const string SaveFile = "SaveData/Fleet/Vault";

    public VaultData() : base(new JSONTrackerIO<CurrencyTrackData, ECurrency>(SaveFile)) { }

    protected override CurrencyTracker CreateTracker(TrackerIOBase<CurrencyTrackData, ECurrency> trackerIO) => new(trackerIO);
}

/// <summary>
/// Puts the vault one level deeper than the purse, so loading and deleting a user has to reach
/// through a nested composition.
/// </summary>
public sealed class TreasuryData : UserDataComposition
{
    public TreasuryData() : base(new VaultData()) { }
}

public sealed class FleetUser : User
{
    /// <summary>
    /// The base constructor runs before the assignment, so UserType still reads 0 while the data
    /// parts are being taken in.
    /// </summary>
    public FleetUser(int userType) : base(new FakeUserAuthenticator(), new PurseData(), new TreasuryData()) => UserType = userType;

    public int UserType { get; }

    public PurseData Purse => GetUserData<PurseData>()!;

    /// <summary>
    /// Two lookups are needed, first the composition and then the vault inside it. Neither should
    /// be null, since the constructor supplies both.
    /// </summary>
    public VaultData Vault => GetUserData<TreasuryData>()!.GetUserData<VaultData>()!;
}

public sealed class FleetUserFactory : Behaviour, IUserFactory<FleetUser>
{
    /// <summary>
    /// Keeps the requested types in call order, so a test can see both how often a user was built
    /// and for which type.
    /// </summary>
    public readonly List<int> Requests = new();

    public FleetUser CreateUser(int userType)
    {
        Requests.Add(userType);
        return new FleetUser(userType);
    }
}

public sealed class FleetUserManager : LocalUserManager<FleetUserManager, FleetUser>
{
    public const int Captain = 2;

    public override int UserType => Captain;
}

public sealed class CaptainWrapper : UserWrapper<FleetUser>
{
    public override void RegisterToManager() => FleetWrapperManager.Instance!.Register(this);

    /// <summary>
    /// Registering needs a live manager, but a wrapper may be torn down after the registry has
    /// gone; then there is no list to leave and the call does nothing.
    /// </summary>
    public override void UnregisterFromManager()
    {
        var manager = FleetWrapperManager.Instance;
        if (manager != null) manager.Unregister(this);
    }
}

public sealed class FleetWrapperManager : UserWrapperManager<FleetWrapperManager, CaptainWrapper, FleetUser>
{
    /// <summary>
    /// Answers false until some wrapper has been given the local user. It needs a FleetUserManager
    /// in the scene.
    /// </summary>
    public override bool TryGetLocalUserWrapper([MaybeNullWhen(false)] out CaptainWrapper wrapper) =>
        TryGetUserWrapper(FleetUserManager.Instance!.LocalUser, out wrapper);
}

/// <summary>The fleet scene: the user manager with its factory, the wrapper registry and a captain placed in it.</summary>
public static class FleetScene
{
    public static SceneBuilder Builder() => new DelegateSceneBuilder("Fleet", () =>
    {
        // The factory is added before the manager on the same object, so it is already there
        // whenever the manager looks for it.
        var users = new GameObject("Users");
        users.AddComponent<FleetUserFactory>();
        users.AddComponent<FleetUserManager>();
        new GameObject("Wrappers").AddComponent<FleetWrapperManager>();
        new GameObject("Captain").AddComponent<CaptainWrapper>();
    });
}
