/*
 * Drives one animator through its controller's states, keeping one current play and, during a
 * fade, a next one. Play and cross-fade requests only fill a pending slot; Step applies it, moves
 * the play times, fires clip events and then either moves the fade on or tests automatic
 * transitions. State changes only queue the plays being left, and the behaviour callbacks run at
 * the end of Step: exits first, then enter or update. Pose sampling and state info are computed on
 * demand from the same plays, so they show the result of the latest Step.
 */
using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// The running state machine of one animator bound to one controller (layer 0): the current state, the
/// state being faded into, the parameters and the animator's own copies of the state behaviours.
/// </summary>
internal sealed class AnimatorPlayback
{
    /// <summary>One state being played: its clip time in seconds (state speed applied).</summary>
    internal sealed class StatePlay
    {
        /// <summary>
        /// Changes only through Begin, because a play object is recycled for other states and its
        /// times and flags must be reset together with the state.
        /// </summary>
        public AnimatorState State { get; private set; }
        public float Time;
        /// <summary>
        /// The time before the latest advance. ExitTimeReached compares it with Time to see whether
        /// an exit point was crossed in this step.
        /// </summary>
        public float PreviousTime;
        /// <summary>
        /// Set when the enter callback is issued. A play replaced before that gets neither enter
        /// nor exit, so the two stay paired; this happens when a requested state is left by an
        /// instant transition within the same Step.
        /// </summary>
        public bool Entered;
        // The first advance after entering includes its start time, so an event at the start offset fires.
        public bool FirstWindow = true;

        public StatePlay(AnimatorState state, float time) => Begin(state, time);

        /// <summary>Starts the play over on <paramref name="state"/> at <paramref name="time"/>, not yet entered.</summary>
        public void Begin(AnimatorState state, float time)
        {
            State = state;
            Entered = false;
            FirstWindow = true;
            Time = time;
            PreviousTime = time;
        }
    }

    enum RequestKind { Play, CrossFade }

    readonly record struct Request(RequestKind Kind, int StateHash, string DisplayName, bool Fixed, float Time, float Duration, float TransitionTime);

    // More loops than this inside one update fire each event only this many times.
    const int MaxLoopsPerUpdate = 64;

    readonly Animator animator;
    public readonly RuntimeAnimatorController Controller;
    public readonly AnimatorParameters Parameters;
    /// <summary>
    /// Keyed by reference, so the copies belong to one state object whatever its name is.
    /// </summary>
    readonly Dictionary<AnimatorState, StateMachineBehaviour[]> behaviours = new(ReferenceEqualityComparer.Instance);
    List<StatePlay> exited = new();
    // The plays whose exit callbacks are running, and the plays done with, reused for the next states entered.
    List<StatePlay> leaving = new();
    readonly Stack<StatePlay> sparePlays = new();
    bool runningExits;
    /// <summary>
    /// Shared by two kinds of warning. The "transition:" and "event:" prefixes keep a state and an
    /// event function of the same name from silencing each other.
    /// </summary>
    readonly HashSet<int> warned = new();

    public StatePlay? Current;
    /// <summary>
    /// Non-null only while a fade runs. Automatic transitions are tested only while it is null, so
    /// they do not interrupt a fade; requests can.
    /// </summary>
    public StatePlay? Next;
    float transitionElapsed;
    float transitionDuration;
    Request pending;
    bool hasPending;
    bool halted;

    /// <summary>
    /// The default state starts at time 0 but not entered, so its enter callback waits for the
    /// first Step. A controller without states leaves Current null, and Step then does no
    /// advancing.
    /// </summary>
    public AnimatorPlayback(Animator animator, RuntimeAnimatorController controller)
    {
        this.animator = animator;
        Controller = controller;
        Parameters = new AnimatorParameters(animator, controller.Graph.parameters);
        var start = controller.DefaultState;
        if (start is not null) Current = new StatePlay(start, 0f);
    }

    public bool InTransition => Next is not null;

    /// <summary>
    /// With 0.1 s elapsed of a 0.4 s fade this gives 0.25. The zero-duration case is answered
    /// first, which avoids dividing by zero.
    /// </summary>
    public float TransitionWeight => Next is null ? 0f : transitionDuration <= 0f ? 1f : Mathf.Clamp01(transitionElapsed / transitionDuration);

    // ---- requests -------------------------------------------------------------------------------------

    public void RequestPlay(int hash, string displayName, bool fixedTime, float time) =>
        SetPending(new Request(RequestKind.Play, hash, displayName, fixedTime, time, 0f, 0f));

    public void RequestCrossFade(int hash, string displayName, bool fixedTime, float duration, float offset, float transitionTime) =>
        SetPending(new Request(RequestKind.CrossFade, hash, displayName, fixedTime, offset, duration, transitionTime));

    /// <summary>
    /// There is a single slot, so a second request before the next Step replaces the first one
    /// entirely.
    /// </summary>
    void SetPending(Request request)
    {
        pending = request;
        hasPending = true;
    }

    /// <summary>Holds every state where it is until the next play or cross-fade.</summary>
    public void Halt() => halted = true;

    // ---- the update -----------------------------------------------------------------------------------

    /// <summary>Applies a pending request, advances the states by dt seconds, takes transitions and runs the state behaviours.</summary>
    public void Step(float dt)
    {
        if (hasPending) ApplyPending();
        // A halted animator still delivers outstanding exits and enters; only time, transitions
        // and update callbacks stand still.
        if (halted || Current is null)
        {
            RunBehaviourCallbacks(runUpdates: false);
            return;
        }

        // Both plays advance during a fade, so the outgoing clip keeps moving and firing events. A
        // state just switched to by a request is also advanced here, so its first events come
        // before its enter callback.
        Advance(Current, dt);
        if (Next is not null)
        {
            Advance(Next, dt);
            transitionElapsed += dt;
            // Once the fade is over, the new current state's own transitions are first tested on
            // the next Step, since this branch excludes TryAutomaticTransition.
            if (transitionElapsed >= transitionDuration) CompleteTransition();
        }
        else TryAutomaticTransition();

        RunBehaviourCallbacks(runUpdates: true);
    }

    void ApplyPending()
    {
        // The slot is emptied before the lookup, so a request for an unknown state warns once and
        // is dropped instead of being retried on later steps.
        var request = pending;
        pending = default;
        hasPending = false;
        var state = Controller.FindState(request.StateHash);
        if (state is null)
        {
            Debug.LogWarning($"Animator on \"{animator.name}\": state \"{request.DisplayName}\" could not be found.");
            return;
        }
        // Cleared only after the state was found: an unknown name leaves a halted animator halted,
        // while a valid request resumes it even if it returns early below.
        halted = false;
        // Negative infinity marks a request without a start time. For a state already playing it
        // means carry on undisturbed; otherwise the state starts at 0.
        bool keepTime = float.IsNegativeInfinity(request.Time);

        if (request.Kind == RequestKind.Play)
        {
            if (keepTime && Current is not null && ReferenceEquals(Current.State, state) && Next is null) return;
            SwitchTo(state, StartTime(state, request.Fixed, keepTime ? 0f : request.Time));
            return;
        }

        // Repeating the same cross-fade every frame must not restart it, so a request without a
        // time is ignored when the state is already being faded in or, outside a fade, is already
        // current.
        if (keepTime && Next is not null && ReferenceEquals(Next.State, state)) return;
        if (keepTime && Next is null && Current is not null && ReferenceEquals(Current.State, state)) return;
        // A non-fixed duration is a fraction of the current state's pass at its own speed: 0.25 of
        // a 2 s clip at speed 2 is 0.25 * 1 s = 0.25 s.
        float duration = request.Fixed ? request.Duration : request.Duration * (Current is null ? 0f : LengthOf(Current.State));
        float start = StartTime(state, request.Fixed, keepTime ? 0f : request.Time);
        if (Current is null || duration <= 0f)
        {
            SwitchTo(state, start);
            return;
        }
        // A fade that interrupts another starts from the state that was being entered.
        if (Next is not null) CompleteTransition();
        // The transition time is a fraction of the fade already done: 0.5 with a 0.4 s fade starts
        // at 0.2 s elapsed, so the new state enters at half weight or more.
        BeginTransition(state, start, duration, Mathf.Clamp01(request.TransitionTime) * duration);
    }

    /// <summary>
    /// Converts with the clip length, not the speed-adjusted length, because play times are in clip
    /// seconds: 0.5 on a 2 s clip is 1 s at any speed.
    /// </summary>
    float StartTime(AnimatorState state, bool fixedTime, float value) => fixedTime ? value : value * ClipLengthOf(state);

    StatePlay NewPlay(AnimatorState state, float time)
    {
        if (sparePlays.Count == 0) return new StatePlay(state, time);
        var play = sparePlays.Pop();
        play.Begin(state, time);
        return play;
    }

    /// <summary>
    /// Replaces everything at once. Both plays of a running fade are queued for exit, the incoming
    /// one first, and their callbacks run later in RunBehaviourCallbacks.
    /// </summary>
    void SwitchTo(AnimatorState state, float time)
    {
        if (Next is not null) exited.Add(Next);
        if (Current is not null) exited.Add(Current);
        Next = null;
        Current = NewPlay(state, time);
    }

    /// <summary>
    /// Overwrites Next without queueing an exit, so callers must make sure no fade is running:
    /// ApplyPending completes it first, and Step tests transitions only when Next is null.
    /// </summary>
    void BeginTransition(AnimatorState state, float time, float duration, float elapsed)
    {
        Next = NewPlay(state, time);
        transitionDuration = duration;
        transitionElapsed = elapsed;
    }

    /// <summary>
    /// The incoming play object itself becomes current, so it keeps its time and its Entered flag
    /// and gets no second enter callback.
    /// </summary>
    void CompleteTransition()
    {
        if (Current is not null) exited.Add(Current);
        Current = Next;
        Next = null;
        transitionElapsed = transitionDuration = 0f;
    }

    void Advance(StatePlay play, float dt)
    {
        float from = play.Time;
        play.PreviousTime = from;
        // Time is not wrapped at the clip's end. It keeps growing on a looping state, which lets
        // events and exit times count the loops crossed.
        play.Time = from + dt * play.State.speed;
        var clip = Controller.ResolveClip(play.State.motion);
        if (clip != null) FireEvents(play, clip, from, play.Time, play.FirstWindow);
        play.FirstWindow = false;
    }

    // ---- automatic transitions --------------------------------------------------------------------------

    void TryAutomaticTransition()
    {
        // Any-state transitions are tried before the state's own, and in each list the first one
        // that can be taken wins, so list order is priority.
        var current = Current!;
        foreach (var t in Controller.Graph.anyStateTransitions)
            if (t is not null && TryTake(t, current, fromAnyState: true)) return;
        foreach (var t in current.State.transitions)
            if (t is not null && TryTake(t, current, fromAnyState: false)) return;
    }

    bool TryTake(AnimatorStateTransition t, StatePlay source, bool fromAnyState)
    {
        if (!t.hasExitTime && t.conditions.Count == 0) return false; // would fire on every update
        if (t.hasExitTime && !ExitTimeReached(t.exitTime, source)) return false;
        foreach (var c in t.conditions)
            if (c is null || !Parameters.Holds(c)) return false;

        var destination = FindByName(t.destinationState);
        if (destination is null)
        {
            // Reported once per destination name, since the same transition may come up again on
            // every step. Returning false lets later transitions in the list have their turn.
            if (warned.Add(Animator.StringToHash("transition:" + t.destinationState)))
                Debug.LogWarning($"Animator on \"{animator.name}\": transition to unknown state \"{t.destinationState}\".");
            return false;
        }
        if (fromAnyState && !t.canTransitionToSelf && ReferenceEquals(destination, source.State)) return false;

        // Triggers are consumed only after every check has passed, so a refused transition leaves
        // them set for another one or a later step.
        Parameters.ConsumeTriggers(t.conditions);

        float duration = t.hasFixedDuration ? t.duration : t.duration * LengthOf(source.State);
        float start = t.offset * ClipLengthOf(destination);
        if (duration <= 0f) SwitchTo(destination, start);
        else BeginTransition(destination, start, duration, 0f);
        return true;
    }

    bool ExitTimeReached(float exitTime, StatePlay play)
    {
        // On a looping state with an exit time below 1, only the step that crosses the point
        // counts. For exit time 0.75, going from 1.7 to 1.8 gives floor(1.05) = 1 against
        // floor(0.95) = 0, so it is reached; if the conditions fail then, the next chance is a
        // loop later.
        float before = NormalizedTimeAt(play.State, play.PreviousTime);
        float now = NormalizedTimeAt(play.State, play.Time);
        if (IsLooping(play.State) && exitTime < 1f)
            return MathF.Floor(now - exitTime) > MathF.Floor(before - exitTime);
        // Otherwise the test stays true once the time is passed, so conditions that are met later
        // can still take the transition.
        return now >= exitTime;
    }

    AnimatorState? FindByName(string name)
    {
        foreach (var s in Controller.Graph.states)
            if (s is not null && s.name == name) return s;
        return null;
    }

    // ---- events -------------------------------------------------------------------------------------------

    /// <summary>Fires each event whose clip time lies in (from, to] (or [from, to] on the first advance), once per loop crossed.</summary>
    void FireEvents(StatePlay play, AnimationClip clip, float from, float to, bool includeStart)
    {
        var events = clip.SortedEvents();
        // Time that has not moved fires nothing, except on the first advance, where an event
        // exactly at the start time still counts.
        if (events.Count == 0 || to < from || (to == from && !includeStart)) return;
        float length = clip.length;
        bool loop = clip.isLooping && length > 0f;
        if (!loop)
        {
            // By index: a receiver may add events to the clip while we walk.
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                // Event times outside the clip are pulled to its ends, so an event at 1.2 s on a 1
                // s clip fires at 1 s.
                float t = Mathf.Clamp(e.time, 0f, length);
                if ((t > from || (includeStart && t == from)) && t <= to) Fire(play, clip, e);
            }
            return;
        }
        int firstLoop = (int)MathF.Floor(from / length);
        int lastLoop = (int)MathF.Floor(to / length);
        // Keeps the latest loops: with a 0.5 s clip and a step from 0 to 50 s, loops 0 to 100
        // become 37 to 100, which is 64 passes.
        if (lastLoop - firstLoop >= MaxLoopsPerUpdate) firstLoop = lastLoop - MaxLoopsPerUpdate + 1;
        for (int loopIndex = firstLoop; loopIndex <= lastLoop; loopIndex++)
        {
            float loopStart = loopIndex * length;
            for (int i = 0; i < events.Count; i++)
            {
                var e = events[i];
                // Moves the event into this loop's stretch of the unwrapped time. The half-open
                // window then stops an event on a step boundary from firing in both steps.
                float t = loopStart + Mathf.Clamp(e.time, 0f, length);
                if ((t > from || (includeStart && t == from)) && t <= to) Fire(play, clip, e);
            }
        }
    }

    void Fire(StatePlay play, AnimationClip clip, AnimationEvent e)
    {
        var go = animator.gameObject;
        if (go == null) return;
        int receivers = AnimationEventDispatcher.Dispatch(go, e, InfoOf(play), clip);
        if (receivers == 0 && warned.Add(Animator.StringToHash("event:" + e.functionName)))
            Debug.LogWarning($"Animation event \"{e.functionName}\" of clip \"{clip.name}\" on \"{animator.name}\" has no receiver.");
    }

    // ---- behaviours -----------------------------------------------------------------------------------------

    void RunBehaviourCallbacks(bool runUpdates)
    {
        // The two lists are swapped before the callbacks run, so a state left during an exit
        // callback lands in the other list and does not disturb the walk. The flag tells a nested
        // pass that the walked list is in use.
        if (exited.Count > 0)
        {
            if (runningExits)
            {
                // Asked from inside an exit callback: this pass works on a copy and keeps its plays.
                var copy = exited.ToArray();
                exited.Clear();
                foreach (var play in copy)
                    if (play.Entered) CallBehaviours(play, BehaviourCall.Exit);
            }
            else
            {
                (leaving, exited) = (exited, leaving);
                runningExits = true;
                try
                {
                    for (int i = 0; i < leaving.Count; i++)
                        if (leaving[i].Entered) CallBehaviours(leaving[i], BehaviourCall.Exit);
                }
                finally
                {
                    // Runs even if the walk is broken off, so plays return to the spare stack and
                    // the flag does not stay set. A play still in use is held back, because
                    // reusing it would overwrite a running state.
                    runningExits = false;
                    foreach (var play in leaving)
                        if (!ReferenceEquals(play, Current) && !ReferenceEquals(play, Next)) sparePlays.Push(play);
                    leaving.Clear();
                }
            }
        }
        EnterOrUpdate(Current, runUpdates);
        EnterOrUpdate(Next, runUpdates);
    }

    enum BehaviourCall { Enter, Update, Exit }

    void EnterOrUpdate(StatePlay? play, bool runUpdates)
    {
        if (play is null) return;
        if (!play.Entered)
        {
            // Set before the callback, so a nested pass started from it does not enter the state a
            // second time.
            play.Entered = true;
            CallBehaviours(play, BehaviourCall.Enter);
        }
        else if (runUpdates) CallBehaviours(play, BehaviourCall.Update);
    }

    void CallBehaviours(StatePlay play, BehaviourCall call)
    {
        var list = BehavioursOf(play.State);
        if (list.Length == 0) return;
        // Taken once, so all behaviours of the state see the same snapshot in this call.
        var info = InfoOf(play);
        foreach (var b in list)
        {
            if (b == null) continue;
            try
            {
                switch (call)
                {
                    case BehaviourCall.Enter: b.OnStateEnter(animator, info, 0); break;
                    case BehaviourCall.Update: b.OnStateUpdate(animator, info, 0); break;
                    default: b.OnStateExit(animator, info, 0); break;
                }
            }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    /// <summary>This animator's own copies of the state's behaviours, made on first use.</summary>
    public StateMachineBehaviour[] BehavioursOf(AnimatorState state)
    {
        // The copies are fixed at first use; behaviours added to the state afterwards do not reach
        // this animator.
        if (behaviours.TryGetValue(state, out var list)) return list;
        var copies = new List<StateMachineBehaviour>(state.behaviours.Count);
        foreach (var template in state.behaviours)
            if (template != null) copies.Add(Object.Instantiate(template));
        list = copies.ToArray();
        behaviours[state] = list;
        return list;
    }

    /// <summary>
    /// Runs lazily while being enumerated, and makes the copies for states that have not been
    /// played yet.
    /// </summary>
    public IEnumerable<StateMachineBehaviour> AllBehaviours()
    {
        foreach (var s in Controller.Graph.states)
            if (s is not null)
                foreach (var b in BehavioursOf(s)) yield return b;
    }

    // ---- reading state ----------------------------------------------------------------------------------------

    public AnimatorStateInfo InfoOf(StatePlay play) =>
        new(play.State, NormalizedTimeAt(play.State, play.Time), LengthOf(play.State), IsLooping(play.State));

    public AnimationClip? ClipOf(StatePlay play) => Controller.ResolveClip(play.State.motion);

    float ClipLengthOf(AnimatorState state)
    {
        var clip = Controller.ResolveClip(state.motion);
        return clip == null ? AnimatorState.EmptyStateLength : clip.length;
    }

    /// <summary>Seconds one pass takes at the state's speed.</summary>
    float LengthOf(AnimatorState state)
    {
        float clipLength = ClipLengthOf(state);
        // A 2 s clip lasts 1 s at speed 2 or -2. Speed 0 would divide by zero, so the plain clip
        // length is given.
        return state.speed == 0f ? clipLength : clipLength / MathF.Abs(state.speed);
    }

    float NormalizedTimeAt(AnimatorState state, float time)
    {
        float clipLength = ClipLengthOf(state);
        // Speed is already contained in the time, so only the clip length divides it: 3 s into a 2
        // s clip is 1.5. A clip of zero length counts as played through once.
        return clipLength > 0f ? time / clipLength : 1f;
    }

    bool IsLooping(AnimatorState state)
    {
        var clip = Controller.ResolveClip(state.motion);
        return clip == null ? state.loopWithoutClip : clip.isLooping;
    }

    // ---- procedural motion --------------------------------------------------------------------------------------

    /// <summary>The blended pose offset of the playing clips' motions.</summary>
    public MotionSample SampleMotion()
    {
        var sample = MotionSample.Rest;
        if (Current is null) return sample;
        float w = TransitionWeight;
        // The two weights add up to 1, so the offsets blend linearly from the old state to the new
        // one, and outside a fade the current state has full weight.
        AddMotion(Current, 1f - w, ref sample);
        if (Next is not null) AddMotion(Next, w, ref sample);
        return sample;
    }

    void AddMotion(StatePlay play, float weight, ref MotionSample sample)
    {
        var clip = ClipOf(play);
        if (clip == null || clip.motion is null || clip.motion.kind == ProceduralMotionKind.None) return;
        float phase = NormalizedTimeAt(play.State, play.Time);
        // A looping clip keeps only the fraction, so 2.25 becomes 0.25, while a clip that does not
        // loop holds its end phase once it is over.
        phase = clip.isLooping ? phase - MathF.Floor(phase) : Mathf.Clamp01(phase);
        float scale = string.IsNullOrEmpty(clip.motion.amplitudeParameter) ? 1f : Parameters.Magnitude(clip.motion.amplitudeParameter);
        clip.motion.Accumulate(phase, weight, scale, ref sample);
    }
}
