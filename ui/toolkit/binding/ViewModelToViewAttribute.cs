using System;

namespace MVVM;

/// <summary>Marks a view-model property that views may bind to (matched by its exact payload type).</summary>
[AttributeUsage(AttributeTargets.Property)]
public class ViewModelToViewAttribute : Attribute
{
}
