namespace Engine;

/// <summary>Base of the UI components.</summary>
public abstract class UIBehaviour : Behaviour
{
    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public virtual bool IsActive() => isActiveAndEnabled;

    /// <summary>The rect transform of the object (null when it has a plain transform).</summary>
    public RectTransform rectTransform => (transform as RectTransform)!;

    /// <summary>A setting that feeds layout changed: the canvas above is laid out again.</summary>
    internal void NoteLayoutChange() => UIChanges.Note(owner is null ? null : owner.transformRef, sort: false);
}
