using System;
using System.Threading;
using Engine;
using Engine.Desktop;
using Engine.IO;

namespace App;

/// <summary>
/// Starts the game: a window running the build list, or a headless run for tools. The exit code is 0 on
/// success, 1 when an exception was logged (or the screenshot failed), 2 for wrong switches and 3 when the
/// game cannot start here (no display, a data folder that cannot be used or is in use).
/// </summary>
public static class Program
{
    public const int ExitOk = 0, ExitFailed = 1, ExitUsage = 2, ExitCannotStart = 3;

    /// <summary>The game's name: its data folder, its window title, its environment variables.</summary>
    public static readonly GameIdentity Game = new("SeaIdle");

    public static int Main(string[] args)
    {
        CommandLine command;
        try { command = CommandLine.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(CommandLine.Usage);
            return ExitUsage;
        }

        int exceptions = 0;
        Action<LogEntry> countExceptions = entry =>
        {
            if (entry.Type == LogType.Exception) Interlocked.Increment(ref exceptions);
        };
        Debug.MessageLogged += countExceptions;
        CodeWarmup.Start();
        GameTrackers.Register();
        try
        {
            var options = new HostOptions
            {
                BuildList = BuildList.Create(command.StartScene, command.IconSheet),
                Game = Game,
                PersistentDataPath = command.DataDir is null ? PersistentPaths.Resolve(Game) : PersistentPaths.Prepare(command.DataDir),
            };
            if (command.HeadlessFrames > 0) return RunHeadless(options, command.HeadlessFrames, ref exceptions);
            return RunWindow(options, command, ref exceptions);
        }
        catch (Exception e) when (e is DataFolderException or NoDisplayException)
        {
            // Ordinary reasons not to start: one line, no stack.
            Console.Error.WriteLine(e.Message);
            return ExitCannotStart;
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            return ExitFailed;
        }
        finally { Debug.MessageLogged -= countExceptions; }
    }

    static int RunHeadless(HostOptions options, int frames, ref int exceptions)
    {
        using (var host = new HeadlessHost(options)) host.Step(frames);
        return Volatile.Read(ref exceptions) > 0 ? ExitFailed : ExitOk;
    }

    static int RunWindow(HostOptions options, CommandLine command, ref int exceptions)
    {
        var host = new DesktopHost(options);
        bool iconMismatch = false;
        if (command.IconSheet)
        {
            // The sheet's check reads the window's copies and logs each mismatch as an error.
            App.Scenes.IconSheetCheck.ReadGpuPixel = DesktopTextures.ReadPixel;
            Debug.MessageLogged += entry => iconMismatch |= entry.Type == LogType.Error && entry.Message.StartsWith("Icon sheet:", StringComparison.Ordinal);
        }
        if (command.ShowFrameTime) host.ShowFrameTime = true;
        if (command.ScreenshotPath is not null) host.RequestScreenshot(command.ScreenshotPath, command.Frames);
        host.Run(command.Frames);
        if (command.ScreenshotPath is not null && !host.ScreenshotWritten) return ExitFailed;
        if (iconMismatch) return ExitFailed;
        return Volatile.Read(ref exceptions) > 0 ? ExitFailed : ExitOk;
    }
}
