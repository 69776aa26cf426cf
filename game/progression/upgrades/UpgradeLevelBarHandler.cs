/*
 * Shows one upgrade level as locked or unlocked by swapping the sprite of the Image on the same
 * object. The sprite is the only state: IsUnlocked compares it with the unlocked one.
 */
using Engine;

/// <summary>One level pip of an upgrade row.</summary>
public class UpgradeLevelBarHandler : Behaviour
{
    [SerializeField] Sprite _levelLockedSprite;
    [SerializeField] Sprite _levelUnlockedSprite;

    Image? _levelBarImage;

    public Sprite LevelLockedSprite { get => _levelLockedSprite; set => _levelLockedSprite = value; }
    public Sprite LevelUnlockedSprite { get => _levelUnlockedSprite; set => _levelUnlockedSprite = value; }

    /// <summary>Whether the pip shows its unlocked sprite.</summary>
    public bool IsUnlocked => LevelBarImage != null && LevelBarImage.sprite == _levelUnlockedSprite;

    Image? LevelBarImage
    {
        get
        {
            // Fetched on first use, so rows can set pips without relying on this component's
            // Awake; a missing image is looked up again next time.
            if (_levelBarImage == null) _levelBarImage = GetComponent<Image>();
            return _levelBarImage;
        }
    }

    public void UnlockLevelBar()
    {
        var image = LevelBarImage;
        if (image != null) image.sprite = _levelUnlockedSprite;
    }

    public void LockLevelBar()
    {
        var image = LevelBarImage;
        if (image != null) image.sprite = _levelLockedSprite;
    }
}
