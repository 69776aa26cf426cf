using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>The haptics switch, record and listeners of one running host.</summary>
internal sealed class HapticsState : EngineSystem
{
    public bool Enabled = true;
    public readonly List<HapticPreset> Recorded = new();
    public Action<HapticPreset>? Played;

    public static HapticsState Current => EngineRuntime.Current.GetSystem<HapticsState>();

    protected internal override void Shutdown()
    {
        Recorded.Clear();
        Played = null;
    }
}
