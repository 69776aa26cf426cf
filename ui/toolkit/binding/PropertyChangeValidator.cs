using System.Collections.Generic;

namespace MVVM;

/// <summary>
/// Tells whether a payload differs from the last one drawn: the first payload always counts as changed, and a
/// payload counts as unchanged only when it has the same hash and equals the last one drawn.
/// </summary>
public class PropertyChangeValidator
{
    int _prevPLDHash = -1;
    object? _prevPLD;
    bool _hasDrawn;

    /// <summary>True (and remembered) when the value differs from the last one; false when it is the same.</summary>
    public bool IsPropertyDirty(object value)
    {
        int hash = value.GetHashCode();
        if (_hasDrawn && hash == _prevPLDHash && EqualityComparer<object>.Default.Equals(_prevPLD, value)) return false;
        _prevPLDHash = hash;
        _prevPLD = value;
        _hasDrawn = true;
        return true;
    }
}
