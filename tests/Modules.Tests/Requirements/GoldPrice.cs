using System;
using System.Collections.Generic;

namespace Modules.Tests.Requirements;

// Inside the namespace, so the framework's requirement types come before the game's of the same names.
using CVFramework.RequirementSystem;

public enum EDockRequirement
{
    None = 0,
    Gold = 1,
    Rank = 2,
}

/// <summary>A price in the user's gold; each requirement it creates writes what happens to it into the log.</summary>
public sealed class GoldPriceData : IRequirementData
{
    public GoldPriceData(string name, int price, List<string> log)
    {
        Name = name;
        Price = price;
        Log = log;
    }

    public string Name { get; }

    public int Price { get; }

    public List<string> Log { get; }

    /// <summary>Its requirements refuse to be satisfied (a payment that fails).</summary>
    public bool Refuses { get; init; }

    /// <summary>Its requirements can only be tested, not satisfied.</summary>
    public bool TestOnly { get; init; }

    public IRequirement CreateRequirement(User user)
    {
        Log.Add("create " + Name);
        return TestOnly ? new GoldCheck(user, this) : new GoldPrice(user, this);
    }
}

public class GoldCheck : RequirementBase<EDockRequirement, GoldPriceData>
{
    public GoldCheck(User user, GoldPriceData data) : base(user, data) { }

    public override EDockRequirement GetRequirementType() => EDockRequirement.Gold;

    public override bool IsSatisfied()
    {
        RequirementData.Log.Add("test " + RequirementData.Name);
        return Gold.Held(User) >= RequirementData.Price;
    }

    public override IRequirementStatus GetRequirementStatus() => new GoldStatus(this);

    public override void StartCheckingStatusUpdate() { }
}

public sealed class GoldPrice : GoldCheck, ISatisfyable
{
    public GoldPrice(User user, GoldPriceData data) : base(user, data) { }

    public bool TrySatisfy()
    {
        RequirementData.Log.Add("satisfy " + RequirementData.Name);
        if (RequirementData.Refuses) return false;
        Gold.Pay(User, RequirementData.Price);
        return true;
    }
}

public sealed class GoldStatus : RequirementStatusBase<GoldCheck, EDockRequirement>
{
    public GoldStatus(GoldCheck requirement) : base(requirement) { }

    public override EStatus GetStatus(EStatus curStatus) => IsSatisfied ? curStatus : EStatus.NotSatisfied;
}

/// <summary>The user's gold record.</summary>
public static class Gold
{
    static CurrencyTrackData Record(User user)
    {
        user.GetUserData<UserCurrencyInventoryData>()!.Tracker.TryGetSingle(ECurrency.Gold, out var gold);
        return gold!.TrackData;
    }

    public static float Held(User user) => Record(user).CurrentCount;

    public static void Set(User user, float amount) => Record(user).CurrentCount = amount;

    public static void Pay(User user, float amount)
    {
        Record(user).CurrentCount -= amount;
        user.SaveData();
    }
}
