using System;

namespace Engine;

/// <summary>A camera's view volume at one moment, for sphere tests in the camera's own space (+Z forward).</summary>
internal readonly struct CameraView
{
    readonly Vector3 position;
    readonly Quaternion inverseRotation;
    readonly bool orthographic;
    readonly float near, far;
    // Perspective: tangents of the half angles; orthographic: half extents.
    readonly float halfX, halfY;

    CameraView(Camera camera)
    {
        var t = camera.transform;
        position = t.position;
        inverseRotation = Quaternion.Inverse(t.rotation);
        orthographic = camera.orthographic;
        near = camera.nearClipPlane;
        far = camera.farClipPlane;
        float aspect = camera.aspect;
        if (orthographic)
        {
            halfY = camera.orthographicSize;
            halfX = halfY * aspect;
        }
        else
        {
            halfY = MathF.Tan(camera.fieldOfView * 0.5f * Mathf.Deg2Rad);
            halfX = halfY * aspect;
        }
    }

    public static CameraView Of(Camera camera) => new(camera);

    /// <summary>Whether any part of the sphere is inside the view volume.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var p = inverseRotation * (centre - position);
        float r = MathF.Max(0f, radius);
        if (p.z + r < near || p.z - r > far) return false;
        if (orthographic)
            return MathF.Abs(p.x) - r <= halfX && MathF.Abs(p.y) - r <= halfY;
        // Distance to each side plane through the eye; the plane normal leans back by the half angle.
        float nx = MathF.Sqrt(1f + halfX * halfX), ny = MathF.Sqrt(1f + halfY * halfY);
        if ((p.x - p.z * halfX) / nx > r) return false;
        if ((-p.x - p.z * halfX) / nx > r) return false;
        if ((p.y - p.z * halfY) / ny > r) return false;
        if ((-p.y - p.z * halfY) / ny > r) return false;
        return true;
    }
}
