using System;
using Engine;

namespace MVVM;

/// <summary>A button's idle and pressed sprites.</summary>
[Serializable]
public class ButtonSkinInfo
{
    public Sprite? ButtonIdleSkin;
    public Sprite? ButtonPressedSkin;
}
