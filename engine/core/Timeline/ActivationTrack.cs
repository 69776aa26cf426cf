/*
 * Derives one active flag from the clip list at the evaluated time and applies it to the bound
 * object.
 */
using System.Collections.Generic;

namespace Engine;

/// <summary>Keeps its bound object active during its clips and inactive outside them.</summary>
public sealed class ActivationTrack : TrackAsset
{
    public List<TimelineClip> clips = new();

    public ActivationTrack AddClip(float start, float duration)
    {
        clips.Add(new TimelineClip(start, duration));
        return this;
    }

    public override float end
    {
        get
        {
            float e = 0f;
            foreach (var c in clips) e = Mathf.Max(e, c.end);
            return e;
        }
    }

    internal override void Evaluate(float time, Object binding)
    {
        var go = GameObjectOf(binding);
        if (go == null) return;
        bool active = false;
        // Clips may overlap or be unsorted. Ends are excluded, so a clip from 1 lasting 2 is
        // already inactive at 3, even on the timeline's last frame.
        foreach (var c in clips)
            if (c.Contains(time)) { active = true; break; }
        if (go.activeSelf != active) go.SetActive(active);
    }
}
