/// <summary>A special offer; no tracker sends it.</summary>
public sealed class SpecialOfferEvent : CVAnalyticsCustomEvent
{
    public enum EOfferType
    {
        Speed = 0,
        Agilty = 1,
        Healht = 2,
        Range = 3,
        Level = 4,
        Damage = 5,
        VisualScale = 6,
        Cooldown = 7,
        Income = 8,
    }
}
