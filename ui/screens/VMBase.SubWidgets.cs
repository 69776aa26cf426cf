/*
 * Keeps the list of sub widgets that the activation and deactivation cascades walk. It is resolved
 * once, on first use, and then follows the marked observable collections through their change
 * events until destruction unsubscribes. The getter hands out the live list, so loops that run
 * callbacks must allow for changes on the way.
 */
using System.Collections.Generic;
using Engine;

namespace CVUI;

public abstract partial class VMBase
{
    /// <summary>The sub widgets, resolved from the marked properties on first use.</summary>
    public List<WidgetBase> Widgets
    {
        get
        {
            InitSubVMs();
            return _widgets!;
        }
    }

    /// <summary>Appends a sub widget unless the list already holds it.</summary>
    public void AddSubWidget(WidgetBase widget)
    {
        var widgets = Widgets;
        if (!widgets.Contains(widget)) widgets.Add(widget);
    }

    /// <summary>Removes the first occurrence of a sub widget; nothing when it is absent.</summary>
    public void RemoveSubWidget(WidgetBase widget) => Widgets.Remove(widget);

    void InitSubVMs()
    {
        // The guard also keeps the change handler from being subscribed twice.
        if (_widgets != null) return;
        _widgets = VMBaseResolver.ResolveWidgets(this, out _observableColl, out _observableSubWidgetAttributes);
        // Passed on so that the widgets' InitSelf deactivates them instantly too; it only has
        // effect on widgets that have not initialised yet.
        if (!_activeOnAwake)
            foreach (var widget in _widgets)
                if (widget != null) widget._activeOnAwake = false;
        if (_isDebugEnabled)
        {
            var typeName = GetType().FullName;
            Debug.Log(typeName + " has " + _widgets.Count + " sub widgets");
            Debug.Log(typeName + " has " + _observableColl.Count + " observable collections");
        }
        RegisterToSubObservableLists();
    }

    void RegisterToSubObservableLists()
    {
        foreach (var list in _observableColl!) list.CollectionChanged += SubObservableCollectionChanged;
    }

    void UnregisterFromSubObservableLists()
    {
        // Null when destruction comes before the widgets were resolved.
        if (_observableColl == null) return;
        foreach (var list in _observableColl) list.CollectionChanged -= SubObservableCollectionChanged;
    }

    void SubObservableCollectionChanged(object? sender, CollectionChange change)
    {
        switch (change.Action)
        {
            case CollectionAction.Remove:
            case CollectionAction.Reset:
                // Removal only takes the widget out of the list; its State is not changed.
                foreach (var item in change.OldItems)
                    if (item is WidgetBase old) RemoveSubWidget(old);
                return;
            case CollectionAction.Add:
                int index = sender is IObservableCollection list ? _observableColl!.IndexOf(list) : -1;
                if (index < 0) return;
                // The two lists run in parallel: a sender at index 2 uses attribute 2.
                var attribute = _observableSubWidgetAttributes![index];
                foreach (var item in change.NewItems)
                {
                    if (item is not WidgetBase widget) continue;
                    widget.ActivateTogetherWithParent = attribute.ActivateTogether;
                    widget.DeactivateTogetherWithParent = attribute.DeactivateTogether;
                    // Nothing activates the widget here, but an activation cascade still in its
                    // loop will reach it, with the flags set above.
                    AddSubWidget(widget);
                }
                return;
        }
    }
}
