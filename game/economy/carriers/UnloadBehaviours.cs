/*
 * Hands papers and folders from a carrier to the consumers in its view. The view's events feed
 * handlers inherited from the generic base, which calls UnloadCustomActions with a consumer's
 * index, and both behaviours pass that index to UnloadLast. The paper behaviour also announces its
 * first unload.
 */
using System;
using Engine;

public class PaperUnloadBehaviour : BaseUnloadBehaviour<PaperConsumer, Paper>
{
    [SerializeField] PaperConsumerFovController _paperConsumerFovController;
    /// <summary>
    /// Belongs to this instance and is never set back, so the event comes once per behaviour.
    /// </summary>
    bool _isFirstUnload = true;

    /// <summary>Raised once, at the first paper unloaded.</summary>
    public Action? OnFistUnloaded;

    public PaperConsumerFovController FovController { get => _paperConsumerFovController; set => _paperConsumerFovController = value; }

    protected override void OnAwakeCustomActions()
    {
        // The view is used without a null check, so it must be assigned before the behaviour
        // wakes.
        _paperConsumerFovController.OnTargetEnteredFieldOfView += OnConsumerEnteredFieldOfView;
        _paperConsumerFovController.OnTargetExitedFieldOfView += OnConsumerExitedFieldOfView;
    }

    protected override void OnDestroyCustomActions()
    {
        // Stops the behaviour before its view is disconnected.
        Deactivate();
        _paperConsumerFovController.OnTargetEnteredFieldOfView -= OnConsumerEnteredFieldOfView;
        _paperConsumerFovController.OnTargetExitedFieldOfView -= OnConsumerExitedFieldOfView;
    }

    protected override void UnloadCustomActions(int consumerIndex)
    {
        if (_isFirstUnload)
        {
            // Cleared first, so a handler that leads to another unload finds the flag already
            // down.
            _isFirstUnload = false;
            OnFistUnloaded?.Invoke();
        }
        // Runs after the event, so first-time listeners act while the paper is still on the
        // carrier.
        UnloadLast(consumerIndex);
    }
}

public class FolderUnloadBehaviour : BaseUnloadBehaviour<FolderConsumer, Folder>
{
    [SerializeField] FolderConsumerFovController _folderConsumerFovController;

    public FolderConsumerFovController FovController { get => _folderConsumerFovController; set => _folderConsumerFovController = value; }

    protected override void OnAwakeCustomActions()
    {
        _folderConsumerFovController.OnTargetEnteredFieldOfView += OnConsumerEnteredFieldOfView;
        _folderConsumerFovController.OnTargetExitedFieldOfView += OnConsumerExitedFieldOfView;
    }

    protected override void OnDestroyCustomActions()
    {
        Deactivate();
        _folderConsumerFovController.OnTargetEnteredFieldOfView -= OnConsumerEnteredFieldOfView;
        _folderConsumerFovController.OnTargetExitedFieldOfView -= OnConsumerExitedFieldOfView;
    }

    /// <summary>
    /// Folders have no first-time event, so the index goes straight on.
    /// </summary>
    protected override void UnloadCustomActions(int consumerIndex) => UnloadLast(consumerIndex);
}
