namespace Engine;

/// <summary>What a camera does to the screen before it draws: the desktop clears to the background colour
/// for <see cref="Skybox"/> and <see cref="SolidColor"/>.</summary>
public enum CameraClearFlags { Skybox = 1, SolidColor = 2, Depth = 3, Nothing = 4 }
