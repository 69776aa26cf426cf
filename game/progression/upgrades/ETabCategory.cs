/// <summary>The tabs of the upgrade panel.</summary>
public enum ETabCategory
{
    TAB_1 = 0,
    TAB_2 = 1,
    TAB_3 = 2,
}
