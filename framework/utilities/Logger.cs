/*
 * Discards whatever it is given: each overload is a static method with an empty body, so no state
 * is kept and calls need no order. Arguments are still evaluated by the caller, so building a
 * message costs its time and its side effects happen.
 */
using System;
using Engine;

/// <summary>The game code's logging facade. Every call accepts anything and prints nothing.</summary>
public sealed class Logger
{
    public static void Log(object? message) { }
    public static void Log(object? message, Engine.Object? context) { }
    /// <summary>
    /// A format that does not match its arguments cannot throw here, since nothing parses it.
    /// </summary>
    public static void LogFormat(string? message, params object?[]? args) { }
    public static void LogFormat(Engine.Object? context, string? message, params object?[]? args) { }
    public static void LogWarning(object? message) { }
    public static void LogWarning(object? message, Engine.Object? context) { }
    public static void LogWarningFormat(string? message, params object?[]? args) { }
    public static void LogWarningFormat(Engine.Object? context, string? message, params object?[]? args) { }
    public static void LogError(object? message) { }
    public static void LogError(object? message, Engine.Object? context) { }
    public static void LogErrorFormat(string? message, params object?[]? args) { }
    public static void LogErrorFormat(Engine.Object? context, string? message, params object?[]? args) { }
    /// <summary>
    /// The exception is neither printed nor rethrown, so the caller simply carries on.
    /// </summary>
    public static void LogException(Exception? exception) { }
    public static void LogException(Exception? exception, Engine.Object? context) { }
}
