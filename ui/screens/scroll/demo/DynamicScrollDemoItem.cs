namespace CVUI;

/// <summary>The item widget type of the demonstration list.</summary>
public class DynamicScrollDemoItem : WidgetBase { }
