using CVFramework.EndlessPlatorm;
using CVPoolingSystem;
using Engine;

namespace Modules.Tests.Endless;

/// <summary>Moves its object forward along world z at a steady speed.</summary>
public class Runner : Behaviour
{
    public float Speed;

    protected override void Update() => transform.position += Vector3.forward * (Speed * Time.deltaTime);
}

/// <summary>An endless track as a level would lay it: pooled deck pieces ahead of a runner.</summary>
public sealed class EndlessTrack
{
    public Platform Platform = null!;
    public GOPoolController Pools = null!;
    public Transform Runner = null!;

    /// <summary>A deck piece template: a flat box of the given length along the axis.</summary>
    public static PlatformPiece Piece(string name, float length, Platform.EAxis axis = Platform.EAxis.Z, Color? color = null)
    {
        var prefab = GameObject.CreatePrefab(name);
        var size = axis == Platform.EAxis.Z ? new Vector3(4f, 0.5f, length) : new Vector3(length, 0.5f, 4f);
        prefab.AddComponent<MeshFilter>().sharedMesh = Mesh.Primitive(PrimitiveType.Cube);
        prefab.AddComponent<MeshRenderer>().sharedMaterial = SceneKit.Lit(name, color ?? new Color(0.55f, 0.42f, 0.3f));
        prefab.transform.localScale = size;
        prefab.AddComponent<BoxCollider>().size = Vector3.one;
        prefab.AddComponent<GOPoolObject>();
        return prefab.AddComponent<PlatformPiece>();
    }

    /// <summary>A track that follows an existing reference object.</summary>
    public static EndlessTrack BuildFollowing(Transform reference, float front, float behind, PlatformPiece[] pieces, float idleDuration = 5f)
    {
        var track = new EndlessTrack { Runner = reference };
        var go = new GameObject("Endless Platform");
        go.SetActive(false);
        go.transform.position = new Vector3(reference.position.x, 0f, reference.position.z);
        track.Pools = go.AddComponent<GOPoolController>();
        track.Platform = go.AddComponent<Platform>();
        track.Platform.PlatformSettings = new Platform.Settings(reference, front, behind, Platform.EAxis.Z, pieces, idleDuration);
        go.SetActive(true);
        return track;
    }

    /// <param name="runnerSpeed">Units per second along z; 0 leaves the runner standing.</param>
    /// <param name="withRunner">False builds the track with no reference object.</param>
    public static EndlessTrack Build(float front, float behind, PlatformPiece[] pieces, Platform.EAxis axis = Platform.EAxis.Z,
        float runnerSpeed = 0f, bool withRunner = true, float idleDuration = 5f)
    {
        var track = new EndlessTrack();
        var runner = new GameObject("Runner");
        runner.AddComponent<Runner>().Speed = runnerSpeed;
        track.Runner = runner.transform;

        var go = new GameObject("Endless Platform");
        go.SetActive(false);
        track.Pools = go.AddComponent<GOPoolController>();
        track.Platform = go.AddComponent<Platform>();
        track.Platform.PlatformSettings = new Platform.Settings(withRunner ? runner.transform : null!, front, behind, axis, pieces, idleDuration);
        go.SetActive(true);
        return track;
    }
}
