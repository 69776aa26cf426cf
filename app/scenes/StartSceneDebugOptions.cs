/*
 * Registers two debug entries while the component is enabled and removes them on disable.
 * StartScenePanel sets the public fields only after adding the component, so the callbacks read
 * them when invoked.
 */
using Engine;

namespace App.Scenes;

/// <summary>The start scene's entries in the debug options panel (F1).</summary>
public sealed class StartSceneDebugOptions : Behaviour
{
    public const string Category = "Start Scene";

    public SailColours? sail;
    public ParticleSystem? wake;
    DebugOption? nextSail, toggleWake;

    protected override void OnEnable()
    {
        nextSail = DebugPanel.Register(Category, "Next sail colour", () => { if (sail != null) sail.Next(); });
        toggleWake = DebugPanel.Register(Category, "Toggle wake", ToggleWake);
    }

    protected override void OnDisable()
    {
        if (nextSail is not null) DebugPanel.Remove(nextSail);
        if (toggleWake is not null) DebugPanel.Remove(toggleWake);
    }

    void ToggleWake()
    {
        if (wake == null) return;
        // Stops emission only: foam already released lives out its lifetime.
        if (wake.isEmitting) wake.Stop(true, ParticleSystemStopBehavior.StopEmitting);
        else wake.Play();
    }
}
