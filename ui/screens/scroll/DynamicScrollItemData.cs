namespace CVUI;

/// <summary>Base of the data records of a recycling list.</summary>
public abstract class DynamicScrollItemData { }
