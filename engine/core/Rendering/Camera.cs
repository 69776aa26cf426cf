namespace Engine;

/// <summary>
/// Looks along its object's forward (+Z). Screen points are pixels from the bottom-left corner of the
/// screen; viewport points are 0..1 across the camera's <see cref="rect"/>; the z of both is the depth in
/// world units along the camera's forward, negative behind the camera (such points project mirrored).
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public const float DefaultFieldOfView = 60f;
    public const float DefaultNearClipPlane = 0.3f;
    public const float DefaultFarClipPlane = 1000f;
    public const float DefaultOrthographicSize = 5f;

    /// <summary>The narrowest and widest vertical field of view in degrees.</summary>
    public const float MinFieldOfView = 1e-5f;
    public const float MaxFieldOfView = 179f;

    [SerializeField] float fieldOfViewValue = DefaultFieldOfView;
    [SerializeField] bool orthographicValue;
    [SerializeField] float orthographicSizeValue = DefaultOrthographicSize;
    [SerializeField] float nearClipPlaneValue = DefaultNearClipPlane;
    [SerializeField] float farClipPlaneValue = DefaultFarClipPlane;
    [SerializeField] float depthValue;
    [SerializeField] CameraClearFlags clearFlagsValue = CameraClearFlags.Skybox;
    [SerializeField] Color backgroundColorValue = new(0.19f, 0.30f, 0.47f, 0f);
    [SerializeField] Rect rectValue = new(0f, 0f, 1f, 1f);

    /// <summary>The first enabled camera tagged "MainCamera" (in the order they were enabled), or null.</summary>
    public static Camera? main
    {
        get
        {
            if (!EngineRuntime.HasCurrent) return null;
            var cameras = RenderSystem.Current.Cameras;
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].CompareTag(MainCameraTag)) return cameras[i];
            return null;
        }
    }

    /// <summary>Every enabled camera on an active object.</summary>
    public static Camera[] allCameras => EngineRuntime.HasCurrent ? RenderSystem.Current.Cameras.ToArray() : System.Array.Empty<Camera>();

    public static int allCamerasCount => EngineRuntime.HasCurrent ? RenderSystem.Current.Cameras.Count : 0;

    /// <summary>Vertical field of view in degrees (perspective only).</summary>
    public float fieldOfView { get => fieldOfViewValue; set => fieldOfViewValue = Mathf.Clamp(value, MinFieldOfView, MaxFieldOfView); }

    public bool orthographic { get => orthographicValue; set => orthographicValue = value; }

    /// <summary>Half the view's height in world units (orthographic only).</summary>
    public float orthographicSize { get => orthographicSizeValue; set => orthographicSizeValue = value; }

    public float nearClipPlane { get => nearClipPlaneValue; set => nearClipPlaneValue = value; }
    public float farClipPlane { get => farClipPlaneValue; set => farClipPlaneValue = value; }

    /// <summary>Cameras draw in rising depth.</summary>
    public float depth { get => depthValue; set => depthValue = value; }

    public CameraClearFlags clearFlags { get => clearFlagsValue; set => clearFlagsValue = value; }
    public Color backgroundColor { get => backgroundColorValue; set => backgroundColorValue = value; }

    /// <summary>The part of the screen it draws to, 0..1 from the bottom left.</summary>
    public Rect rect { get => rectValue; set => rectValue = value; }

    /// <summary>The part of the screen it draws to, in pixels.</summary>
    public Rect pixelRect
    {
        get
        {
            float w = Screen.width, h = Screen.height;
            float x0 = Mathf.Clamp01(rectValue.xMin), y0 = Mathf.Clamp01(rectValue.yMin);
            float x1 = Mathf.Clamp01(rectValue.xMax), y1 = Mathf.Clamp01(rectValue.yMax);
            return Rect.MinMaxRect(x0 * w, y0 * h, x1 * w, y1 * h);
        }
    }

    public int pixelWidth => (int)Mathf.Round(pixelRect.width);
    public int pixelHeight => (int)Mathf.Round(pixelRect.height);

    /// <summary>Width over height of the pixel rect.</summary>
    public float aspect
    {
        get
        {
            var r = pixelRect;
            return r.height > 0f ? r.width / r.height : 1f;
        }
    }

    /// <summary>Camera space to clip space, in the renderer's right-handed camera space (looking down -Z).</summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            if (!orthographicValue) return Matrix4x4.Perspective(fieldOfViewValue, aspect, nearClipPlaneValue, farClipPlaneValue);
            float halfHeight = orthographicSizeValue, halfWidth = orthographicSizeValue * aspect;
            return Matrix4x4.Ortho(-halfWidth, halfWidth, -halfHeight, halfHeight, nearClipPlaneValue, farClipPlaneValue);
        }
    }

    /// <summary>World to the renderer's right-handed camera space: the camera's inverse placement (scale ignored) with Z flipped.</summary>
    public Matrix4x4 worldToCameraMatrix => FlipZ * Matrix4x4.TRS(transform.position, transform.rotation, Vector3.one).inverse;

    public Matrix4x4 cameraToWorldMatrix => Matrix4x4.TRS(transform.position, transform.rotation, Vector3.one) * FlipZ;

    static Matrix4x4 FlipZ => Matrix4x4.Scale(new Vector3(1f, 1f, -1f));

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var view = worldToCameraMatrix.MultiplyPoint3x4(position);
        var clip = projectionMatrix * new Vector4(view.x, view.y, view.z, 1f);
        return new Vector3((clip.x / clip.w + 1f) * 0.5f, (clip.y / clip.w + 1f) * 0.5f, -view.z);
    }

    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        var r = pixelRect;
        return new Vector3(r.x + position.x * r.width, r.y + position.y * r.height, position.z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        var r = pixelRect;
        float w = r.width > 0f ? r.width : 1f, h = r.height > 0f ? r.height : 1f;
        return new Vector3((position.x - r.x) / w, (position.y - r.y) / h, position.z);
    }

    /// <summary>The world point at the viewport point, z world units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        var p = projectionMatrix;
        float ndcX = position.x * 2f - 1f, ndcY = position.y * 2f - 1f;
        float zv = -position.z;
        // Solve clip = P * (x, y, zv, 1) for x and y at the clip w that this depth has.
        float w = p.m32 * zv + p.m33;
        float xv = (ndcX * w - p.m02 * zv - p.m03) / p.m00;
        float yv = (ndcY * w - p.m12 * zv - p.m13) / p.m11;
        return cameraToWorldMatrix.MultiplyPoint3x4(new Vector3(xv, yv, zv));
    }

    /// <summary>The world point at the screen point, z world units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    /// <summary>A ray from the near plane through the viewport point.</summary>
    public Ray ViewportPointToRay(Vector3 position)
    {
        var near = ViewportToWorldPoint(new Vector3(position.x, position.y, nearClipPlaneValue));
        var far = ViewportToWorldPoint(new Vector3(position.x, position.y, nearClipPlaneValue + 1f));
        return new Ray(near, far - near);
    }

    /// <summary>A ray from the near plane through the screen point.</summary>
    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewportPoint(position));

    protected internal override void OnEnable() => RenderSystem.Current.Register(this);
    protected internal override void OnDisable() => RenderSystem.Current.Unregister(this);
}
