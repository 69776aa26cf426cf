namespace CVUI;

/// <summary>Base of every item shown by a table.</summary>
public abstract class TableItemWidget : WidgetBase { }
