using System;
using System.Collections.Generic;
using System.ComponentModel;
using Engine;

namespace Engine.Tests.Binding;

/// <summary>A view model that notifies changes to its properties.</summary>
public sealed class TestViewModel : Behaviour, INotifyPropertyChanged
{
    string title = "first";
    float width = 1.5f;
    public readonly List<string> Calls = new();

    public event PropertyChangedEventHandler? PropertyChanged;

    public string Title { get => title; set { title = value; Notify(nameof(Title)); } }

    public float Width { get => width; set { width = value; Notify(nameof(Width)); } }

    /// <summary>Changes the title without saying so.</summary>
    public void SetTitleQuietly(string value) => title = value;

    public void Notify(string? name) => PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(name));

    public void OnNext() => Calls.Add("next");

    public void OnValue(int value) => Calls.Add("value " + value);
}

/// <summary>A view model that is not a component.</summary>
public sealed class PlainViewModel : INotifyPropertyChanged
{
    int count;

    public event PropertyChangedEventHandler? PropertyChanged;

    public int Count { get => count; set { count = value; PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(nameof(Count))); } }
}

/// <summary>A component the binders write to.</summary>
public sealed class Label : Behaviour
{
    public string text = "";
    public Vector2 size = new(7f, 9f);
    public int number;
}

/// <summary>An event object with listeners, like a button's click event.</summary>
public sealed class Signal
{
    readonly List<Action> listeners = new();
    public int Count => listeners.Count;
    public void AddListener(Action a) => listeners.Add(a);
    public void RemoveListener(Action a) => listeners.Remove(a);
    public void Invoke() { foreach (var a in listeners.ToArray()) a(); }
}

/// <summary>A component that raises events.</summary>
public sealed class Clicker : Behaviour
{
    public readonly Signal onClick = new();
    public event Action<int>? Changed;
    public void Change(int v) => Changed?.Invoke(v);
}
