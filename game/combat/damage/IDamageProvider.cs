/// <summary>Hands out a fresh damage record for every hit.</summary>
public interface IDamageProvider
{
    IDamageInfo GetDamageInfo();

    IDamageInfo GetDamageInfo(int damageType);
}
