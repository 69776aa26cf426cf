namespace Engine;

/// <summary>A cell of a <see cref="NavGraph"/>: its grid coordinates, centre and whether it can be walked.</summary>
public readonly struct NavNode
{
    internal NavNode(int index, int column, int row, Vector3 position, bool walkable)
    {
        this.index = index;
        this.column = column;
        this.row = row;
        this.position = position;
        this.walkable = walkable;
    }

    /// <summary>No node: outside the graph, or no walkable node at all.</summary>
    public static NavNode None => new(-1, -1, -1, Vector3.zero, false);

    public int index { get; }
    public int column { get; }
    public int row { get; }
    /// <summary>The cell's centre at the graph's height.</summary>
    public Vector3 position { get; }
    public bool walkable { get; }
    public bool isValid => index >= 0;
}
