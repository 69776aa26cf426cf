namespace Engine;

/// <summary>The data of a UI event. A handler may mark it used; the event system does not act on that.</summary>
public class BaseEventData
{
    readonly EventSystem? eventSystem;

    public BaseEventData(EventSystem? eventSystem) => this.eventSystem = eventSystem;

    public bool used { get; private set; }

    public void Use() => used = true;

    public virtual void Reset() => used = false;

    /// <summary>The event system's current selection; setting it selects through the event system.</summary>
    public GameObject? selectedObject
    {
        get => eventSystem == null ? null : eventSystem!.currentSelectedGameObject;
        set { if (eventSystem != null) eventSystem!.SetSelectedGameObject(value, this); }
    }
}
