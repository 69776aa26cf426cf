/*
 * Calls Program.Main inside the test process with arguments or environment variables that stop the
 * game from starting, and checks the exit code and the text written to standard error. Run
 * captures that text, and RunWith wraps it with one changed environment variable. Both change
 * state of the whole process and put it back in a finally block. The last test only parses command
 * lines.
 */
using System;
using System.IO;
using System.Linq;
using Engine.IO;
using Xunit;

namespace App.Tests;

/// <summary>Ordinary reasons the game cannot start: one line naming the cause, a non-zero exit, no stack.</summary>
public class StartFailureTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets a folder of its own and no lock
    /// or file carries over.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "app-start-" + Guid.NewGuid().ToString("N"));

    public StartFailureTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Empty entries are dropped, so the newline that ends a message does not count as a second
    /// line.
    /// </summary>
    static (int code, string[] lines) Run(params string[] args)
    {
        var error = new StringWriter();
        var before = Console.Error;
        Console.SetError(error);
        try
        {
            int code = Program.Main(args);
            return (code, error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally { Console.SetError(before); }
    }

    /// <summary>
    /// A null value removes the variable for the length of the call.
    /// </summary>
    static (int code, string[] lines) RunWith(string variable, string? value, params string[] args)
    {
        string? before = Environment.GetEnvironmentVariable(variable);
        Environment.SetEnvironmentVariable(variable, value);
        try { return Run(args); }
        finally { Environment.SetEnvironmentVariable(variable, before); }
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line()
    {
        // RunWith changes one variable only, so the second display variable is cleared and
        // restored here.
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        try
        {
            var (code, lines) = RunWith("DISPLAY", null, "--frames", "1", "--data-dir", folder);
            Assert.Equal(Program.ExitCannotStart, code);
            Assert.Contains("No display", Assert.Single(lines));
        }
        finally { Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland); }
    }

    [Theory]
    [InlineData("file")]
    [InlineData("under-a-file")]
    [InlineData("empty")]
    public void A_data_folder_that_cannot_be_used_is_named_in_one_line(string kind)
    {
        string file = Path.Combine(folder, "plain");
        File.WriteAllText(file, "x");
        // A path below a plain file cannot become a folder.
        string given = kind switch { "file" => file, "under-a-file" => Path.Combine(file, "data"), _ => "" };

        var (code, lines) = Run("--headless", "1", "--data-dir", given);

        Assert.NotEqual(Program.ExitOk, code);
        // Usage lines are set aside; exactly one other line must remain.
        string line = Assert.Single(lines, l => !l.StartsWith("usage:", StringComparison.Ordinal));
        // The path below the file begins with the file's own path, so one check serves both kinds.
        if (kind != "empty") Assert.Contains(file, line);
        Assert.DoesNotContain(lines, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_data_folder_from_the_environment_that_is_a_file_is_named_in_one_line()
    {
        string file = Path.Combine(folder, "plain");
        File.WriteAllText(file, "x");

        var (code, lines) = RunWith(Program.Game.DataDirVariable, file, "--headless", "1");

        Assert.Equal(Program.ExitCannotStart, code);
        Assert.Contains(file, Assert.Single(lines));
    }

    [Fact]
    public void A_second_game_on_a_folder_in_use_exits_with_the_reason()
    {
        // Held until the method returns, which is before Dispose deletes the folder.
        using var held = DataFolderLock.Acquire(folder);

        var (code, lines) = Run("--headless", "1", "--data-dir", folder);

        Assert.Equal(Program.ExitCannotStart, code);
        Assert.Contains("in use", Assert.Single(lines));
    }

    [Fact]
    public void The_frame_time_readout_is_off_unless_asked_for()
    {
        Assert.False(CommandLine.Parse(Array.Empty<string>()).ShowFrameTime);
        Assert.True(CommandLine.Parse(new[] { "--show-frame-time" }).ShowFrameTime);
    }
}
