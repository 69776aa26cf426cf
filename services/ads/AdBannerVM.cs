using CVUI;

/// <summary>A screen that shows the banner while it is enabled and takes it down when disabled.</summary>
public sealed class AdBannerVM : VMBase
{
    protected override void OnEnable()
    {
        var module = ActiveModule();
        if (module != null) module.TryShowBanner();
    }

    protected override void OnDisable()
    {
        var module = ActiveModule();
        if (module != null) module.TryDestroyBanner();
    }

    static BaseAdModule? ActiveModule()
    {
        var manager = AdManager.Instance;
        return manager == null ? null : manager.ActiveBaseAdModule;
    }
}
