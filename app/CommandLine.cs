using System;
using System.Globalization;

namespace App;

/// <summary>The tool switches after "--": --headless N, --frames N, --screenshot PATH, --data-dir DIR, --start-scene, --show-frame-time.</summary>
public sealed class CommandLine
{
    public const string Usage = "usage: SeaIdle [--headless N | --frames N [--screenshot PATH]] [--data-dir DIR] [--start-scene | --icon-sheet] [--show-frame-time]";

    /// <summary>Frames to run without a window; 0 opens the window.</summary>
    public int HeadlessFrames { get; private set; }

    /// <summary>Frames after which the window quits; 0 runs until it is closed.</summary>
    public int Frames { get; private set; }

    public string? ScreenshotPath { get; private set; }
    public string? DataDir { get; private set; }

    /// <summary>Runs the engine's start scene (sea, islands, a sailing ship, a panel) instead of the game.</summary>
    public bool StartScene { get; private set; }

    /// <summary>Shows every icon on a grid and checks the window's copies against what the icon script wrote.</summary>
    public bool IconSheet { get; private set; }
    /// <summary>Shows the frame-time readout from the start (the debug panel can also turn it on).</summary>
    public bool ShowFrameTime { get; private set; }

    /// <summary>Reads the switches; throws ArgumentException with a message fit for the user.</summary>
    public static CommandLine Parse(string[] args)
    {
        var c = new CommandLine();
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            switch (name)
            {
                case "--headless": c.HeadlessFrames = Count(args, ref i, name); break;
                case "--frames": c.Frames = Count(args, ref i, name); break;
                case "--screenshot": c.ScreenshotPath = Value(args, ref i, name); break;
                case "--data-dir": c.DataDir = Value(args, ref i, name); break;
                case "--start-scene": c.StartScene = true; break;
                case "--icon-sheet": c.IconSheet = true; break;
                case "--show-frame-time": c.ShowFrameTime = true; break;
                default: throw new ArgumentException($"Unknown switch \"{name}\".");
            }
        }
        if (c.StartScene && c.IconSheet) throw new ArgumentException("--start-scene and --icon-sheet each run one scene: give one of them.");
        if (c.ScreenshotPath is not null && c.Frames == 0)
            throw new ArgumentException("--screenshot needs --frames N: the picture is taken after the last frame.");
        if (c.HeadlessFrames > 0 && (c.Frames > 0 || c.ScreenshotPath is not null))
            throw new ArgumentException("--headless draws nothing: it does not go with --frames or --screenshot.");
        return c;
    }

    static string Value(string[] args, ref int i, string name)
    {
        if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new ArgumentException($"{name} needs a value.");
        if (string.IsNullOrWhiteSpace(args[i + 1])) throw new ArgumentException($"{name} needs a value, got an empty one.");
        return args[++i];
    }

    static int Count(string[] args, ref int i, string name)
    {
        string text = Value(args, ref i, name);
        if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
            throw new ArgumentException($"{name} needs a positive whole number of frames, got \"{text}\".");
        return n;
    }
}
