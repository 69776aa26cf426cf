using System;

namespace MVVM;

/// <summary>A view model has no property marked for views with the payload's exact type.</summary>
public class BindablePropertyNotFoundException : Exception
{
    public BindablePropertyNotFoundException(VMBase viewModel, Type payloadType)
        : base($"Property \"{payloadType.FullName}\" is not found in \"{viewModel.name}\"") { }
}

/// <summary>A view model has no method marked for views under the given name.</summary>
public class BindableMethodNotFoundException : Exception
{
    public BindableMethodNotFoundException(VMBase viewModel, string methodName)
        : base($"Method \"{methodName}\" is not found in \"{viewModel.name}\"") { }
}

/// <summary>A bound property held no value when its view was notified.</summary>
public class BindedDataNullException : Exception
{
    public BindedDataNullException(VMBase viewModel, Type propertyType)
        : base($"Binded Data of type \"{propertyType.FullName}\" is null in \"{viewModel.GetType().FullName}\"") { }
}
