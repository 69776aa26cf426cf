/*
 * Lets tests check the order of engine callbacks: Recorder components append a line to the static
 * CallbackLog for the callbacks they override. The recorders share that one list and nothing here
 * empties it by itself, so a test should call Clear before the part it wants to check.
 */
using System.Collections.Generic;
using Engine;

namespace Engine.Tests.Core;

/// <summary>Records engine callbacks as "object.Callback" lines.</summary>
public static class CallbackLog
{
    public static readonly List<string> Lines = new();

    public static void Clear() => Lines.Clear();

    /// <summary>
    /// An Update on an object named "a" adds "a.Update". Objects need different names if their
    /// lines are to be told apart.
    /// </summary>
    public static void Add(Component c, string callback) => Lines.Add(c.gameObject.name + "." + callback);
}

public class Recorder : Behaviour
{
    protected internal override void Awake() => CallbackLog.Add(this, "Awake");
    protected internal override void OnEnable() => CallbackLog.Add(this, "OnEnable");
    protected internal override void Start() => CallbackLog.Add(this, "Start");
    protected internal override void Update() => CallbackLog.Add(this, "Update");
    protected internal override void LateUpdate() => CallbackLog.Add(this, "LateUpdate");
    protected internal override void OnDisable() => CallbackLog.Add(this, "OnDisable");
    protected internal override void OnDestroy() => CallbackLog.Add(this, "OnDestroy");
}

/// <summary>
/// The two subclasses log through Recorder and differ in their order value alone, so a test can
/// compare them with each other and with a plain Recorder.
/// </summary>
[ExecutionOrder(-4)]
public sealed class EarlyRecorder : Recorder { }

[ExecutionOrder(-1)]
public sealed class SoonRecorder : Recorder { }
