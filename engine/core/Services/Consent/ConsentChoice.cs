namespace Engine.Services;

/// <summary>The button the player pressed on the consent pop-up.</summary>
public enum ConsentChoice { AcceptAll, DenyAll }
