/*
 * Builds N objects, steps a headless host twice, then times one way of taking them down. Main runs
 * Warm first, then prints a row per count from Dispose, Unload and Deactivate, each of which
 * creates its own host.
 */
using System;
using System.Collections.Generic;
using Stopwatch = System.Diagnostics.Stopwatch;
using Engine;

namespace Bench.Teardown;

/// <summary>
/// Milliseconds to tear down N objects, each with one updating component: disposing the host, unloading
/// the scene (a single load of an empty scene), and deactivating one parent of N children.
/// Run: dotnet run -c Release --project bench/teardown [-- counts...]
/// </summary>
public static class Program
{
    sealed class Spinner : Behaviour
    {
        public float Angle;
        protected override void Update() => Angle += Time.deltaTime;
    }

    sealed class Scene(string name, int count) : SceneBuilder
    {
        public override string Name => name;

        public override void Build()
        {
            for (int i = 0; i < count; i++) new GameObject("S" + i).AddComponent<Spinner>();
        }
    }

    public static void Main(string[] args)
    {
        int[] counts = args.Length > 0 ? Array.ConvertAll(args, int.Parse) : new[] { 1_000, 10_000, 100_000 };
        Debug.ConsoleEnabled = false;
        Warm();
        Console.WriteLine("objects   dispose ms   unload ms   deactivate ms");
        foreach (int n in counts)
            Console.WriteLine($"{n,7}   {Dispose(n),10:0.0}   {Unload(n),9:0.0}   {Deactivate(n),13:0.0}");
    }

    /// <summary>
    /// Runs each measurement once on 200 objects and discards the result, so that first-call JIT
    /// compilation falls outside the printed rows.
    /// </summary>
    static void Warm()
    {
        Dispose(200);
        Unload(200);
        Deactivate(200);
    }

    static double Dispose(int count)
    {
        // No using here, because disposal is the operation being timed.
        var host = HeadlessHost.WithScenes(new Scene("Full", count));
        host.Step(2);
        var sw = Stopwatch.StartNew();
        host.Dispose();
        return sw.Elapsed.TotalMilliseconds;
    }

    static double Unload(int count)
    {
        using var host = HeadlessHost.WithScenes(new Scene("Full", count), new Scene("Empty", 0));
        host.Step(2);
        // Index 1 is Empty, the second scene passed above. The request is made before the clock
        // starts, so the figure is the whole of the following Step, including that frame's other
        // work.
        SceneManager.LoadScene(1);
        var sw = Stopwatch.StartNew();
        host.Step();
        return sw.Elapsed.TotalMilliseconds;
    }

    static double Deactivate(int count)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent");
        for (int i = 0; i < count; i++)
        {
            var child = new GameObject("C" + i);
            child.AddComponent<Spinner>();
            child.transform.SetParent(parent.transform, false);
        }
        host.Step(2);
        var sw = Stopwatch.StartNew();
        parent.SetActive(false);
        // The elapsed time is read before the using declaration disposes the host, so that cost
        // stays out of the figure.
        return sw.Elapsed.TotalMilliseconds;
    }
}
