using System.Collections.Generic;
using Engine;

namespace Corvale.ToolSystem
{
    /// <summary>Something an equipper holds; it records who holds it.</summary>
    public class Tool : Behaviour
    {
        public ToolEquipper? ToolEquipper { get; set; }

        public bool IsEquipped => ToolEquipper != null;

        public bool TryEquip(ToolEquipper equipper)
        {
            if (IsEquipped) return false;
            ToolEquipper = equipper;
            return true;
        }

        public bool TryUnequip()
        {
            if (!IsEquipped) return false;
            ToolEquipper = null;
            return true;
        }
    }

    /// <summary>Lists the tools on its object and below, and takes every one nobody holds yet.</summary>
    public class ToolEquipper : Behaviour
    {
        List<Tool> _equippedTools = new();

        public bool IsInited { get; set; }

        /// <summary>The tools found in hierarchy order, including those another equipper holds.</summary>
        public List<Tool> EquippedTools
        {
            get
            {
                TryInitEquippedTools();
                return _equippedTools;
            }
        }

        public void TryInitEquippedTools()
        {
            if (IsInited) return;
            IsInited = true;
            _equippedTools = new List<Tool>(GetComponentsInChildren<Tool>(true));
            foreach (var tool in _equippedTools) tool.TryEquip(this);
        }

        protected override void Awake() => TryInitEquippedTools();
    }
}
