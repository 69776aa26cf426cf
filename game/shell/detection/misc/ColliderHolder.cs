using System.Collections.Generic;
using Engine;

namespace ColliderScripts
{
    /// <summary>Switches a designer-chosen set of colliders on or off together.</summary>
    public class ColliderHolder : Behaviour
    {
        [SerializeField] List<Collider> _colliders = new();

        public List<Collider> Colliders => _colliders;

        /// <summary>Enables or disables every collider of the set, in list order.</summary>
        public void SetColliderEnable(bool isEnabled)
        {
            foreach (var c in _colliders)
                if (c != null) c.enabled = isEnabled;
        }
    }
}
