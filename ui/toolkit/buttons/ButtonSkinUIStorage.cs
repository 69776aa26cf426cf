using Engine;

namespace MVVM;

/// <summary>The scene's holder of the button skins asset.</summary>
public class ButtonSkinUIStorage : Behaviour
{
    static ButtonSkinUIStorage? _instance;

    public ButtonSkinUIInfoSO? SkinInfoSO;

    /// <summary>The cached storage, else the first one found in the loaded scenes (none when there is none).</summary>
    public static ButtonSkinUIStorage? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<ButtonSkinUIStorage>();
            return _instance == null ? null : _instance;
        }
    }

    /// <summary>The first skin whose idle sprite is the given sprite, or none.</summary>
    public ButtonSkinInfo? GetButtonSkinInfo(Sprite sprite)
    {
        if (SkinInfoSO == null) return null;
        foreach (var info in SkinInfoSO!.ButtonSkinInfoList)
            if (info.ButtonIdleSkin == sprite) return info;
        return null;
    }
}
