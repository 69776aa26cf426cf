using System;
using System.Collections.Generic;
using System.Reflection;

namespace MVVM;

/// <summary>The reflection lookups that bind views to their view model's marked members.</summary>
public static class BindingExtensions
{
    const BindingFlags AllMembers = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>The first marked property whose type is exactly TPLD, in reflection order; throws when there is none.</summary>
    public static PropertyInfo GetPropertyInfoOf<TPLD>(this VMBase viewModel) =>
        FindMarkedProperty(viewModel, typeof(TPLD)) ?? throw new BindablePropertyNotFoundException(viewModel, typeof(TPLD));

    /// <summary>The first marked property whose type is exactly a list of TPLD; throws when there is none.</summary>
    public static PropertyInfo GetListPropertyInfoOf<TPLD>(this VMBase viewModel) =>
        FindMarkedProperty(viewModel, typeof(List<TPLD>)) ?? throw new BindablePropertyNotFoundException(viewModel, typeof(List<TPLD>));

    /// <summary>The first marked method whose unique name equals <paramref name="name"/> (ordinal); throws when there is none.</summary>
    public static MethodInfo GetMethodInfoOf(this VMBase viewModel, string name)
    {
        foreach (var method in viewModel.GetType().GetMethods(AllMembers))
        {
            var mark = method.GetCustomAttribute<ViewToViewModelAttribute>(inherit: false);
            if (mark is not null && string.Equals(mark.UniqueName, name, StringComparison.Ordinal)) return method;
        }
        throw new BindableMethodNotFoundException(viewModel, name);
    }

    static PropertyInfo? FindMarkedProperty(VMBase viewModel, Type exactType)
    {
        foreach (var property in viewModel.GetType().GetProperties(AllMembers))
            if (property.IsDefined(typeof(ViewModelToViewAttribute), inherit: false) && property.PropertyType == exactType) return property;
        return null;
    }
}
