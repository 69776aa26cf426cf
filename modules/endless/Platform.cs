/*
 * Lays and recycles track pieces every frame while its routine runs. TryCreatePools comes first:
 * it checks the settings, then registers the pools or refuses the track. After that UpdateProgress
 * fills the front through CheckActivatePiece and clears the rear through CheckDeactivatePiece.
 * Both work on _platformPieces, whose order from rear to front must be kept, since the first entry
 * is the next to go and the last one decides where a new piece is placed.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using CVFramework.Utilities;
using CVPoolingSystem;
using Engine;

namespace CVFramework.EndlessPlatorm;

/// <summary>
/// Keeps a row of pooled pieces along one world axis around a reference object: random pieces are butted end to
/// end in front of it and the rearmost goes back to its pool once it is far enough behind.
/// </summary>
public class Platform : Behaviour
{
    public enum EAxis
    {
        X = 0,
        Z = 1,
    }

    [Serializable]
    public class Settings
    {
        [SerializeField] Transform _refTransform;
        [SerializeField] float _minDistanceFront;
        [SerializeField] float _minDistanceBehind;
        [SerializeField] EAxis _axis = EAxis.Z;
        [SerializeField] PlatformPiece[] _piecePrefabs = Array.Empty<PlatformPiece>();
        [SerializeField] float _idleDuration;

        public Settings() { }

        public Settings(Transform refTransform, float minDistanceFront, float minDistanceBehind, EAxis axis, PlatformPiece[] piecePrefabs, float idleDuration)
        {
            _refTransform = refTransform;
            _minDistanceFront = minDistanceFront;
            _minDistanceBehind = minDistanceBehind;
            _axis = axis;
            _piecePrefabs = piecePrefabs ?? Array.Empty<PlatformPiece>();
            _idleDuration = idleDuration;
        }

        public Transform RefTransform => _refTransform;
        public float MinDistanceFront => _minDistanceFront;
        public float MinDistanceBehind => _minDistanceBehind;
        public EAxis Axis => _axis;
        public PlatformPiece[] PiecePrefabs => _piecePrefabs;
        public float IdleDuration => _idleDuration;
    }

    [SerializeField] bool _isActiveOnAwake = true;
    [SerializeField] Settings _settings = new();
    [SerializeField] GOPoolController _poolController;

    bool _isPoolControllerInited;
    /// <summary>
    /// Set by a failed settings check and not cleared, so settings assigned later are not examined.
    /// </summary>
    bool _isRefused;
    readonly List<PlatformPiece> _platformPieces = new();
    Routine? _updateRoutine;

    public bool IsActiveOnAwake { get => _isActiveOnAwake; set => _isActiveOnAwake = value; }

    /// <summary>
    /// A new reference, distance or axis counts from the next check, but templates are read only
    /// until the pools are registered.
    /// </summary>
    public Settings PlatformSettings { get => _settings; set => _settings = value ?? new Settings(); }

    /// <summary>The pool controller on the same object, found on first use.</summary>
    public GOPoolController PoolController
    {
        get
        {
            if (_poolController == null) _poolController = GetComponent<GOPoolController>()!;
            return _poolController;
        }
    }

    /// <summary>The placed pieces, rearmost first.</summary>
    public IReadOnlyList<PlatformPiece> PlatformPieces => _platformPieces;

    protected override void Awake()
    {
        TryCreatePools();
        if (_isActiveOnAwake) StartUpdateProgress();
    }

    /// <summary>Starts another update routine; one already running keeps running.</summary>
    public void Activate() => StartUpdateProgress();

    /// <summary>
    /// Placed pieces stay where they are; only laying and removing stop.
    /// </summary>
    public void Deactivate() => StopUpdateProgress();

    public void StartUpdateProgress()
    {
        // Repeated for a call that comes before Awake; once the pools are registered or refused it
        // returns at once.
        TryCreatePools();
        if (_isRefused) return;
        _updateRoutine = StartRoutine(UpdateProgress());
    }

    /// <summary>Stops the routine started last.</summary>
    public void StopUpdateProgress()
    {
        if (_updateRoutine == null) return;
        StopRoutine(_updateRoutine);
        _updateRoutine = null;
    }

    /// <summary>
    /// Registers one pool per template, once. A track without templates, or whose templates all have no length
    /// along the axis, could never be laid (the frame would never end): it is refused with an error and never runs.
    /// </summary>
    public void TryCreatePools()
    {
        if (_isPoolControllerInited || _isRefused) return;
        var error = SettingsError();
        if (error != null)
        {
            _isRefused = true;
            Debug.LogError($"{nameof(Platform)} {name}: {error}; the track is not laid.", this);
            return;
        }
        foreach (var prefab in _settings.PiecePrefabs)
            PoolController.RegisterPool(new GOPoolingInfo(int.MaxValue, 0, _settings.IdleDuration, prefab.GetComponent<GOPoolObject>()!));
        _isPoolControllerInited = true;
    }

    /// <summary>
    /// Gives the first reason the track cannot be laid, or null. One missing template, or one
    /// without a GOPoolObject, refuses the whole track, while zero-length templates pass as long as
    /// another has length.
    /// </summary>
    string? SettingsError()
    {
        var prefabs = _settings.PiecePrefabs;
        if (prefabs == null || prefabs.Length == 0) return "it has no piece templates";
        if (PoolController == null) return $"it has no {nameof(GOPoolController)} on its object";
        bool anyLength = false;
        foreach (var prefab in prefabs)
        {
            if (prefab == null) return "a piece template is missing";
            if (prefab.GetComponent<GOPoolObject>() == null) return $"the piece template {prefab.name} has no {nameof(GOPoolObject)}";
            if (PieceLength(prefab) > 0f) anyLength = true;
        }
        return anyLength ? null : "every piece template has zero length along its axis";
    }

    /// <summary>
    /// World length of the piece's box along the axis: size 10 at scale 2 gives 20. A missing
    /// collider or an unknown axis counts as 0, which SettingsError takes as no length.
    /// </summary>
    float PieceLength(PlatformPiece piece)
    {
        var box = piece.BoundCollider;
        if (box == null) return 0f;
        var scale = piece.transform.lossyScale;
        return _settings.Axis switch
        {
            EAxis.Z => box.size.z * scale.z,
            EAxis.X => box.size.x * scale.x,
            _ => 0f,
        };
    }

    IEnumerator UpdateProgress()
    {
        while (true)
        {
            // Repeats within the frame, so several pieces can be laid when the reference has moved
            // far. Without a reference both loops end at once.
            while (CheckActivatePiece()) { }
            while (CheckDeactivatePiece()) { }
            yield return null;
        }
    }

    public bool CheckActivatePiece()
    {
        if (_settings.RefTransform == null) return false;
        // With a front distance of 50 and pieces 10 long, a last piece at 40 gets another at 50,
        // and there 50 >= 50 stops the loop. An empty row skips the test, so the first piece is
        // laid whatever the distance.
        if (_platformPieces.Count > 0 && GetRefDistance(_platformPieces[^1]) >= _settings.MinDistanceFront) return false;
        ActivatePiece();
        return true;
    }

    public bool CheckDeactivatePiece()
    {
        if (_settings.RefTransform == null || _platformPieces.Count == 0) return false;
        // The distance is negative behind the reference, hence the sign change: with a limit of
        // 20, a piece at -25 goes and one at -20 stays.
        if (_settings.MinDistanceBehind < -GetRefDistance(_platformPieces[0]))
        {
            DeactivateFirstPiece();
            return true;
        }
        return false;
    }

    public void ActivatePiece()
    {
        var pool = GetRandomPool();
        var poolObject = pool.TryPopPoolObject();
        if (poolObject == null) return;
        var piece = poolObject.GetComponent<PlatformPiece>()!;
        // Placed before it joins the list, because GetSpawnPos takes the last entry as the
        // neighbour and would otherwise measure the piece against itself.
        piece.transform.position = GetSpawnPos(piece);
        piece.gameObject.SetActive(true);
        _platformPieces.Add(piece);
    }

    /// <summary>Switches the rearmost piece off, which hands it back to its pool.</summary>
    public void DeactivateFirstPiece()
    {
        if (_platformPieces.Count == 0) return;
        var piece = _platformPieces[0];
        _platformPieces.RemoveAt(0);
        if (piece != null) piece.gameObject.SetActive(false);
    }

    public GameObjectPool GetRandomPool()
    {
        var pools = PoolController.Pools;
        return pools[Utilities.Utilities.NextInt(0, pools.Count)];
    }

    /// <summary>The centre of a new piece butted against the last one; the platform's own position for the first.</summary>
    public Vector3 GetSpawnPos(PlatformPiece piece)
    {
        if (_platformPieces.Count == 0) return transform.position;
        var last = _platformPieces[^1];
        var p = last.transform.position;
        var bounds = last.BoundCollider.bounds;
        var size = piece.BoundCollider.size;
        var scale = piece.transform.lossyScale;
        // The last box's edge plus half the new length: an edge at 45 and a new length of 20 put
        // the centre at 55, so the boxes meet at 45. The other two coordinates are copied from the
        // last piece.
        return _settings.Axis switch
        {
            EAxis.Z => new Vector3(p.x, p.y, bounds.max.z + size.z * scale.z * 0.5f),
            EAxis.X => new Vector3(bounds.max.x + size.x * scale.x * 0.5f, p.y, p.z),
            _ => p,
        };
    }

    /// <summary>
    /// Positive in front of the reference, negative behind, and measured to the piece's position,
    /// not its edges. The reference must be set; both checks test that before calling.
    /// </summary>
    public float GetRefDistance(PlatformPiece piece)
    {
        var refPos = _settings.RefTransform.position;
        var pos = piece.transform.position;
        return _settings.Axis switch
        {
            EAxis.Z => pos.z - refPos.z,
            EAxis.X => pos.x - refPos.x,
            _ => 0f,
        };
    }
}
