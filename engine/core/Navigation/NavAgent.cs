using System;

namespace Engine;

/// <summary>
/// Moves its object along paths of a <see cref="NavGraph"/> (its own, else the active one) at
/// <see cref="speed"/>, on the XZ plane: its height is left alone. <see cref="SetDestination"/> asks for a
/// path that arrives at the start of the next frame; the agent moves in its per-frame update (frame step 6)
/// and turns to face where it goes. An end out of reach gives a path to the reachable point nearest to it.
/// When it comes to the end of a path it runs <see cref="OnTargetReached"/> (a subclass's own reaching
/// behaviour), then raises <see cref="PathCompleted"/>, once per path.
/// </summary>
public class NavAgent : Behaviour
{
    /// <summary>Units per second.</summary>
    public float speed = 3.5f;
    /// <summary>Degrees per second of turning towards the direction of travel; 0 or less turns at once.</summary>
    public float angularSpeed = 360f;
    /// <summary>Arrives this far before the end of the path.</summary>
    public float stoppingDistance;
    public bool updateRotation = true;
    /// <summary>The graph to walk; null uses <see cref="NavGraph.active"/>.</summary>
    public NavGraph? graph;

    /// <summary>Raised once when the agent comes to the end of a path, after <see cref="OnTargetReached"/>.</summary>
    public event Action? PathCompleted;

    /// <summary>The same as <see cref="speed"/>.</summary>
    public float maxSpeed
    {
        get => speed;
        set => speed = value;
    }

    NavPath? path;
    int corner;
    int requestId;
    Vector3 destinationValue;
    bool stoppedValue;

    /// <summary>Where the agent was last sent. Setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 destination
    {
        get => destinationValue;
        set => SetDestination(value);
    }

    /// <summary>Waiting for the path of the last <see cref="SetDestination"/>.</summary>
    public bool pathPending { get; private set; }

    /// <summary>It has a path to follow (or to have arrived at).</summary>
    public bool hasPath => path is not null && !path.error;

    /// <summary>It has come to the end of its path (or within <see cref="stoppingDistance"/> of it).</summary>
    public bool reachedEndOfPath { get; private set; }

    /// <summary>It has come to the end of a path that reached the destination (not a partial one).</summary>
    public bool reachedDestination => reachedEndOfPath && path is { isPartial: false };

    /// <summary>While set the agent holds still; its path is kept.</summary>
    public bool isStopped
    {
        get => stoppedValue;
        set => stoppedValue = value;
    }

    /// <summary>Units per second moved in the last update.</summary>
    public Vector3 velocity { get; private set; }

    public NavPath? currentPath => path;

    /// <summary>The corner it is heading for; its own position without a path.</summary>
    public Vector3 steeringTarget => hasPath && corner < path!.vectorPath.Count ? Flat(path.vectorPath[corner]) : transform.position;

    /// <summary>Distance left along the path: infinity while a path is pending, 0 without one.</summary>
    public float remainingDistance
    {
        get
        {
            if (pathPending) return float.PositiveInfinity;
            if (!hasPath) return 0f;
            var corners = path!.vectorPath;
            var at = transform.position;
            float total = 0f;
            for (int i = corner; i < corners.Count; i++)
            {
                var p = Flat(corners[i]);
                total += Vector3.Distance(at, p);
                at = p;
            }
            return total;
        }
    }

    NavGraph? Graph => graph ?? NavGraph.active;

    /// <summary>The avoidance component on the object, which bends each step round other walking agents.</summary>
    internal NavAvoidance? avoidance;

    /// <summary>Asks for a path to the point; false when there is no graph to walk.</summary>
    public bool SetDestination(Vector3 target)
    {
        var g = Graph;
        if (g is null) return false;
        destinationValue = target;
        pathPending = true;
        int id = ++requestId;
        // Both answers are made at the first request, so no later one makes any.
        answerA ??= new NavPath();
        answerB ??= new NavPath();
        NavigationSystem.Current.Enqueue(g, transform.position, target, true, this, id);
        return true;
    }

    // The agent's two answers: the path it follows and the one the next answer is filled into.
    NavPath? answerA, answerB;

    /// <summary>The answer object that is not the path being followed, for the next answer to be filled into.</summary>
    internal NavPath SpareAnswer() => ReferenceEquals(path, answerA) ? answerB ??= new NavPath() : answerA ??= new NavPath();

    /// <summary>Holds the agent still (same as setting <see cref="isStopped"/>).</summary>
    public void Stop() => isStopped = true;

    /// <summary>Lets a stopped agent go on along its path.</summary>
    public void Resume() => isStopped = false;

    /// <summary>Forgets the path (and any pending one).</summary>
    public void ResetPath()
    {
        requestId++;
        path = null;
        pathPending = false;
        reachedEndOfPath = false;
        arrivalReported = true;
        velocity = Vector3.zero;
    }

    /// <summary>Moves the agent to the point at once, dropping its path.</summary>
    public void Warp(Vector3 position)
    {
        ResetPath();
        transform.position = position;
    }

    internal void OnPath(int id, NavPath answer)
    {
        if (id != requestId || isDestroyed) return;
        pathPending = false;
        path = answer.error ? null : answer;
        corner = 1;
        reachedEndOfPath = false;
        arrivalReported = path is null;
        if (path is not null && path.vectorPath.Count <= 1)
        {
            Arrive();
            ReportArrival();
        }
    }

    /// <summary>Moves along the path; a subclass that overrides this calls <c>base.Update()</c> to keep moving.</summary>
    protected internal override void Update()
    {
        velocity = Vector3.zero;
        if (isStopped || !hasPath || reachedEndOfPath) return;
        float dt = Time.deltaTime;
        if (dt <= 0f) return;

        var t = transform;
        var start = t.position;
        var at = start;
        float budget = MathF.Max(0f, speed) * dt;
        var corners = path!.vectorPath;
        while (corner < corners.Count)
        {
            if (remainingAfter(at) <= stoppingDistance) { Arrive(); break; }
            var target = Flat(corners[corner]);
            float d = Vector3.Distance(at, target);
            if (d > budget)
            {
                at = Vector3.MoveTowards(at, target, budget);
                budget = 0f;
                break;
            }
            at = target;
            budget -= d;
            corner++;
        }
        if (corner >= corners.Count || remainingAfter(at) <= stoppingDistance) Arrive();
        if (avoidance != null && !reachedEndOfPath) at = avoidance.Adjust(start, at, dt);

        var moved = at - start;
        t.position = at;
        velocity = reachedEndOfPath ? Vector3.zero : moved / dt;
        if (updateRotation && moved.sqrMagnitude > 1e-12f) Turn(moved, dt);
        // Reported once the agent stands at the end.
        if (reachedEndOfPath) ReportArrival();

        float remainingAfter(Vector3 from)
        {
            float total = 0f;
            var p = from;
            for (int i = corner; i < corners.Count; i++)
            {
                var q = Flat(corners[i]);
                total += Vector3.Distance(p, q);
                p = q;
            }
            return total;
        }
    }

    bool arrivalReported;

    void Arrive()
    {
        velocity = Vector3.zero;
        reachedEndOfPath = true;
    }

    void ReportArrival()
    {
        if (arrivalReported) return;
        arrivalReported = true;
        OnTargetReached();
        PathCompleted?.Invoke();
    }

    /// <summary>Runs when the agent comes to the end of a path, before <see cref="PathCompleted"/> is raised.</summary>
    protected virtual void OnTargetReached() { }

    void Turn(Vector3 direction, float dt)
    {
        var flat = new Vector3(direction.x, 0f, direction.z);
        if (flat.sqrMagnitude <= 1e-12f) return;
        var want = Quaternion.LookRotation(flat, Vector3.up);
        var t = transform;
        t.rotation = angularSpeed <= 0f ? want : Quaternion.RotateTowards(t.rotation, want, angularSpeed * dt);
    }

    // Path points are at the graph's height; the agent keeps its own.
    Vector3 Flat(Vector3 p) => new(p.x, transform.position.y, p.z);
}
