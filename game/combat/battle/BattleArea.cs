/*
 * Builds the round boundary of a battle from a single radius. SetArea derives a capsule count and
 * thickness for the collider ring, then sizes the visual from the same radius, skipping whichever
 * reference is missing. The ring is cleared and rebuilt on each call, so a new radius replaces the
 * old ring.
 */
using Engine;

/// <summary>The ring arena around a battle: capsule colliders on a circle and the ring's visual.</summary>
public class BattleArea : Behaviour
{
    [SerializeField] AreaCollider _areaCollider;
    [SerializeField] Transform _areaIndicator;

    public AreaCollider AreaCollider { get => _areaCollider; set => _areaCollider = value; }
    public Transform AreaIndicator { get => _areaIndicator; set => _areaIndicator = value; }

    /// <summary>Capsule count (int)(r / 30 × 50) of radius r / 30 × 1.25; the indicator scaled to 2r × 0.1.</summary>
    public void SetArea(float radius)
    {
        // The cast truncates: radius 30 gives 50 capsules of radius 1.25, and radius 0.5 gives a
        // count of 0, which leaves the ring empty.
        if (_areaCollider != null) _areaCollider.SetColliders(radius, (int)(radius / 30f * 50f), radius / 30f * 1.25f);
        if (_areaIndicator != null)
        {
            float scale = radius * 2f * 0.1f;
            _areaIndicator.localScale = new Vector3(scale, scale, scale);
        }
    }
}

/// <summary>Makes a ring of capsule colliders from a template under its holder.</summary>
public class AreaCollider : Behaviour
{
    [SerializeField] Transform _colliderHolder;
    [SerializeField] CapsuleCollider _capsuleTemplate;

    public Transform ColliderHolder { get => _colliderHolder; set => _colliderHolder = value; }
    public CapsuleCollider CapsuleTemplate { get => _capsuleTemplate; set => _capsuleTemplate = value; }

    public void SetColliders(float radius, int capsuleCount, float capsuleRadius)
    {
        // Clearing comes before the checks, so a call that can't build still removes the previous
        // ring.
        DestroyChildren();
        if (_colliderHolder == null || _capsuleTemplate == null || capsuleCount <= 0) return;
        for (int i = 0; i < capsuleCount; i++)
        {
            // With 50 capsules the step is 7.2 degrees, starting on the holder's forward axis and
            // turning towards its right.
            float theta = 360f / capsuleCount * i * Mathf.Deg2Rad;
            var copy = Instantiate(_capsuleTemplate.gameObject, _colliderHolder);
            copy.name = "Capsule " + i;
            copy.transform.localPosition = new Vector3(radius * Mathf.Sin(theta), 0f, radius * Mathf.Cos(theta));
            copy.GetComponent<CapsuleCollider>()!.radius = capsuleRadius;
            copy.SetActive(true);
        }
    }

    public void DestroyChildren()
    {
        if (_colliderHolder == null) return;
        // Runs backwards because detaching a child shifts the index of those after it.
        for (int i = _colliderHolder.childCount - 1; i >= 0; i--)
        {
            var child = _colliderHolder.GetChild(i).gameObject;
            child.transform.SetParent(null, false);
            DestroyImmediate(child);
        }
    }
}
