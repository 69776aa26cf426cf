using System;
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
    public Transform[] LeadingTransforms = Array.Empty<Transform>();
}

/// <summary>
/// The slot layout of one stack: columns standing on leading transforms, slots handed out row by row (column 0
/// first), each <see cref="Distance"/> above the one below it. Each slot is an inactive marker under the layout.
/// </summary>
public class UpdatedFormationController : Behaviour
{
    readonly Dictionary<EFormationGroupType, Transform[]> _formationGroupTypeToLeadingTransforms = new();
    List<Transform>[] _targetTransforms = Array.Empty<List<Transform>>();
    [SerializeField] Vector3 _distance;
    int _addedTransformCount;
    [SerializeField] EFormationGroupType _currentFormationGroupType;
    [SerializeField] int _slotCapacity = DefaultSlotCapacity;
    // The last item name a marker was made for and that marker's name, so markers of one item type share it.
    string? _markerItemName, _markerName;

    /// <summary>The slots reserved when the layout wakes, unless set otherwise.</summary>
    public const int DefaultSlotCapacity = 64;

    /// <summary>One list per column: entry 0 the leading transform, then the slots from bottom to top.</summary>
    public List<Transform>[] TargetTransforms => _targetTransforms;

    public Vector3 Distance { get => _distance; set => _distance = value; }

    public EFormationGroupType CurrentFormationGroupType { get => _currentFormationGroupType; set => _currentFormationGroupType = value; }

    /// <summary>The number of slots handed out and not yet removed.</summary>
    public int AddedTransformCount => _addedTransformCount;

    /// <summary>How many slots the columns have room for from the start (more still fit).</summary>
    public int SlotCapacity { get => _slotCapacity; set => _slotCapacity = value; }

    public int CurrentColumn { get; private set; }

    public int CurrentRow { get; private set; }

    int Columns => _targetTransforms.Length;

    /// <summary>The name of the profiler section around the making of a slot marker.</summary>
    public const string MarkerSection = "Slot marker";

    protected override void Awake()
    {
        foreach (var group in GetComponentsInChildren<FormationGroup>(true))
            _formationGroupTypeToLeadingTransforms[group.EFormationGroupType] = group.LeadingTransforms;
        var leading = _formationGroupTypeToLeadingTransforms.TryGetValue(_currentFormationGroupType, out var found) ? found : Array.Empty<Transform>();
        _targetTransforms = new List<Transform>[leading.Length];
        int rows = leading.Length == 0 ? 0 : (Math.Max(0, _slotCapacity) + leading.Length - 1) / leading.Length;
        for (int i = 0; i < leading.Length; i++) _targetTransforms[i] = new List<Transform>(rows + 1) { leading[i] };
    }

    /// <summary>A new slot marker on top of the layout for <paramref name="objectTransform"/>.</summary>
    public Transform GetLastTargetTransform(Transform objectTransform)
    {
        Transform marker;
        using (FrameProbe.Section(MarkerSection))
        {
            var go = new GameObject(MarkerName(objectTransform.name));
            go.SetActive(false);
            marker = go.transform;
            marker.SetParent(transform, false);
        }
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

    string MarkerName(string itemName)
    {
        if (_markerName == null || _markerItemName != itemName)
        {
            _markerItemName = itemName;
            _markerName = itemName + " Slot";
        }
        return _markerName;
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
        marker.SetParent(null);
        Destroy(marker.gameObject);
    }
}
