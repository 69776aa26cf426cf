/// <summary>A transmitter of the general world input controller.</summary>
public class WorldInputTransmitter : WorldInputTransmitterBase
{
    protected override InputControllerBase? GetInputController() => WorldInputController.Instance;
}

/// <summary>A transmitter of the highlight layer's controller.</summary>
public class WorldHighlighterInputTransmitter : WorldInputTransmitterBase
{
    protected override InputControllerBase? GetInputController() => WorldHighlighterInputController.Instance;
}
