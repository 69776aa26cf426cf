/// <summary>The ship's view of the areas: tracks the areas inside its fields of view.</summary>
public class AreaFovController : FieldOfViewController<BaseArea> { }
