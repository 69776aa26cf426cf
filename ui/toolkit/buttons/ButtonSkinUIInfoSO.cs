/*
 * Holds the skins that ButtonSkinUIStorage searches in list order, first idle-sprite match
 * winning.
 */
using System.Collections.Generic;
using Engine;

namespace MVVM;

/// <summary>The configured button skins.</summary>
public class ButtonSkinUIInfoSO : ConfigAsset
{
    public List<ButtonSkinInfo> ButtonSkinInfoList = new();
}
