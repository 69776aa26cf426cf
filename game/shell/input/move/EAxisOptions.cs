namespace MVVM
{
    /// <summary>Which axes a joystick uses.</summary>
    public enum EAxisOptions
    {
        Both = 0,
        Horizontal = 1,
        Vertical = 2,
    }
}
