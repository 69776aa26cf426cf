using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// Moves and turns its object as if it were a child of its sources, blended by the sources' weights, in
/// late update (frame step 9). Each source has a translation offset (in the source's local space) and a
/// rotation offset (Euler degrees). <see cref="weight"/> blends from the rest pose (local
/// <see cref="translationAtRest"/> / <see cref="rotationAtRest"/>) to the constrained pose; with every
/// source weight at 0 the object is held at rest. While <see cref="constraintActive"/> is off nothing is touched.
/// </summary>
public sealed class ParentConstraint : Behaviour
{
    [SerializeField] List<ConstraintSource> sources = new();
    [SerializeField] List<Vector3> translationOffsets = new();
    [SerializeField] List<Vector3> rotationOffsets = new();

    public bool constraintActive = true;
    /// <summary>0 leaves the object at rest, 1 follows the sources fully.</summary>
    public float weight = 1f;
    public Vector3 translationAtRest;
    public Vector3 rotationAtRest;

    public int sourceCount => sources.Count;

    /// <summary>Adds a source with zero offsets; returns its index.</summary>
    public int AddSource(ConstraintSource source)
    {
        sources.Add(source);
        translationOffsets.Add(Vector3.zero);
        rotationOffsets.Add(Vector3.zero);
        return sources.Count - 1;
    }

    public void RemoveSource(int index)
    {
        CheckIndex(index);
        sources.RemoveAt(index);
        translationOffsets.RemoveAt(index);
        rotationOffsets.RemoveAt(index);
    }

    public ConstraintSource GetSource(int index)
    {
        CheckIndex(index);
        return sources[index];
    }

    /// <summary>Replaces a source; its offsets stay.</summary>
    public void SetSource(int index, ConstraintSource source)
    {
        CheckIndex(index);
        sources[index] = source;
    }

    public void GetSources(List<ConstraintSource> result)
    {
        result.Clear();
        result.AddRange(sources);
    }

    /// <summary>Replaces every source; offsets of indices that still exist stay, new ones are zero.</summary>
    public void SetSources(List<ConstraintSource> newSources)
    {
        sources.Clear();
        sources.AddRange(newSources);
        while (translationOffsets.Count < sources.Count) translationOffsets.Add(Vector3.zero);
        while (rotationOffsets.Count < sources.Count) rotationOffsets.Add(Vector3.zero);
        translationOffsets.RemoveRange(sources.Count, translationOffsets.Count - sources.Count);
        rotationOffsets.RemoveRange(sources.Count, rotationOffsets.Count - sources.Count);
    }

    public Vector3 GetTranslationOffset(int index) { CheckIndex(index); return translationOffsets[index]; }
    public void SetTranslationOffset(int index, Vector3 offset) { CheckIndex(index); translationOffsets[index] = offset; }
    public Vector3 GetRotationOffset(int index) { CheckIndex(index); return rotationOffsets[index]; }
    public void SetRotationOffset(int index, Vector3 offset) { CheckIndex(index); rotationOffsets[index] = offset; }

    void CheckIndex(int index)
    {
        if (index < 0 || index >= sources.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The constraint has {sources.Count} sources.");
    }

    protected internal override void LateUpdate()
    {
        if (constraintActive) Apply();
    }

    /// <summary>Places the object now, as late update would.</summary>
    internal void Apply()
    {
        var t = transform;
        var parent = t.parent;
        Vector3 restPosition = parent == null ? translationAtRest : parent.TransformPoint(translationAtRest);
        Quaternion restRotation = parent == null ? Quaternion.Euler(rotationAtRest) : parent.rotation * Quaternion.Euler(rotationAtRest);

        float total = 0f;
        Vector3 position = Vector3.zero;
        Quaternion rotation = Quaternion.identity;
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            var source = s.sourceTransform;
            if (source == null || s.weight <= 0f) continue;
            var p = source.TransformPoint(translationOffsets[i]);
            var r = source.rotation * Quaternion.Euler(rotationOffsets[i]);
            total += s.weight;
            position += p * s.weight;
            // Running blend: each source pulls the rotation by its share of the weight so far.
            rotation = total == s.weight ? r : Quaternion.Slerp(rotation, r, s.weight / total);
        }

        Vector3 targetPosition;
        Quaternion targetRotation;
        if (total <= 0f)
        {
            targetPosition = restPosition;
            targetRotation = restRotation;
        }
        else
        {
            targetPosition = position / total;
            targetRotation = rotation;
        }
        float w = Mathf.Clamp01(weight);
        t.SetPositionAndRotation(Vector3.Lerp(restPosition, targetPosition, w), Quaternion.Slerp(restRotation, targetRotation, w));
    }
}
