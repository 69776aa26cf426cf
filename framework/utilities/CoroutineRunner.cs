using System.Collections;
using System.Collections.Generic;
using Engine;

/// <summary>
/// Host of timed routines for objects that are not scene components. It outlives level scenes: the manager
/// scene holds one, and a runner made on first access is kept across scene loads. Routines started for a level
/// object with <see cref="StartRoutineFor"/> stop when that object is destroyed.
/// </summary>
public class CoroutineRunner : Behaviour
{
    /// <summary>Name of the object created when no runner is loaded.</summary>
    public const string ObjectName = "CoroutineRunner";

    static CoroutineRunner? _instance;

    readonly List<(Routine Routine, Object Owner)> _owned = new();

    /// <summary>The cached runner, else the first active one loaded, else a new one kept across loads; never none.</summary>
    public static CoroutineRunner Instance
    {
        get
        {
            if (_instance == null) _instance = Object.FindObjectOfType<CoroutineRunner>();
            if (_instance == null)
            {
                var go = new GameObject(ObjectName);
                Object.DontDestroyOnLoad(go);
                _instance = go.AddComponent<CoroutineRunner>();
            }
            return _instance!;
        }
    }

    /// <summary>Starts a routine that ends silently when <paramref name="owner"/> is destroyed (an unloaded level's objects are).</summary>
    public Routine? StartRoutineFor(Object owner, IEnumerator routine)
    {
        if (owner == null) return null;
        var started = StartRoutine(WhileOwned(owner, routine));
        if (started != null && started.IsRunning) _owned.Add((started, owner));
        return started;
    }

    /// <summary>How many routines started for owners are still running.</summary>
    public int OwnedRoutineCount
    {
        get
        {
            Sweep();
            return _owned.Count;
        }
    }

    protected override void Update() => Sweep();

    // A routine waiting inside a nested step is stopped here, before routines resume in the frame.
    void Sweep()
    {
        for (int i = _owned.Count - 1; i >= 0; i--)
        {
            var (routine, owner) = _owned[i];
            if (routine.IsRunning && owner == null) routine.Stop();
            if (!routine.IsRunning) _owned.RemoveAt(i);
        }
    }

    static IEnumerator WhileOwned(Object owner, IEnumerator routine)
    {
        while (owner != null && routine.MoveNext())
        {
            yield return routine.Current;
            if (owner == null) yield break;
        }
    }
}
