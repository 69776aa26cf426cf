namespace CVUI;

/// <summary>An empty record of the demonstration list.</summary>
public class DynamicScrollDemoItemData : DynamicScrollItemData { }
