namespace Engine.Services;

/// <summary>What a local service does with the calls that expect an answer.</summary>
public enum ServiceFault
{
    /// <summary>Answers normally.</summary>
    None,

    /// <summary>Answers with an error.</summary>
    Fail,

    /// <summary>Never answers.</summary>
    Never,
}
