using System;

namespace Engine.Desktop;

/// <summary>There is no display to open the window on; the message is one line for the player.</summary>
public sealed class NoDisplayException : Exception
{
    public NoDisplayException(string message) : base(message) { }
}
