using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>How a host starts: its build list, its data folder and whether it loads scene 0 on the first frame.</summary>
public sealed class HostOptions
{
    /// <summary>The scenes of the build, in build-index order.</summary>
    public IReadOnlyList<SceneBuilder> BuildList { get; init; } = new List<SceneBuilder>();

    /// <summary>The game's name: data folder, window title, environment variables.</summary>
    public GameIdentity Game { get; init; } = GameIdentity.Default;

    /// <summary>The persistent data folder; null uses the per-user folder (headless: a new temporary folder).</summary>
    public string? PersistentDataPath { get; init; }

    /// <summary>The seed of the engine's random source (and of the generators derived from it) for this host.</summary>
    public int RandomSeed { get; init; } = Rand.DefaultSeed;

    /// <summary>The wall-clock date a headless host starts at (it then advances with the frames); the desktop host reads the system clock.</summary>
    public DateTime WallClockStart { get; init; } = WallClock.DefaultHeadlessStart;

    /// <summary>Load build index 0 on the first frame.</summary>
    public bool LoadFirstScene { get; init; } = true;

    /// <summary>Seconds every clock reads at start-up (0; tests of long sessions start late).</summary>
    public double StartTime { get; init; }

    /// <summary>The version the game reports (<see cref="Application.version"/>).</summary>
    public string Version { get; init; } = Application.DefaultVersion;
}
