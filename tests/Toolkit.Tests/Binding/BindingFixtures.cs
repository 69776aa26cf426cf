/*
 * Supplies the payloads, the view model, the views and the scene builders that the binding tests
 * share. ShopVM publishes marked properties and methods, and the views record what they draw or
 * register in lists that a test reads afterwards. BindingScene.View places a view below the view
 * model and activates it last, so that binding runs on a complete hierarchy; Spawner adds the
 * container source that composite views need.
 */
using System;
using System.Collections.Generic;
using Engine;
using MVVM;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Binding;

/// <summary>A payload whose hash is fixed, so equal hashes of different payloads can be shown.</summary>
internal readonly struct FixedHashPLD : IPLDBase, IEquatable<FixedHashPLD>
{
    public FixedHashPLD(int value, int hash)
    {
        Value = value;
        Hash = hash;
    }

    public int Value { get; }
    public int Hash { get; }

    /// <summary>
    /// Hash takes no part in equality: (5, 7) and (6, 7) differ yet share hash code 7. Give
    /// payloads of equal Value the same Hash, or the usual rule that equal objects have equal hash
    /// codes is broken.
    /// </summary>
    public bool Equals(FixedHashPLD other) => Value == other.Value;
    public override bool Equals(object? obj) => obj is FixedHashPLD other && Equals(other);
    public override int GetHashCode() => Hash;
}

/// <summary>
/// Has no Equals of its own, so two labels are equal only if they are the same object. A new label
/// with the same Text counts as changed; a label edited in place does not.
/// </summary>
internal class LabelPLD : IPLDBase
{
    public string Text = "";
}

internal sealed class FancyLabelPLD : LabelPLD { }

/// <summary>A view model exposing marked payload properties and marked methods.</summary>
internal sealed class ShopVM : LoggingVM<ShopVM>
{
    public readonly List<string> Calls = new();

    [ViewModelToView] public FixedHashPLD Price { get; set; }
    /// <summary>
    /// Title and Subtitle have the same payload type, and the tests expect the lookup to choose
    /// Title, the first one. Keep it above Subtitle.
    /// </summary>
    [ViewModelToView] public LabelPLD? Title { get; set; }
    [ViewModelToView] public LabelPLD? Subtitle { get; set; }
    public LabelPLD? Unmarked { get; set; }
    /// <summary>
    /// Of a type derived from LabelPLD, to show that a lookup goes by the exact type and not by
    /// assignability.
    /// </summary>
    [ViewModelToView] public FancyLabelPLD? Fancy { get; set; }
    [ViewModelToView] public List<LabelPLD>? Items { get; set; }

    /// <summary>
    /// Bound under the name in the attribute, "Buy", and not under the name of the method, which is
    /// private.
    /// </summary>
    [ViewToViewModel("Buy")]
    void BuyItem(int count) => Calls.Add("buy " + count);

    [ViewToViewModel("Fail")]
    public void Fail() => throw new InvalidOperationException("refused");
}

internal sealed class PriceView : NonInteractableViewBase<FixedHashPLD>
{
    public readonly List<int> Drawn = new();
    protected override void ParsePLD(FixedHashPLD pld) => Drawn.Add(pld.Value);
}

internal sealed class TitleView : NonInteractableViewBase<LabelPLD>
{
    public readonly List<string> Drawn = new();
    /// <summary>
    /// Opens the protected cached property to the tests; null as long as nothing is bound.
    /// </summary>
    public string? BoundProperty => _cachedVMProperty?.Name;
    protected override void ParsePLD(LabelPLD pld) => Drawn.Add(pld.Text);
}

/// <summary>A view of a payload no view model publishes.</summary>
internal sealed class MissingView : NonInteractableViewBase<DateTime>
{
    protected override void ParsePLD(DateTime pld) { }
}

internal sealed class BuyView : InteractableViewBase<LabelPLD>
{
    /// <summary>
    /// Static because binding reads the names while the view is being created, before a test holds
    /// an instance it could change. A test that replaces the list must put the old one back.
    /// </summary>
    public static List<string> MethodNames = new() { "Buy", "Fail" };
    public readonly List<string> Registrations = new();

    protected override List<string> _viewModelMethodNameColl => MethodNames;
    protected override void RegisterEventsCustomActions() => Registrations.Add("register");
    protected override void UnregisterEventsCustomActions() => Registrations.Add("unregister");
    protected override void ParsePLD(LabelPLD pld) { }
}

internal sealed class ItemsView : NonInteractableCompositeViewBase<LabelPLD>
{
    public readonly List<string> Drawn = new();

    protected override void ParsePLD(List<LabelPLD> pldColl, List<RectTransform> subContainerColl)
    {
        // Pairs payload and container by index, so there must be at least as many containers as
        // payloads.
        for (int i = 0; i < pldColl.Count; i++) Drawn.Add(pldColl[i].Text + "->" + subContainerColl[i].name);
    }
}

internal sealed class ItemsButtonsView : InteractableCompositeViewBase<LabelPLD>
{
    public readonly List<string> Registrations = new();

    protected override List<string> _viewModelMethodNameColl => new() { "Buy" };
    protected override void RegisterEventsCustomActions() => Registrations.Add("register");
    protected override void UnregisterEventsCustomActions() => Registrations.Add("unregister");
    protected override void ParsePLD(List<LabelPLD> pldColl, List<RectTransform> subContainerColl) { }
}

internal static class BindingScene
{
    public static ShopVM Shop() => VMScene.Create<ShopVM>("Shop");

    /// <summary>A view of type T on a child of the view model's object.</summary>
    public static T View<T>(VMBase viewModel, Action<GameObject>? before = null) where T : Component
    {
        // Parent and helper components are in place before activation, because creation code looks
        // for the view model above it and a composite view needs its spawner. The before callback
        // is the place to add such components.
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        go.transform.SetParent(viewModel.transform, false);
        go.AddComponent<RectTransform>();
        before?.Invoke(go);
        var view = go.AddComponent<T>();
        go.SetActive(true);
        return view;
    }

    /// <summary>A spawn controller on the object, with an inactive template "ItemPlaceholder" under a "Content" child.</summary>
    public static UISpawnController Spawner(GameObject go)
    {
        var content = new GameObject("Content");
        content.AddComponent<RectTransform>();
        content.transform.SetParent(go.transform, false);
        var template = new GameObject("ItemPlaceholder");
        template.AddComponent<RectTransform>();
        template.transform.SetParent(content.transform, false);
        var spawner = go.AddComponent<UISpawnController>();
        // Assigned after AddComponent, so the object passed in should still be inactive; otherwise
        // creation runs without a template. The template is left active here, and the controller
        // switches it off when it is created.
        spawner.Placeholder = template;
        return spawner;
    }
}
