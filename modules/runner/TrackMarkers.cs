using Engine;

/// <summary>Marks the end of the track for whoever looks it up.</summary>
public class Finishline : Singleton<Finishline> { }

/// <summary>The track's left and right edges.</summary>
public class LevelBoundaryProvider : Singleton<LevelBoundaryProvider>
{
    [SerializeField] Transform _leftBoundary;
    [SerializeField] Transform _rightBoundary;

    public Transform LeftBoundary { get => _leftBoundary; set => _leftBoundary = value; }
    public Transform RightBoundary { get => _rightBoundary; set => _rightBoundary = value; }

    public Vector3 GetLeftBoundary() => _leftBoundary.position;

    public Vector3 GetRightBoundary() => _rightBoundary.position;
}
