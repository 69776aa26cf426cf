using System;

/// <summary>A tracker of the manager with its name and switch.</summary>
[Serializable]
public sealed class CVAnalyticsModule
{
    public CVAnalyticsModule(string name, CVAnalyticsTrackerBase tracker)
    {
        Name = name;
        Tracker = tracker;
    }

    public string Name { get; set; }
    public bool IsActive { get; set; } = true;
    public CVAnalyticsTrackerBase Tracker { get; set; }
}
