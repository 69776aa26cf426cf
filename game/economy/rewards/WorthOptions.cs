using System;
using System.Collections.Generic;
using Engine;

/// <summary>Offers one or more reward options.</summary>
public interface IWorthProvider
{
    List<WorthOption> GetWorthOptions();
}

/// <summary>Picks one of the offered options and hands it back through the callback.</summary>
public interface IWorthOptionSelector
{
    void SelectOption(List<WorthOption> options, Action<WorthOption> onSelected);
}

/// <summary>One reward option: the worths it gives when it is confirmed.</summary>
public class WorthOption
{
    public WorthOption(List<IWorth> worthList) => WorthList = new List<IWorth>(worthList);

    public List<IWorth> WorthList { get; }

    /// <summary>Confirms the option; the plain option always succeeds.</summary>
    public virtual void Select(Action<bool> onConfirmed) => onConfirmed?.Invoke(true);

    public virtual bool IsValid() => true;

    /// <summary>The first worth of the list that is a <typeparamref name="T"/>, or none.</summary>
    public T? GetWorth<T>() where T : class, IWorth => WorthOfType<T>(WorthList);

    internal static T? WorthOfType<T>(List<IWorth> list) where T : class, IWorth
    {
        foreach (var worth in list)
            if (worth is T found) return found;
        return null;
    }
}

/// <summary>What a confirmed (or refused) option gives.</summary>
public class WorthResult
{
    public WorthResult(List<IWorth> worthList, bool didSucceed)
    {
        WorthList = new List<IWorth>(worthList);
        DidSucceed = didSucceed;
    }

    public List<IWorth> WorthList { get; }

    public bool DidSucceed { get; }

    public T? GetWorth<T>() where T : class, IWorth => WorthOption.WorthOfType<T>(WorthList);
}

/// <summary>A provider of one fixed option.</summary>
public class WorthProvider : IWorthProvider
{
    public WorthProvider(List<IWorth> worths) => Worths = new List<IWorth>(worths);

    public List<IWorth> Worths { get; }

    public List<WorthOption> GetWorthOptions() => new() { new WorthOption(Worths) };
}

/// <summary>A provider placed in a scene.</summary>
public abstract class WorthProviderBase : Behaviour, IWorthProvider
{
    public abstract List<WorthOption> GetWorthOptions();
}

/// <summary>A treasure kind; the game has none yet.</summary>
public class Treasure
{
    public enum EType { }
}

/// <summary>A provider of treasures; treasures give nothing yet.</summary>
public class TreasureWorthProvider : IWorthProvider
{
    public TreasureWorthProvider(List<Treasure.EType> treasureTypes) => TreasureTypeColl = new List<Treasure.EType>(treasureTypes);

    public List<Treasure.EType> TreasureTypeColl { get; }

    public List<WorthOption> GetWorthOptions() => throw new NotImplementedException();
}

/// <summary>Takes the first offered option.</summary>
public class SimpleWorthOptionSelector : Behaviour, IWorthOptionSelector
{
    public void SelectOption(List<WorthOption> options, Action<WorthOption> onSelected)
    {
        if (onSelected != null) onSelected(options[0]);
    }
}

/// <summary>Changes the offered options before the choice.</summary>
public abstract class WorthDecoratorBase : Behaviour
{
    public abstract void DecorateWorthOptions(List<WorthOption> options);
}
