using System;
using System.ComponentModel;
using Engine;

namespace CVUI;

/// <summary>A member of a <see cref="Selection"/>: knows whether it is selected and reports taps to its selection.</summary>
public class Selectable : Behaviour, INotifyPropertyChanged
{
    /// <summary>Name of the property raised when the selected state changes.</summary>
    public const string IsSelectedProperty = "IsSelected";

    bool _isSelected;

    /// <summary>The selection this member belongs to.</summary>
    public Selection? ParentSelection { get; private set; }

    public bool IsSelected
    {
        get => _isSelected;
        private set
        {
            _isSelected = value;
            PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(IsSelectedProperty));
        }
    }

    public virtual event PropertyChangedEventHandler? PropertyChanged;

    public Action<Selectable>? OnSelected { get; set; }

    public Action<Selectable>? OnDeselected { get; set; }

    /// <summary>Joins a selection with the given state.</summary>
    public void InitSelectable(Selection selection, bool isSelected = false)
    {
        ParentSelection = selection;
        SetIsSelected(isSelected);
    }

    /// <summary>Changes the state (nothing when it is already so), then reports the change.</summary>
    public void SetIsSelected(bool isSelected)
    {
        if (isSelected == IsSelected) return;
        IsSelected = isSelected;
        if (isSelected) OnSelected?.Invoke(this);
        else OnDeselected?.Invoke(this);
    }

    /// <summary>The member was tapped: lets the selection apply its rules.</summary>
    public void OnInteracted() => ParentSelection?.SelectableInteracted(this);
}
