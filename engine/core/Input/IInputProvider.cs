namespace Engine;

/// <summary>A source of raw device input: the desktop window or a test's script. Polled once per frame.</summary>
public interface IInputProvider
{
    /// <summary>Fills <paramref name="frame"/> (already cleared) with the device state of this frame.</summary>
    void Poll(InputFrame frame);
}
