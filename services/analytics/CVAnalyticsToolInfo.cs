using System;

/// <summary>A tool of the manager with its name and switch.</summary>
[Serializable]
public sealed class CVAnalyticsToolInfo
{
    public CVAnalyticsToolInfo(string name, CVAnalyticToolBase tool)
    {
        Name = name;
        Tool = tool;
    }

    public string Name { get; set; }
    public bool IsActive { get; set; } = true;
    public CVAnalyticToolBase Tool { get; set; }
}
