namespace Engine;

/// <summary>
/// Settings for every UI element below this object: an alpha multiplied into their colour, whether they can be
/// interacted with, and whether they catch pointer rays. Groups multiply down the hierarchy until one that
/// ignores its parent groups.
/// </summary>
[DisallowMultipleComponent]
public sealed class CanvasGroup : Behaviour
{
    [SerializeField] float alphaValue = 1f;
    [SerializeField] bool interactableValue = true;
    [SerializeField] bool blocksRaycastsValue = true;
    [SerializeField] bool ignoreParentGroupsValue;

    /// <summary>Opacity in [0, 1] multiplied into the elements below.</summary>
    public float alpha { get => alphaValue; set => alphaValue = Mathf.Clamp01(value); }

    public bool interactable { get => interactableValue; set => interactableValue = value; }

    /// <summary>When false, the elements below are skipped by pointer rays (clicks go through to what is underneath).</summary>
    public bool blocksRaycasts { get => blocksRaycastsValue; set => blocksRaycastsValue = value; }

    public bool ignoreParentGroups { get => ignoreParentGroupsValue; set => ignoreParentGroupsValue = value; }

    /// <summary>The product of the alphas of the enabled groups over an object.</summary>
    internal static float AlphaOver(Transform t)
    {
        float a = 1f;
        for (var x = t; !ReferenceEquals(x, null); x = x.parentRef)
        {
            var g = x.owner.GetComponent<CanvasGroup>();
            if (ReferenceEquals(g, null) || !g.enabled) continue;
            a *= g.alphaValue;
            if (g.ignoreParentGroupsValue) break;
        }
        return a;
    }

    /// <summary>Whether every enabled group over an object lets rays through to it.</summary>
    internal static bool BlocksRaycastsOver(Transform t)
    {
        for (var x = t; !ReferenceEquals(x, null); x = x.parentRef)
        {
            var g = x.owner.GetComponent<CanvasGroup>();
            if (ReferenceEquals(g, null) || !g.enabled) continue;
            if (!g.blocksRaycastsValue) return false;
            if (g.ignoreParentGroupsValue) break;
        }
        return true;
    }

    /// <summary>Whether every enabled group over an object allows interaction.</summary>
    internal static bool InteractableOver(Transform t)
    {
        for (var x = t; !ReferenceEquals(x, null); x = x.parentRef)
        {
            var g = x.owner.GetComponent<CanvasGroup>();
            if (ReferenceEquals(g, null) || !g.enabled) continue;
            if (!g.interactableValue) return false;
            if (g.ignoreParentGroupsValue) break;
        }
        return true;
    }
}
