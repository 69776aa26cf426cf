using Engine;

namespace TestSupport;

public static class Removal
{
    /// <summary>Destroys the component's whole object now, with its callbacks.</summary>
    public static void DestroyObjectNow(Component component) => Object.DestroyImmediate(component.gameObject);
}
