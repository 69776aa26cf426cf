namespace CVUI;

/// <summary>A plain table item of a recycling list.</summary>
public class DynamicScrollTableItem : TableItemWidget { }
