namespace CVUI;

/// <summary>Base of the data records of the older recycling table.</summary>
public abstract class ScrollTableItemData { }
