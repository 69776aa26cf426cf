using System;

namespace CVFramework.RequirementSystem;

public enum EStatus
{
    Invalid = 0,
    Upgradable = 1,
    NotSatisfied = 2,
    AtMaxLevel = 3,
}

/// <summary>What a requirement is made from: creates the requirement for a user.</summary>
public interface IRequirementData
{
    IRequirement CreateRequirement(User user);
}

public interface IRequirement
{
    bool IsSatisfied();

    IRequirementStatus GetRequirementStatus();

    IConvertible RequirementType { get; }

    Action? OnStatusUpdated { get; set; }

    void StartCheckingStatusUpdate();

    void FinishCheckingStatusUpdate();
}

public interface IRequirementStatus
{
    IConvertible RequirementType { get; }

    bool IsSatisfied { get; }

    EStatus GetStatus(EStatus curStatus);

    Action? OnStatusUpdated { get; set; }
}

/// <summary>A requirement that carries out its part when it is met.</summary>
public interface ISatisfyable
{
    bool TrySatisfy();
}

/// <summary>A requirement with a price to pay.</summary>
public interface IPricedRequirement
{
    void Pay();
}
