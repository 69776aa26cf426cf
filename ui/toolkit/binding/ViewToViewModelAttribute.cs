using System;

namespace MVVM;

/// <summary>Marks a view-model method that interactive views may call under <see cref="UniqueName"/>.</summary>
[AttributeUsage(AttributeTargets.Method)]
public class ViewToViewModelAttribute : Attribute
{
    public ViewToViewModelAttribute(string methodName) => UniqueName = methodName;

    public string UniqueName { get; set; }
}
