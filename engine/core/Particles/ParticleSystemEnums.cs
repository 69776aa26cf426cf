namespace Engine;

public enum ParticleSystemStopBehavior
{
    /// <summary>Emission ends and the live particles vanish at once.</summary>
    StopEmittingAndClear = 0,
    /// <summary>Emission ends; the live particles finish their lives.</summary>
    StopEmitting = 1,
}

/// <summary>What a system does once it has stopped and every particle of it and its child systems has died.</summary>
public enum ParticleSystemStopAction
{
    None = 0,
    /// <summary>Switches the system's object off.</summary>
    Disable = 1,
    /// <summary>Destroys the system's object.</summary>
    Destroy = 2,
    /// <summary>Calls OnParticleSystemStopped() on the behaviours of the system's object.</summary>
    Callback = 3,
}

public enum ParticleSystemSimulationSpace
{
    /// <summary>Particles move with the system's transform.</summary>
    Local = 0,
    /// <summary>Particles stay where they were emitted in the world.</summary>
    World = 1,
}

public enum ParticleSystemShapeType
{
    /// <summary>From a ball of the radius, outwards.</summary>
    Sphere = 0,
    /// <summary>From the half ball on local +Z, outwards.</summary>
    Hemisphere = 1,
    /// <summary>From a disc of the radius, along local +Z spread by the angle.</summary>
    Cone = 4,
}

public enum ParticleSystemCurveMode
{
    Constant = 0,
    /// <summary>A uniform draw between constantMin and constantMax.</summary>
    TwoConstants = 3,
}
