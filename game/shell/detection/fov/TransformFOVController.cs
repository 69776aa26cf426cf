using Engine;

/// <summary>A field-of-view controller for which every target qualifies (the target's own transform).</summary>
public class TransformFOVController : FieldOfViewController<Transform>
{
}
