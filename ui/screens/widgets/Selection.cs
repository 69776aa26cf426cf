using System;
using System.Collections.Generic;
using Engine;

namespace CVUI;

/// <summary>
/// A set of <see cref="Selectable"/> members under a small rule set: how many may be selected at once, whether
/// tapping a selected member deselects it, and whether a new selection replaces the selected one.
/// </summary>
public class Selection
{
    [Serializable]
    public class Settings
    {
        [SerializeField] int _maxConcurrentSelectable = 1;
        [SerializeField] bool _canDeselectSelected = true;
        [SerializeField] bool _canReplaceSelected = true;

        public Settings() { }

        public Settings(int maxConcurrentSelectable = 1, bool canDeselectSelected = false, bool canReplaceSelected = true)
        {
            _maxConcurrentSelectable = maxConcurrentSelectable;
            _canDeselectSelected = canDeselectSelected;
            _canReplaceSelected = canReplaceSelected;
        }

        public int MaxConcurrentSelectable { get => _maxConcurrentSelectable; set => _maxConcurrentSelectable = value; }

        /// <summary>Tapping a selected member deselects it.</summary>
        public bool CanDeselectSelected => _canDeselectSelected;

        /// <summary>With one selectable at a time, tapping another member replaces the selected one.</summary>
        public bool CanReplaceSelected => _canReplaceSelected;
    }

    readonly List<Selectable> _selectables = new();
    readonly List<Selectable> _selectedSelectables = new();

    public Selection(ISelection selection, Settings settings, IEnumerable<Selectable> selectables)
    {
        ParentSelection = selection;
        SelectionSettings = settings;
        foreach (var selectable in selectables) AddSelectable(selectable);
    }

    /// <summary>The owner.</summary>
    public ISelection ParentSelection { get; }

    public Settings SelectionSettings { get; }

    /// <summary>The members, in the order they were added.</summary>
    public IReadOnlyList<Selectable> Selectables => _selectables;

    /// <summary>The selected members, in the order they were selected.</summary>
    public IReadOnlyList<Selectable> SelectedSelectables => _selectedSelectables;

    public Action<Selectable>? OnSelected { get; set; }

    public Action<Selectable>? OnDeselected { get; set; }

    /// <summary>Joins a member, deselected (no test for duplicates).</summary>
    public void AddSelectable(Selectable selectable)
    {
        selectable.InitSelectable(this, false);
        _selectables.Add(selectable);
    }

    /// <summary>Takes a member out, also out of the selected list; its own selected state is left as it is.</summary>
    public void RemoveSelectable(Selectable selectable)
    {
        _selectables.Remove(selectable);
        _selectedSelectables.Remove(selectable);
    }

    /// <summary>A member was tapped: select it (replacing the selected one when the rules allow), or deselect it when allowed.</summary>
    public void SelectableInteracted(Selectable selectable)
    {
        if (!selectable.IsSelected)
        {
            if (_selectedSelectables.Count >= SelectionSettings.MaxConcurrentSelectable)
            {
                if (SelectionSettings.MaxConcurrentSelectable != 1 || !SelectionSettings.CanReplaceSelected) return;
                Deselect(_selectedSelectables[0]);
            }
            Select(selectable);
            return;
        }
        if (SelectionSettings.CanDeselectSelected) Deselect(selectable);
    }

    /// <summary>False when the member is selected already or the selection is full; otherwise selects it.</summary>
    public bool TrySelectSelectable(Selectable selectable)
    {
        if (selectable.IsSelected || _selectedSelectables.Count == SelectionSettings.MaxConcurrentSelectable) return false;
        Select(selectable);
        return true;
    }

    /// <summary>False when the member is not selected, or when deselection is not allowed and not bypassed; otherwise deselects it.</summary>
    public bool TryDeselectSelectable(Selectable selectable, bool bypassCanDeselectCheck = true)
    {
        if (!selectable.IsSelected) return false;
        if (!SelectionSettings.CanDeselectSelected && !bypassCanDeselectCheck) return false;
        Deselect(selectable);
        return true;
    }

    /// <summary>Deselects every selected member, the last selected first.</summary>
    public void ClearAllSelectedSelectables()
    {
        for (int i = _selectedSelectables.Count - 1; i >= 0; i--)
            if (i < _selectedSelectables.Count) Deselect(_selectedSelectables[i]);
    }

    void Select(Selectable selectable)
    {
        selectable.SetIsSelected(true);
        _selectedSelectables.Add(selectable);
        OnSelected?.Invoke(selectable);
    }

    void Deselect(Selectable selectable)
    {
        selectable.SetIsSelected(false);
        _selectedSelectables.Remove(selectable);
        OnDeselected?.Invoke(selectable);
    }
}
