using System;

namespace CVUI;

/// <summary>Marks a public property of a view model whose widget (or observable list of widgets) is a sub widget.</summary>
[AttributeUsage(AttributeTargets.Property, AllowMultiple = false, Inherited = false)]
public sealed class SubWidgetAttribute : Attribute
{
    public SubWidgetAttribute(bool activateTogether = true, bool deactivateTogether = true)
    {
        ActivateTogether = activateTogether;
        DeactivateTogether = deactivateTogether;
    }

    /// <summary>The marked widgets activate together with their parent.</summary>
    public bool ActivateTogether { get; private set; }

    /// <summary>The marked widgets deactivate together with their parent.</summary>
    public bool DeactivateTogether { get; private set; }
}
