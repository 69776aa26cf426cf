using Engine;

/// <summary>
/// Places a window in the band of the screen left free for it: below what the top of the screen shows (the
/// tutorial's tooltip), above a margin at the bottom, with a margin at each side, counting the close button
/// that stands out of its top right corner. It sits at its designed place when that lies in the band, and is
/// shrunk (never grown) where the band is smaller than the window.
/// </summary>
public class WindowFitter : ScreenFitter
{
    [SerializeField] float _top = 210f;
    [SerializeField] float _bottom = 12f;
    [SerializeField] float _side = 8f;
    [SerializeField] Vector2 _overhang;
    [SerializeField] Vector2 _designedPosition;

    /// <summary>Canvas units kept free at the top of the screen.</summary>
    public float Top { get => _top; set => _top = value; }
    public float Bottom { get => _bottom; set => _bottom = value; }
    public float Side { get => _side; set => _side = value; }

    /// <summary>How far the window's parts reach out past its right (x) and top (y) edges.</summary>
    public Vector2 Overhang { get => _overhang; set => _overhang = value; }

    /// <summary>Where the window's centre sits from the screen's centre when the band allows it.</summary>
    public Vector2 DesignedPosition { get => _designedPosition; set => _designedPosition = value; }

    protected override void Fit(RectTransform rect, Rect screen)
    {
        var size = rect.sizeDelta;
        // Kept symmetric about the screen's middle, so the overhang counts on both sides.
        float width = size.x + 2f * _overhang.x, height = size.y + _overhang.y;
        float roomX = screen.width - 2f * _side, roomY = screen.height - _top - _bottom;
        float scale = 1f;
        if (roomX < width) scale = roomX / width;
        if (roomY < height * scale) scale = roomY / height;
        if (scale < 0.1f) scale = 0.1f;

        // The window's centre may go from where its bottom meets the bottom margin to where its top (with the
        // overhang) meets the band's top.
        float half = size.y * scale / 2f;
        float low = -screen.height / 2f + _bottom + half;
        float high = screen.height / 2f - _top - _overhang.y * scale - half;
        float y = _designedPosition.y;
        if (y > high) y = high;
        if (y < low) y = low;
        var position = new Vector2(_designedPosition.x, y);
        if (rect.anchoredPosition != position) rect.anchoredPosition = position;
        var localScale = new Vector3(scale, scale, 1f);
        if (rect.localScale != localScale) rect.localScale = localScale;
    }
}
