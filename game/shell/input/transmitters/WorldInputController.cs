/// <summary>The general world input controller; created on first access and kept until it is disposed.</summary>
public sealed class WorldInputController : WorldInputControllerBase
{
    static WorldInputController? _instance;

    public static WorldInputController Instance => _instance ??= new WorldInputController();

    protected override void DisposeCustomActions()
    {
        base.DisposeCustomActions();
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}

/// <summary>The highlight layer's world input controller, muted and restored apart from the general one.</summary>
public sealed class WorldHighlighterInputController : WorldInputControllerBase
{
    static WorldHighlighterInputController? _instance;

    public static WorldHighlighterInputController Instance => _instance ??= new WorldHighlighterInputController();

    protected override void DisposeCustomActions()
    {
        base.DisposeCustomActions();
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
