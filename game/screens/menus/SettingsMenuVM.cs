using CVUI;

/// <summary>The settings screen; buttons that swap screens open and close it.</summary>
public class SettingsMenuVM : VMBase
{
}
