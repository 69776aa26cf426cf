using System;
using System.Reflection;

namespace CVFramework.TrackerSystem;

/// <summary>
/// The public constructor of T that takes one TArg, looked up once per pair of types. Records are built from
/// their JSON objects and trackables from their records this way.
/// </summary>
internal static class OneArgumentConstructor<T, TArg>
{
    static readonly ConstructorInfo? Constructor =
        typeof(T).GetConstructor(BindingFlags.Public | BindingFlags.Instance, new[] { typeof(TArg) });

    /// <summary>A new T; a missing constructor is a programming error and throws. Exceptions of the constructor itself pass unwrapped.</summary>
    public static T Create(TArg argument)
    {
        if (Constructor == null)
            throw new MissingMethodException(
                $"{typeof(T).Name} needs a public constructor taking a {typeof(TArg).Name}.");
        return (T)Constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, new object?[] { argument }, null);
    }

    /// <summary>Throws when T lacks the constructor, before any argument is looked at.</summary>
    public static void EnsureExists()
    {
        if (Constructor == null)
            throw new MissingMethodException(
                $"{typeof(T).Name} needs a public constructor taking a {typeof(TArg).Name}.");
    }
}
