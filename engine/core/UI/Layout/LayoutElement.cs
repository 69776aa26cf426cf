/*
 * Stores fixed layout sizes for its object, which LayoutUtility reads through ILayoutElement and
 * weighs against the object's other elements. Each setter stores its value and then calls
 * NoteLayoutChange; writing a backing field directly would skip that call.
 */
namespace Engine;

/// <summary>Overrides the layout sizes of its object (values below 0 leave them to the other elements), or takes the object out of layout.</summary>
public sealed class LayoutElement : UIBehaviour, ILayoutElement, ILayoutIgnorer
{
    /// <summary>
    /// LayoutGroup checks this while collecting children, and only on an active and enabled
    /// component.
    /// </summary>
    [SerializeField] bool ignoreLayoutValue;
    [SerializeField] float minWidthValue = -1f, minHeightValue = -1f;
    [SerializeField] float preferredWidthValue = -1f, preferredHeightValue = -1f;
    [SerializeField] float flexibleWidthValue = -1f, flexibleHeightValue = -1f;
    /// <summary>
    /// The default of 1 outranks the 0 of LayoutGroup, so a size set here beats the one a group on
    /// the same object computed.
    /// </summary>
    [SerializeField] int layoutPriorityValue = 1;

    public bool ignoreLayout { get => ignoreLayoutValue; set { ignoreLayoutValue = value; NoteLayoutChange(); } }
    public float minWidth { get => minWidthValue; set { minWidthValue = value; NoteLayoutChange(); } }
    public float minHeight { get => minHeightValue; set { minHeightValue = value; NoteLayoutChange(); } }
    public float preferredWidth { get => preferredWidthValue; set { preferredWidthValue = value; NoteLayoutChange(); } }
    public float preferredHeight { get => preferredHeightValue; set { preferredHeightValue = value; NoteLayoutChange(); } }
    public float flexibleWidth { get => flexibleWidthValue; set { flexibleWidthValue = value; NoteLayoutChange(); } }
    public float flexibleHeight { get => flexibleHeightValue; set { flexibleHeightValue = value; NoteLayoutChange(); } }
    public int layoutPriority { get => layoutPriorityValue; set { layoutPriorityValue = value; NoteLayoutChange(); } }

    /// <summary>
    /// Both passes are empty because the sizes are stored, not computed.
    /// </summary>
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
}
