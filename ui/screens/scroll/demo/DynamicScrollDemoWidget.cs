namespace CVUI;

/// <summary>The recycling list of the demonstration screen.</summary>
public class DynamicScrollDemoWidget : DynamicScrollWidget<DynamicScrollDemoItem, DynamicScrollDemoItemData> { }
