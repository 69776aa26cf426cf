/// <summary>The base of every analytics event record; its text form is its <see cref="object.ToString"/>.</summary>
public abstract class CVAnalyticsCustomEvent
{
}
