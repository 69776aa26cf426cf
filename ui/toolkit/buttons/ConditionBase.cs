namespace MVVM;

/// <summary>A test a state must pass before it takes its timed branch.</summary>
public abstract class ConditionBase
{
    /// <summary>Checks the parameters; the time conditions read the first element as an int of milliseconds.</summary>
    public abstract bool CheckCondition(object[] param);
}

/// <summary>Holds when the elapsed milliseconds are at least <see cref="UIButtonUtilities.SensivityInMilliseconds"/>.</summary>
public class ElapsedTimeIsHigherThan : ConditionBase
{
    public override bool CheckCondition(object[] param) => (int)param[0] >= UIButtonUtilities.SensivityInMilliseconds;
}

/// <summary>Holds when the elapsed milliseconds are at most <see cref="UIButtonUtilities.SensivityInMilliseconds"/>.</summary>
public class ElapsedTimeIsLowerThan : ConditionBase
{
    public override bool CheckCondition(object[] param) => (int)param[0] <= UIButtonUtilities.SensivityInMilliseconds;
}
