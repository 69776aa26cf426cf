using System;

namespace Engine;

/// <summary>The lens a virtual camera asks of the real camera: field of view, orthographic size and clip planes.</summary>
[Serializable]
public struct LensSettings
{
    /// <summary>Vertical field of view in degrees (perspective cameras).</summary>
    public float FieldOfView;

    /// <summary>Half the vertical view size in world units (orthographic cameras).</summary>
    public float OrthographicSize;

    public float NearClipPlane;
    public float FarClipPlane;

    public LensSettings(float fieldOfView, float orthographicSize, float nearClipPlane, float farClipPlane)
    {
        FieldOfView = fieldOfView;
        OrthographicSize = orthographicSize;
        NearClipPlane = nearClipPlane;
        FarClipPlane = farClipPlane;
    }

    /// <summary>The real camera's own defaults.</summary>
    public static LensSettings Default => new(
        Camera.DefaultFieldOfView, Camera.DefaultOrthographicSize, Camera.DefaultNearClipPlane, Camera.DefaultFarClipPlane);

    /// <summary>Each value interpolated, t clamped to [0, 1].</summary>
    public static LensSettings Lerp(LensSettings a, LensSettings b, float t) => new(
        Mathf.Lerp(a.FieldOfView, b.FieldOfView, t),
        Mathf.Lerp(a.OrthographicSize, b.OrthographicSize, t),
        Mathf.Lerp(a.NearClipPlane, b.NearClipPlane, t),
        Mathf.Lerp(a.FarClipPlane, b.FarClipPlane, t));

    /// <summary>The lens a real camera has now.</summary>
    public static LensSettings From(Camera camera) => new(
        camera.fieldOfView, camera.orthographicSize, camera.nearClipPlane, camera.farClipPlane);

    /// <summary>Writes the lens onto a real camera (its projection mode stays as it is).</summary>
    public readonly void ApplyTo(Camera camera)
    {
        camera.fieldOfView = FieldOfView;
        camera.orthographicSize = OrthographicSize;
        camera.nearClipPlane = NearClipPlane;
        camera.farClipPlane = FarClipPlane;
    }
}
