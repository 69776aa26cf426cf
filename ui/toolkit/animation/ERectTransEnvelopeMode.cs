namespace MVVM;

/// <summary>When an envelope follows its source: every frame, or only when the source's transform changed.</summary>
public enum ERectTransEnvelopeMode
{
    AlwaysUpdate = 0,
    OnlyOnChange = 1,
}
