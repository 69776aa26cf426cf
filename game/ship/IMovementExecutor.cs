using Engine;

/// <summary>Carries out the ship's movement commands.</summary>
public interface IMovementExecutor
{
    void Move(Vector3 direction, float speed);
    void Stop();
    void LookAt(Vector3 target);
    float MovementSpeed { get; }
}
