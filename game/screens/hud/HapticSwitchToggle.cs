/// <summary>The haptics switch of the settings screen.</summary>
public class HapticSwitchToggle : SwitchToggleBase
{
}
