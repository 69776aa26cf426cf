namespace CVUI;

/// <summary>Base of every tab shown by a <see cref="TabViewWidget{TTab}"/>.</summary>
public abstract class TabWidgetBase : WidgetBase { }
