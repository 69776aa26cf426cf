/// <summary>Base of the gesture event objects that transmitters hand to receivers.</summary>
public abstract class InputEvent
{
}
