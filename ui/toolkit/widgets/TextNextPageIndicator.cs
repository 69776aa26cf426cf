using Engine;

namespace MVVM;

/// <summary>Shows an animated marker while further pages follow the page the text on this object displays.</summary>
public class TextNextPageIndicator : Behaviour
{
    public const string NEXT_PAGE_INDICATOR_ANIM_NAME = "NextPageIndicatorAnim";

    public Animator NextPageIndicatorAnim;
    Text? _textRenderer;

    protected override void Awake()
    {
        _textRenderer = GetComponent<Text>();
    }

    /// <summary>Marker on while the displayed page (from 1) is below the page count, off otherwise.</summary>
    public void CheckForNextPageIndicator()
    {
        if (_textRenderer == null) _textRenderer = GetComponent<Text>();
        if (_textRenderer != null && _textRenderer!.pageToDisplay < _textRenderer.pageCount) ActivateIndicator();
        else DeactivateIndicator();
    }

    public void ActivateIndicator()
    {
        if (NextPageIndicatorAnim == null) return;
        NextPageIndicatorAnim.gameObject.SetActive(true);
        NextPageIndicatorAnim.Play(NEXT_PAGE_INDICATOR_ANIM_NAME);
    }

    public void DeactivateIndicator()
    {
        if (NextPageIndicatorAnim == null) return;
        NextPageIndicatorAnim.StopPlayback();
        NextPageIndicatorAnim.gameObject.SetActive(false);
    }
}
