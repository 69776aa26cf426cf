using System.Collections.Generic;
using Engine;

public enum EFormationGroupType
{
    Single = 0,
    Split = 1,
    Horizontal = 2,
    Producer = 3,
    Carrier = 4,
    Consumer = 5,
}

/// <summary>Designer data: the bases of a layout's columns, for one kind of layout.</summary>
public class FormationGroup : Behaviour
{
    public EFormationGroupType EFormationGroupType;
    public Transform[] LeadingTransforms = System.Array.Empty<Transform>();
}

/// <summary>
/// The slot layout of one stack: columns standing on leading transforms, slots handed out row by row (column 0
/// first), each <see cref="Distance"/> above the one below it. Each slot is an inactive marker under the layout;
/// dropped markers wait there, inactive and retired, for the next slots.
/// </summary>
public class UpdatedFormationController : Behaviour
{
    readonly Dictionary<EFormationGroupType, Transform[]> _formationGroupTypeToLeadingTransforms = new();
    List<Transform>[] _targetTransforms = System.Array.Empty<List<Transform>>();
    [SerializeField] Vector3 _distance;
    int _addedTransformCount;
    [SerializeField] EFormationGroupType _currentFormationGroupType;
    readonly List<StackSlot> _spareMarkers = new();

    /// <summary>One list per column: entry 0 the leading transform, then the slots from bottom to top.</summary>
    public List<Transform>[] TargetTransforms => _targetTransforms;

    public Vector3 Distance { get => _distance; set => _distance = value; }

    public EFormationGroupType CurrentFormationGroupType { get => _currentFormationGroupType; set => _currentFormationGroupType = value; }

    /// <summary>The number of slots handed out and not yet removed.</summary>
    public int AddedTransformCount => _addedTransformCount;

    public int CurrentColumn { get; private set; }

    public int CurrentRow { get; private set; }

    int Columns => _targetTransforms.Length;

    protected override void Awake()
    {
        foreach (var group in GetComponentsInChildren<FormationGroup>(true))
            _formationGroupTypeToLeadingTransforms[group.EFormationGroupType] = group.LeadingTransforms;
        var leading = _formationGroupTypeToLeadingTransforms.TryGetValue(_currentFormationGroupType, out var found) ? found : System.Array.Empty<Transform>();
        _targetTransforms = new List<Transform>[leading.Length];
        for (int i = 0; i < leading.Length; i++) _targetTransforms[i] = new List<Transform> { leading[i] };
    }

    /// <summary>A new slot marker on top of the layout for <paramref name="objectTransform"/>.</summary>
    public Transform GetLastTargetTransform(Transform objectTransform)
    {
        var marker = TakeMarker(objectTransform);
        int k = _addedTransformCount;
        CurrentColumn = k % Columns;
        CurrentRow = k / Columns;
        var column = _targetTransforms[CurrentColumn];
        var below = column[CurrentRow];
        marker.SetPositionAndRotation(below.position + _distance, below.rotation);
        column.Add(marker);
        _addedTransformCount++;
        return marker;
    }

    // A dropped marker is kept for the next slot; a new one is made only when none is left.
    Transform TakeMarker(Transform objectTransform)
    {
        for (int i = _spareMarkers.Count - 1; i >= 0; i--)
        {
            var spare = _spareMarkers[i];
            _spareMarkers.RemoveAt(i);
            if (spare != null) return spare.transform;
        }
        var go = new GameObject(objectTransform.name + " Slot");
        go.SetActive(false);
        go.transform.SetParent(transform, false);
        go.AddComponent<StackSlot>();
        return go.transform;
    }

    /// <summary>The base of the stack: the leading transform of column 0.</summary>
    public Transform GetFirstTargetTransform() => _targetTransforms[0][0];

    /// <summary>Drops the newest slot; nothing when none is handed out.</summary>
    public void RemoveLastTransform()
    {
        if (_addedTransformCount == 0) return;
        _addedTransformCount--;
        int k = _addedTransformCount;
        DropMarker(k % Columns, k / Columns + 1);
    }

    /// <summary>Drops the slot of the item at <paramref name="index"/>; the slots above it move down one place.</summary>
    public void RemoveCustomResourceTransform(int index)
    {
        if (_addedTransformCount == 0) return;
        _addedTransformCount--;
        int column = index % Columns, row = index / Columns;
        var p = _targetTransforms[column][row + 1].position;
        for (int i = index; i < _addedTransformCount / Columns; i++)
        {
            var list = _targetTransforms[i % Columns];
            int entry = i / Columns + 2;
            if (entry >= list.Count) break;
            var marker = list[entry];
            var previous = marker.position;
            marker.position = p;
            p = previous;
        }
        DropMarker(column, row + 1);
    }

    /// <summary>
    /// Puts the container's direct children, in child order, on the slots (child k on slot k); the container
    /// itself keeps its place, and children beyond the last slot stay where they are.
    /// </summary>
    public void UpdateResourcesPosition(Transform container)
    {
        for (int k = 0; k < container.childCount; k++)
        {
            var list = _targetTransforms[k % Columns];
            int entry = k / Columns + 1;
            if (entry >= list.Count) continue;
            container.GetChild(k).SetPositionAndRotation(list[entry].position, list[entry].rotation);
        }
    }

    void DropMarker(int column, int entry)
    {
        var list = _targetTransforms[column];
        if (entry >= list.Count) return;
        var marker = list[entry];
        list.RemoveAt(entry);
        var slot = marker.GetComponent<StackSlot>();
        if (slot == null)
        {
            marker.SetParent(null);
            Destroy(marker.gameObject);
            return;
        }
        slot.Retire();
        _spareMarkers.Add(slot);
    }
}

/// <summary>
/// A slot marker of a layout. A dropped slot is retired, not destroyed, and may be handed out again: its
/// generation grows with each retirement, so a flight to the dropped slot ends as at a destroyed target.
/// </summary>
public sealed class StackSlot : Behaviour
{
    public int Generation { get; private set; }

    internal void Retire() => Generation++;

    /// <summary>
    /// Whether a flight to <paramref name="target"/> that began at <paramref name="generation"/> (of its slot
    /// <paramref name="slot"/>, none for a target that is no slot) has lost it: destroyed, or its slot dropped.
    /// </summary>
    public static bool IsGone(Transform target, StackSlot? slot, int generation) =>
        target == null || (slot != null && slot.Generation != generation);

    /// <summary>The slot of <paramref name="target"/> (none for another transform) and its generation now.</summary>
    public static (StackSlot? Slot, int Generation) Of(Transform target)
    {
        var slot = target == null ? null : target.GetComponent<StackSlot>();
        return (slot, slot == null ? 0 : slot.Generation);
    }
}
