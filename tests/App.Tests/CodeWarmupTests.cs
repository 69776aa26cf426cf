/*
 * Joins the warm-up thread, then checks for each named assembly that more than 100 methods were
 * counted as compiled.
 */
using App;
using Xunit;

namespace App.Tests;

public class CodeWarmupTests
{
    [Theory]
    [InlineData("Game")]
    [InlineData("Game.Shell")]
    [InlineData("Framework")]
    [InlineData("Engine")]
    public void The_warm_up_compiles_the_code_of_each_game_assembly(string assembly)
    {
        Assert.True(CodeWarmup.Start().Join(120_000), "the warm-up did not finish");
        // The counts are read under the lock of PreparedIn itself.
        lock (CodeWarmup.PreparedIn)
        {
            Assert.True(CodeWarmup.PreparedIn.TryGetValue(assembly, out int n), assembly + " was not reached");
            Assert.True(n > 100, $"{assembly}: only {n} methods compiled");
        }
    }
}
