namespace Engine.Services;

/// <summary>
/// A full-screen ad over the game (above every game canvas), until the player closes it. Destroying it any other
/// way counts as closing it.
/// </summary>
public abstract class FullscreenAdScreen : Behaviour
{
    /// <summary>Above the game's canvases and the consent pop-up.</summary>
    public const int SortingOrder = 32100;

    public const string CloseLabel = "Close";
    public const string AdLabel = "Local test ad";

    internal MediationService service = null!;
    bool closed;

    public string AdUnitId { get; internal set; } = "";
    public abstract AdFormat Format { get; }
    public AdInfo Info { get; internal set; } = null!;

    public bool IsClosed => closed;

    /// <summary>The player pressed the close button.</summary>
    public void Close()
    {
        if (closed) return;
        closed = true;
        service.ScreenClosed(this);
        Destroy(gameObject);
    }

    /// <summary>The player tapped the ad itself.</summary>
    public void ClickAd()
    {
        if (!closed) service.ScreenClicked(this);
    }

    protected internal override void OnDestroy()
    {
        if (closed || service is null) return;
        closed = true;
        service.ScreenClosed(this);
    }

    private protected static T Create<T>(MediationService service, string adUnitId, AdInfo info, string objectName) where T : FullscreenAdScreen
    {
        var go = new GameObject(objectName);
        DontDestroyOnLoad(go);
        go.SetActive(false);
        var screen = go.AddComponent<T>();
        screen.service = service;
        screen.AdUnitId = adUnitId;
        screen.Info = info;
        return screen;
    }
}
