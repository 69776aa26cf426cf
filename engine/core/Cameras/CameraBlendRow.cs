using System;

namespace Engine;

/// <summary>One row of a custom blend table: from which camera (by object name) to which, and how.</summary>
[Serializable]
public struct CameraBlendRow
{
    public string From;
    public string To;
    public CameraBlendDefinition Blend;

    public CameraBlendRow(string from, string to, CameraBlendDefinition blend)
    {
        From = from;
        To = to;
        Blend = blend;
    }

    public CameraBlendRow(string from, string to, float time)
        : this(from, to, new CameraBlendDefinition(CameraBlendStyle.EaseInOut, time)) { }
}
