using System.Collections;

/// <summary>A routine body without steps: started, it ends at once and leaves a finished handle to run again.</summary>
public sealed class EndedSteps : IEnumerator
{
    public static readonly EndedSteps Instance = new();

    EndedSteps() { }

    public object? Current => null;

    public bool MoveNext() => false;

    public void Reset() { }
}
