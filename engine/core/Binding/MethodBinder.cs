using System;
using System.Linq;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Engine;

/// <summary>
/// Calls a view-model method, by name, whenever an event of a component fires (a button's click, for example).
/// The event is <see cref="EventMember"/> of <see cref="Target"/> (or of the first other component on this
/// object that has it): a C# event, or a field or property holding an event object with AddListener and
/// RemoveListener. The method is looked up on <see cref="Source"/>, or else on the nearest component of this
/// object or its parents that has it; it takes no arguments or the event's arguments. Binds when it starts and
/// on every later enable, unbinds when disabled; a missing event or method throws <see cref="BindingException"/>.
/// </summary>
public sealed class MethodBinder : BindingBehaviour
{
    const BindingFlags InstanceFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    static readonly MethodInfo DispatchMethod = typeof(MethodBinder).GetMethod(nameof(Dispatch), BindingFlags.Instance | BindingFlags.NonPublic)!;

    [SerializeField] Component? target;
    [SerializeField] string eventMember = "";
    [SerializeField] Component? source;
    [SerializeField] string methodName = "";

    object? boundSource;
    MethodInfo? method;
    Action? unsubscribe;

    /// <summary>The component whose event is listened to; null means: the first component on this object with the event.</summary>
    public Component? Target { get => target; set { target = value; Rebind(); } }

    /// <summary>The event's name: a C# event, or a field or property holding an event object.</summary>
    public string EventMember { get => eventMember; set { eventMember = value ?? ""; Rebind(); } }

    /// <summary>The view model; null means: look on this object and its parents.</summary>
    public Component? Source { get => source; set { source = value; Rebind(); } }

    /// <summary>The view-model method to call.</summary>
    public string MethodName { get => methodName; set { methodName = value ?? ""; Rebind(); } }

    public override bool IsBound => unsubscribe is not null;

    /// <summary>Finds the event and the method and starts listening.</summary>
    public override void Bind()
    {
        Unbind();
        Component raiser = FindTarget(out MemberInfo eventInfo);
        Type handlerType = HandlerType(eventInfo, raiser, out object? eventObject);
        int argumentCount = handlerType.GetMethod("Invoke")!.GetParameters().Length;
        object vm = FindSource(argumentCount, out MethodInfo found);
        Delegate handler = BuildHandler(handlerType);
        if (eventInfo is EventInfo e)
        {
            e.AddEventHandler(raiser, handler);
            unsubscribe = () => e.RemoveEventHandler(raiser, handler);
        }
        else
        {
            var add = ListenerMethod(eventObject!, "AddListener", handlerType)!;
            var remove = ListenerMethod(eventObject!, "RemoveListener", handlerType);
            add.Invoke(eventObject, new object[] { handler });
            unsubscribe = () => remove?.Invoke(eventObject, new object[] { handler });
        }
        boundSource = vm;
        method = found;
    }

    public override void Unbind()
    {
        unsubscribe?.Invoke();
        unsubscribe = null;
        boundSource = null;
        method = null;
    }

    void Dispatch(object?[] arguments)
    {
        if (method is null || ReferenceEquals(boundSource, null)) return;
        if (boundSource is Object o && o == null) return;
        try
        {
            method.Invoke(boundSource, method.GetParameters().Length == 0 ? null : arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
    }

    Delegate BuildHandler(Type handlerType)
    {
        var invoke = handlerType.GetMethod("Invoke")!;
        if (invoke.ReturnType != typeof(void)) throw BindingException.MemberNotFound(eventMember, this);
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name)).ToArray();
        var arguments = Expression.NewArrayInit(typeof(object), parameters.Select(p => Expression.Convert(p, typeof(object))));
        var body = Expression.Call(Expression.Constant(this), DispatchMethod, arguments);
        return Expression.Lambda(handlerType, body, parameters).Compile();
    }

    Component FindTarget(out MemberInfo eventInfo)
    {
        if (target)
        {
            eventInfo = FindEvent(target!.GetType(), eventMember) ?? throw BindingException.MemberNotFound(eventMember, target!);
            return target!;
        }
        foreach (var c in GetComponents<Component>())
        {
            if (ReferenceEquals(c, this)) continue;
            var found = FindEvent(c.GetType(), eventMember);
            if (found is null) continue;
            eventInfo = found;
            return c;
        }
        throw BindingException.MemberNotFound(eventMember, this);
    }

    /// <summary>A C# event, or a field or property whose type has AddListener taking a delegate.</summary>
    static MemberInfo? FindEvent(Type type, string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var e = type.GetEvent(name, InstanceFlags);
        if (e is not null) return e;
        MemberInfo? m = (MemberInfo?)type.GetProperty(name, InstanceFlags) ?? type.GetField(name, InstanceFlags);
        if (m is null) return null;
        Type memberType = m is PropertyInfo p ? p.PropertyType : ((FieldInfo)m).FieldType;
        return AddListenerOf(memberType) is not null ? m : null;
    }

    static MethodInfo? AddListenerOf(Type type) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .FirstOrDefault(x => x.Name == "AddListener" && x.GetParameters().Length == 1 && typeof(Delegate).IsAssignableFrom(x.GetParameters()[0].ParameterType));

    Type HandlerType(MemberInfo eventInfo, Component raiser, out object? eventObject)
    {
        eventObject = null;
        if (eventInfo is EventInfo e) return e.EventHandlerType!;
        eventObject = eventInfo is PropertyInfo p ? p.GetValue(raiser) : ((FieldInfo)eventInfo).GetValue(raiser);
        if (ReferenceEquals(eventObject, null)) throw BindingException.MemberNotFound(eventMember, raiser);
        return AddListenerOf(eventObject.GetType())!.GetParameters()[0].ParameterType;
    }

    static MethodInfo? ListenerMethod(object eventObject, string name, Type handlerType) =>
        eventObject.GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public, new[] { handlerType });

    object FindSource(int argumentCount, out MethodInfo found)
    {
        if (source)
        {
            found = FindMethod(source!.GetType(), methodName, argumentCount) ?? throw BindingException.MethodNotFound(methodName, source!);
            return source!;
        }
        foreach (var c in GetComponentsInParent<Component>(includeInactive: true))
        {
            if (ReferenceEquals(c, this)) continue;
            var m = FindMethod(c.GetType(), methodName, argumentCount);
            if (m is null) continue;
            found = m;
            return c;
        }
        throw BindingException.MethodNotFound(methodName, this);
    }

    /// <summary>The named method taking the event's arguments, else the one taking none.</summary>
    static MethodInfo? FindMethod(Type type, string name, int argumentCount)
    {
        if (string.IsNullOrEmpty(name)) return null;
        MethodInfo? none = null;
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(InstanceFlags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                int n = m.GetParameters().Length;
                if (n == argumentCount && argumentCount > 0) return m;
                if (n == 0) none ??= m;
            }
        }
        return none;
    }
}
