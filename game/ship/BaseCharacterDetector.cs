/// <summary>A detector of the player's ship.</summary>
public abstract class BaseCharacterDetector : BaseDetector<Character> { }
