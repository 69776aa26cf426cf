using CVUI;
using Engine;

/// <summary>What <see cref="PromptRigs.AddPrompt{T}"/> built: a prompt panel and its shared pieces.</summary>
public sealed class PromptRig<T> where T : ScaleUpDisplayPromptVM
{
    public T Prompt = null!;
    public RectTransform Root = null!;
    public Image Background = null!;
    public ButtonWidget BackgroundButton = null!;
    public RectTransform Window = null!;
    public Text Title = null!;
    public ButtonWidget CloseButton = null!;

    /// <summary>Where the panel's own content goes, below the title.</summary>
    public RectTransform Content = null!;
}
