/*
 * Casts rays across the field's opening angle from this object's position and yaw, and joins their
 * end points into a triangle fan around that position. Start makes the mesh and hands it to the
 * mesh filter; LateUpdate then refills it. In each rebuild ViewCast finds where a ray ends,
 * FindEdge adds points where neighbouring rays disagree, and the ordered point list becomes
 * vertices and triangles. The list and the mesh are reused, so both are emptied before they are
 * filled. Tinting is independent of the rebuild and needs only the renderer.
 */
using System.Collections.Generic;
using Engine;

/// <summary>
/// Draws what a field of view can see as a flat fan that stops at obstacles, rebuilt late in every frame, and
/// can tint it. A display aid only: detection never reads it.
/// </summary>
public class FieldOfViewVisualizer : Behaviour
{
    /// <summary>The shader colour the tint sets.</summary>
    public const string TINT_COLOR_PROPERTY = "_TintColor";

    /// <summary>The name of the mesh the visualizer fills.</summary>
    public const string ViewMeshName = "View Mesh";

    [SerializeField] FieldOfView _fov;
    [SerializeField] float _meshResolution = 1f;
    [SerializeField] int _edgeResolveIterations = 1;
    [SerializeField] float _edgeDstThreshold;
    [SerializeField] MeshFilter _viewMeshFilter;
    [SerializeField] Renderer _renderer;

    Mesh? _viewMesh;
    MaterialPropertyBlock? _pb;
    readonly List<Vector3> _viewPoints = new();

    public FieldOfView Fov { get => _fov; set => _fov = value; }

    /// <summary>Rays per degree of the opening angle.</summary>
    public float MeshResolution { get => _meshResolution; set => _meshResolution = value; }

    public int EdgeResolveIterations { get => _edgeResolveIterations; set => _edgeResolveIterations = value; }
    public float EdgeDstThreshold { get => _edgeDstThreshold; set => _edgeDstThreshold = value; }
    public MeshFilter ViewMeshFilter { get => _viewMeshFilter; set => _viewMeshFilter = value; }
    public Renderer Renderer { get => _renderer; set => _renderer = value; }

    /// <summary>The mesh made when the component starts; none before.</summary>
    public Mesh? ViewMesh => _viewMesh;

    /// <summary>Sets the renderer's "_TintColor" through its property block.</summary>
    public void SetVisualizerColor(Color color)
    {
        if (_renderer == null) return;
        _pb ??= new MaterialPropertyBlock();
        // Reads the renderer's current block first, so that writing it back changes the tint and
        // keeps the other overrides.
        _renderer.GetPropertyBlock(_pb);
        _pb.SetColor(TINT_COLOR_PROPERTY, color);
        _renderer.SetPropertyBlock(_pb);
    }

    /// <summary>The horizontal unit vector at a yaw in degrees, as the field of view computes it.</summary>
    public Vector3 DirFromAngle(float angleInDegrees, bool angleIsGlobal) =>
        FieldOfView.YawDirection(angleIsGlobal ? angleInDegrees : angleInDegrees + transform.eulerAngles.y);

    /// <summary>Rebuilds the mesh from the field as it stands now.</summary>
    public void DrawFieldOfView()
    {
        // ViewCast reads the field without a check of its own and relies on this one.
        if (_fov == null || _viewMesh == null) return;
        float fovAngle = _fov.FovAngle;
        // An angle of 90 at resolution 0.1 gives 9 steps of 10 degrees, so 10 rays from yaw - 45
        // to yaw + 45. With 0 steps the size stays 0 instead of dividing by zero, and a single ray
        // is cast.
        int steps = Mathf.RoundToInt(fovAngle * _meshResolution);
        float stepAngleSize = steps > 0 ? fovAngle / steps : 0f;
        float yaw = transform.eulerAngles.y;

        _viewPoints.Clear();
        var previous = default(ViewCastInfo);
        for (int i = 0; i <= steps; i++)
        {
            float angle = yaw - fovAngle / 2f + stepAngleSize * i;
            var cast = ViewCast(angle);
            if (i > 0)
            {
                bool thresholdExceeded = System.MathF.Abs(previous.dst - cast.dst) > _edgeDstThreshold;
                // A change between hit and miss is always an edge; two hits are one only when
                // their lengths differ by more than the threshold, as when one obstacle stands
                // before another.
                if (previous.hit != cast.hit || (previous.hit && cast.hit && thresholdExceeded))
                {
                    var edge = FindEdge(previous, cast);
                    if (edge.hasPointA) _viewPoints.Add(edge.pointA);
                    if (edge.hasPointB) _viewPoints.Add(edge.pointB);
                }
            }
            _viewPoints.Add(cast.point);
            previous = cast;
        }

        int pointCount = _viewPoints.Count;
        var vertices = new Vector3[pointCount + 1];
        var uvs = new Vector2[pointCount + 1];
        // Neighbouring points share a triangle with the centre, so 4 points make 3 triangles; the
        // clamp keeps the size at 0 when there are no points.
        var triangles = new int[System.Math.Max(0, pointCount - 1) * 3];
        vertices[0] = Vector3.zero;
        uvs[0] = Vector2.zero;
        for (int i = 0; i < pointCount; i++)
        {
            // Rays end in world space but vertices are local to this transform, so the fan lines
            // up only when the mesh is drawn with the same pose.
            vertices[i + 1] = transform.InverseTransformPoint(_viewPoints[i]);
            uvs[i + 1] = new Vector2(1f, i / (float)(pointCount + 1));
        }
        for (int i = 0; i < pointCount - 1; i++)
        {
            triangles[i * 3] = 0;
            triangles[i * 3 + 1] = i + 1;
            triangles[i * 3 + 2] = i + 2;
        }

        // The point count varies between rebuilds, so old triangles could index past a shorter
        // vertex array; the new vertices must also be set before the triangles that index them.
        _viewMesh.Clear();
        _viewMesh.vertices = vertices;
        _viewMesh.uv = uvs;
        _viewMesh.triangles = triangles;
        _viewMesh.RecalculateNormals();
    }

    protected override void Start()
    {
        _viewMesh = new Mesh { name = ViewMeshName };
        if (_viewMeshFilter != null) _viewMeshFilter.mesh = _viewMesh;
    }

    protected override void LateUpdate() => DrawFieldOfView();

    protected override void OnDisable()
    {
        // No rebuild runs while disabled, so the last fan would otherwise stay on screen.
        if (_viewMesh != null) _viewMesh.Clear();
    }

    ViewCastInfo ViewCast(float globalAngle)
    {
        var direction = DirFromAngle(globalAngle, true);
        var origin = transform.position;
        float radius = _fov.FovRadius;
        if (Physics.Raycast(origin, direction, out RaycastHit hit, radius, _fov.ObstacleMask))
            return new ViewCastInfo(true, hit.point, hit.distance, globalAngle);
        // A miss counts as a ray of full radius, which keeps lengths comparable and the rim
        // closed.
        return new ViewCastInfo(false, origin + direction * radius, radius, globalAngle);
    }

    /// <summary>
    /// Halves the angle between two disagreeing rays, always comparing with the first ray. From 0
    /// and 10 degrees with 2 iterations: if 5 agrees it becomes point A, and if 7.5 then differs it
    /// becomes point B. One iteration sets only one of the points, hence the flags.
    /// </summary>
    EdgeInfo FindEdge(ViewCastInfo minViewCast, ViewCastInfo maxViewCast)
    {
        float minAngle = minViewCast.angle;
        float maxAngle = maxViewCast.angle;
        var edge = default(EdgeInfo);
        for (int i = 0; i < _edgeResolveIterations; i++)
        {
            float angle = (minAngle + maxAngle) / 2f;
            var cast = ViewCast(angle);
            bool thresholdExceeded = System.MathF.Abs(minViewCast.dst - cast.dst) > _edgeDstThreshold;
            if (cast.hit == minViewCast.hit && !thresholdExceeded)
            {
                minAngle = angle;
                edge.pointA = cast.point;
                edge.hasPointA = true;
            }
            else
            {
                maxAngle = angle;
                edge.pointB = cast.point;
                edge.hasPointB = true;
            }
        }
        return edge;
    }
}
