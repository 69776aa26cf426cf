using System.Collections.Generic;

/// <summary>Marks something a collector can collect (an amount of a currency, a reward).</summary>
public interface IWorth
{
}

/// <summary>Something that says what it is worth when collected.</summary>
public interface IWorthDefiner
{
    List<IWorth> GetWorths();
}
