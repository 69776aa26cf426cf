using Engine;

namespace App.Scenes;

/// <summary>Turns its object slowly about the world's up axis.</summary>
public sealed class Turner : Behaviour
{
    /// <summary>Degrees per second; positive turns clockwise seen from above.</summary>
    public float degreesPerSecond = 12f;

    protected override void Update() => transform.Rotate(0f, degreesPerSecond * Time.deltaTime, 0f, Space.World);
}
