using System;
using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Threading;

namespace App;

/// <summary>
/// Compiles the game's own code on a background thread while the game boots, so that a first in play (the
/// first folder pressed, the first paper unloaded) does not hold its frame up compiling what it runs.
/// </summary>
public static class CodeWarmup
{
    // Gameplay first, then what it stands on.
    static readonly string[] AssemblyNames = { "Game", "Game.Shell", "Framework", "UI.Screens", "UI.Toolkit", "Services", "Engine" };

    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Methods compiled and the time it took, once the thread is done.</summary>
    public static int Prepared { get; private set; }

    /// <summary>Methods compiled by assembly name, once the thread is done.</summary>
    public static readonly System.Collections.Generic.Dictionary<string, int> PreparedIn = new();
    public static TimeSpan Took { get; private set; }

    public static Thread Start()
    {
        var thread = new Thread(Run) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warm-up" };
        thread.Start();
        return thread;
    }

    static void Run()
    {
        var clock = Stopwatch.StartNew();
        int prepared = 0;
        foreach (var name in AssemblyNames)
        {
            int before = prepared;
            Type?[] types;
            try { types = Assembly.Load(new AssemblyName(name)).GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types; }
            catch (Exception) { continue; }
            foreach (var type in types)
            {
                if (type is null || type.ContainsGenericParameters) continue;
                try
                {
                    prepared += PrepareDeclared(type);
                    // Closed generic bases (a consumer of papers): their code is shared, compiled for this closing.
                    for (var b = type.BaseType; b is not null && b.IsConstructedGenericType && !b.ContainsGenericParameters; b = b.BaseType)
                        if (b.Assembly == type.Assembly || Array.IndexOf(AssemblyNames, b.Assembly.GetName().Name) >= 0) prepared += PrepareClosed(b);
                }
                catch (Exception) { }
            }
            lock (PreparedIn) PreparedIn[name] = prepared - before;
        }
        Prepared = prepared;
        Took = clock.Elapsed;
    }

    // A closed generic type and the routines and callbacks the compiler nested in it (closed the same way).
    static int PrepareClosed(Type closed)
    {
        int n = PrepareDeclared(closed);
        var args = closed.GetGenericArguments();
        foreach (var nested in closed.GetGenericTypeDefinition().GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (!nested.IsGenericTypeDefinition || nested.GetGenericArguments().Length != args.Length) continue;
            try { n += PrepareDeclared(nested.MakeGenericType(args)); }
            catch (ArgumentException) { }
        }
        return n;
    }

    static int PrepareDeclared(Type type)
    {
        RuntimeTypeHandle[]? instantiation = null;
        if (type.IsConstructedGenericType)
        {
            var args = type.GetGenericArguments();
            instantiation = new RuntimeTypeHandle[args.Length];
            for (int i = 0; i < args.Length; i++) instantiation[i] = args[i].TypeHandle;
        }
        int n = 0;
        foreach (var m in type.GetMethods(Declared)) n += Prepare(m, instantiation);
        foreach (var c in type.GetConstructors(Declared)) if (!c.IsStatic) n += Prepare(c, instantiation);
        return n;
    }

    static int Prepare(MethodBase m, RuntimeTypeHandle[]? instantiation)
    {
        if (m.IsAbstract || m.IsGenericMethodDefinition || (m.Attributes & MethodAttributes.PinvokeImpl) != 0
            || (m.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return 0;
        try
        {
            if (instantiation is null) RuntimeHelpers.PrepareMethod(m.MethodHandle);
            else RuntimeHelpers.PrepareMethod(m.MethodHandle, instantiation);
            return 1;
        }
        catch (Exception) { return 0; }
    }
}
