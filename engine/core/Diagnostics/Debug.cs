using System;
using System.Collections.Generic;
using System.Globalization;
using System.Threading;

namespace Engine;

public enum LogType { Log, Warning, Error, Exception }

/// <summary>One line of the engine log.</summary>
public readonly record struct LogEntry(LogType Type, string Message, string? StackTrace, int Frame);

/// <summary>The engine log. Every entry goes to the registered sinks (the console by default).</summary>
public static class Debug
{
    static readonly List<Action<LogEntry>> Sinks = new();
    // The sinks as an array, made again when they change, so that a log line allocates nothing for them.
    static Action<LogEntry>[] sinkArray = Array.Empty<Action<LogEntry>>();
    static bool consoleEnabled = true;

    /// <summary>Raised for every entry; tests subscribe to capture the log.</summary>
    public static event Action<LogEntry> MessageLogged
    {
        add { lock (Sinks) { Sinks.Add(value); sinkArray = Sinks.ToArray(); } }
        remove { lock (Sinks) { Sinks.Remove(value); sinkArray = Sinks.ToArray(); } }
    }

    /// <summary>Whether entries are also printed to standard output / error.</summary>
    public static bool ConsoleEnabled { get => consoleEnabled; set => consoleEnabled = value; }

    public static void Log(object? message) => Write(LogType.Log, Text(message), null);
    public static void Log(object? message, Object? context) => Write(LogType.Log, Text(message), null);
    public static void LogFormat(string format, params object?[] args) => Write(LogType.Log, Format(format, args), null);
    public static void LogWarning(object? message) => Write(LogType.Warning, Text(message), null);
    public static void LogWarning(object? message, Object? context) => Write(LogType.Warning, Text(message), null);
    public static void LogWarningFormat(string format, params object?[] args) => Write(LogType.Warning, Format(format, args), null);
    public static void LogError(object? message) => Write(LogType.Error, Text(message), null);
    public static void LogError(object? message, Object? context) => Write(LogType.Error, Text(message), null);
    public static void LogErrorFormat(string format, params object?[] args) => Write(LogType.Error, Format(format, args), null);

    /// <summary>Logs an exception with its stack; the caller goes on.</summary>
    public static void LogException(Exception exception) =>
        Write(LogType.Exception, exception.GetType().FullName + ": " + exception.Message, exception.ToString());

    public static void LogException(Exception exception, Object? context) => LogException(exception);

    static string Text(object? message) => message == null ? "Null" : Convert.ToString(message, CultureInfo.InvariantCulture) ?? "Null";

    static string Format(string format, object?[] args)
    {
        try { return string.Format(CultureInfo.InvariantCulture, format, args); }
        catch (FormatException) { return format; }
    }

    static void Write(LogType type, string message, string? stack)
    {
        var entry = new LogEntry(type, message, stack, Time.frameCount);
        if (consoleEnabled)
        {
            var writer = type == LogType.Log ? Console.Out : Console.Error;
            string prefix = type switch { LogType.Warning => "[warning] ", LogType.Error => "[error] ", LogType.Exception => "[exception] ", _ => "" };
            writer.WriteLine(prefix + message);
            if (stack != null) writer.WriteLine(stack);
        }
        var sinks = Volatile.Read(ref sinkArray);
        foreach (var sink in sinks)
        {
            // A failing subscriber must not end the caller's frame; it is told on the console, not the log, which would call it again.
            try { sink(entry); }
            catch (Exception e) { Console.Error.WriteLine($"[error] A log subscriber failed: {e.GetType().Name}: {e.Message}"); }
        }
    }
}
