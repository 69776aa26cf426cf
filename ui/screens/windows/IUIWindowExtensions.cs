namespace CVUI;

public static class IUIWindowExtensions
{
    /// <summary>The window as a view model; none when it is not one, is destroyed, or is none.</summary>
    public static VMBase? AsVM(this IUIWindow? window)
    {
        var vm = window as VMBase;
        return vm == null ? null : vm;
    }
}
