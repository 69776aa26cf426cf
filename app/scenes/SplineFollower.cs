using Engine;

namespace App.Scenes;

/// <summary>Sails its object along a track at a steady speed, looping on a closed track.</summary>
public sealed class SplineFollower : Behaviour
{
    public SplineContainer? track;

    /// <summary>World units per second.</summary>
    public float speed = 1.6f;

    /// <summary>Distance travelled along the track.</summary>
    public float Travelled { get; private set; }

    protected override void Update()
    {
        if (track == null) return;
        Travelled += speed * Time.deltaTime;
        transform.SetPositionAndRotation(track.GetPointAtDistance(Travelled), track.GetRotationAtDistance(Travelled));
    }
}
