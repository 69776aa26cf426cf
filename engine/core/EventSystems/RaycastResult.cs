namespace Engine;

/// <summary>One object a pointer ray hit.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    /// <summary>The raycaster that found it.</summary>
    public BaseRaycaster? module;
    /// <summary>Distance from the camera along the ray (0 for overlay canvases).</summary>
    public float distance;
    /// <summary>Place among the results of one ray (0 on top).</summary>
    public float index;
    /// <summary>The graphic's place in the draw order (higher is on top).</summary>
    public int depth;
    public int sortingLayer;
    public int sortingOrder;
    public Vector3 worldPosition;
    public Vector3 worldNormal;
    public Vector2 screenPosition;

    public readonly bool isValid => module != null && gameObject != null;

    public void Clear() => this = default;

    public override readonly string ToString() => gameObject == null ? "nothing" : $"{gameObject!.name} (depth {depth}, distance {distance})";
}
