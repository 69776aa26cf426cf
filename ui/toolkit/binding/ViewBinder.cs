using System;
using System.Collections.Generic;
using System.Reflection;
using Engine;

namespace MVVM;

// The binding steps the four view bases share.
internal static class ViewBinder
{
    public const string NoViewModelMessage = "{0} has no toolkit view model on its object or its parents.";
    public const string NoSpawnControllerMessage = "{0} needs a UISpawnController on its own object.";

    /// <summary>The designer-set view model, else the first one on the view's object or its parents; throws when there is none.</summary>
    public static VMBase FindViewModel(Behaviour view, VMBase? cached)
    {
        if (cached != null) return cached!;
        var found = view.GetComponentInParent<VMBase>(true);
        if (found == null) throw new InvalidOperationException(string.Format(NoViewModelMessage, view.name));
        return found!;
    }

    public static Dictionary<string, MethodInfo> LookUpMethods(VMBase viewModel, List<string> names)
    {
        var methods = new Dictionary<string, MethodInfo>(StringComparer.Ordinal);
        foreach (var name in names) methods.Add(name, viewModel.GetMethodInfoOf(name));
        return methods;
    }

    public static UISpawnController FindSpawnController(Behaviour view)
    {
        var controller = view.GetComponent<UISpawnController>();
        if (controller == null) throw new InvalidOperationException(string.Format(NoSpawnControllerMessage, view.name));
        return controller!;
    }

    /// <summary>The bound property's value; an empty one is an error.</summary>
    public static object ReadBound(VMBase viewModel, PropertyInfo property)
    {
        // A destroyed engine object as payload counts as empty too.
        var value = property.GetValue(viewModel);
        if (value == null || (value is Engine.Object engineObject && engineObject == null))
            throw new BindedDataNullException(viewModel, property.PropertyType);
        return value;
    }

    /// <summary>Invokes the view-model method listed under the name; its own exceptions reach the caller unwrapped.</summary>
    public static object? Invoke(VMBase viewModel, Dictionary<string, MethodInfo> methods, string name, object?[]? args) =>
        methods[name].Invoke(viewModel, BindingFlags.DoNotWrapExceptions, null, args, null);

    /// <summary>Containers for a list payload: one per element, taken in cache order.</summary>
    public static List<RectTransform> PrepareSpawnables(UISpawnController controller, bool unloadEachTime, int count)
    {
        if (unloadEachTime) controller.UnloadAllSpawned();
        return controller.LoadSpawnables<RectTransform>(count, true);
    }
}
