namespace CVUI;

/// <summary>Marks a view model as a screen.</summary>
public interface IUIScreen { }

/// <summary>Marks a screen shown through the window manager, one window at a time.</summary>
public interface IUIWindow : IUIScreen { }

/// <summary>Marks a screen as a panel.</summary>
public interface IUIPanel : IUIScreen { }
