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

    readonly List<(Routine Routine, Object Owner, Owned Body)> _owned = new(OwnedCapacity);
    readonly Stack<Owned> _spareBodies = new(OwnedCapacity);

    // Room for the routines of every item flying at once, so a busy frame grows neither list nor makes a body.
    const int OwnedCapacity = 128;

    public CoroutineRunner()
    {
        for (int i = 0; i < OwnedCapacity; i++) _spareBodies.Push(new Owned());
    }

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
    public Routine? StartRoutineFor(Object owner, IEnumerator routine) => StartRoutineFor(owner, routine, null);

    /// <summary>
    /// As <see cref="StartRoutineFor(Object, IEnumerator)"/>, on the handle <paramref name="ended"/> when it is a finished
    /// handle of this runner (see <see cref="Behaviour.StartRoutine(IEnumerator, Routine)"/>): for a caller that keeps
    /// the only reference to its handle.
    /// </summary>
    public Routine? StartRoutineFor(Object owner, IEnumerator routine, Routine? ended)
    {
        if (owner == null) return null;
        if (ended != null && !ended.IsRunning) Forget(ended);
        var body = _spareBodies.Count > 0 ? _spareBodies.Pop() : new Owned();
        body.Set(owner, routine);
        var started = StartRoutine(body, ended);
        if (started != null && started.IsRunning) _owned.Add((started, owner, body));
        else GiveBack(body);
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
            var (routine, owner, body) = _owned[i];
            if (routine.IsRunning && owner == null) routine.Stop();
            if (routine.IsRunning) continue;
            _owned.RemoveAt(i);
            GiveBack(body);
        }
    }

    // An ended handle about to run again leaves the list (its body is free once its routine has ended).
    void Forget(Routine ended)
    {
        for (int i = _owned.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_owned[i].Routine, ended)) continue;
            GiveBack(_owned[i].Body);
            _owned.RemoveAt(i);
        }
    }

    void GiveBack(Owned body)
    {
        body.Set(null, null);
        _spareBodies.Push(body);
    }

    /// <summary>Steps a routine while its owner exists; kept and reused once its routine has ended.</summary>
    sealed class Owned : IEnumerator
    {
        Object? _owner;
        IEnumerator? _routine;
        object? _current;

        public void Set(Object? owner, IEnumerator? routine)
        {
            _owner = owner;
            _routine = routine;
            _current = null;
        }

        public object? Current => _current;

        public bool MoveNext()
        {
            if (_owner == null || _routine == null || !_routine.MoveNext())
            {
                _current = null;
                return false;
            }
            _current = _routine.Current;
            return true;
        }

        public void Reset() => throw new System.NotSupportedException();
    }
}
