/*
 * Shows that the Logger calls made here print nothing and throw nothing, even for null arguments
 * and broken format strings. The engine log and the console are both captured, since either could
 * receive the text.
 */
using System;
using System.IO;
using Xunit;

namespace Framework.Tests.Core;

public class LoggerTests
{
    [Fact]
    public void Every_operation_prints_nothing_whatever_it_is_given()
    {
        using var log = new LogCapture();
        TextWriter stdout = Console.Out, stderr = Console.Error;
        var captured = new StringWriter();
        Console.SetOut(captured);
        Console.SetError(captured);
        try
        {
            Logger.Log(null);
            Logger.Log("m", null);
            // string.Format would throw on two placeholders with one argument, so this must not
            // reach it unguarded.
            Logger.LogFormat("{0} {1}", 1);
            Logger.LogFormat(null, null, null);
            Logger.LogWarning("w");
            Logger.LogWarning(null, null);
            Logger.LogWarningFormat("{x}", "a");
            Logger.LogWarningFormat(null, "{0}");
            Logger.LogError(new object());
            Logger.LogError("e", null);
            Logger.LogErrorFormat("{0} {1} {2}", "only one");
            Logger.LogErrorFormat(null, "{0", 1, 2);
            Logger.LogException(new InvalidOperationException("boom"));
            Logger.LogException(null, null);
        }
        finally
        {
            // The console writers belong to the whole process; left redirected, they would swallow
            // the output of later tests.
            Console.SetOut(stdout);
            Console.SetError(stderr);
        }

        Assert.Empty(log.Entries);
        Assert.Equal("", captured.ToString());
    }
}
