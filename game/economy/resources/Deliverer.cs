using System;
using System.Collections.Generic;
using Engine;

/// <summary>The load of a carrier (the player's ship or a helper): the carried items in loading order and their layout.</summary>
public class Deliverer : Behaviour
{
    [SerializeField] UpdatedFormationController _updatedFormationController;
    public Transform Container;

    /// <summary>Raised by the load and unload behaviours after each move: true when the container holds no item any more.</summary>
    public Action<bool>? OnContainerEmpty;

    public UpdatedFormationController FormationController { get => _updatedFormationController; set => _updatedFormationController = value; }

    public List<BaseResource> Resources { get; } = new(UpdatedFormationController.DefaultSlotCapacity);

    /// <summary>The index of the last carried item that is a <typeparamref name="T"/>; -1 when there is none.</summary>
    public int GetLastResourceIndex<T>() where T : BaseResource
    {
        for (int i = Resources.Count - 1; i >= 0; i--)
            if (Resources[i] is T) return i;
        return -1;
    }
}
