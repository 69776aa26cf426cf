using System.IO;
using CVFramework.TrackerSystem;
using Engine;
using Engine.Json;
using Utils = CVFramework.Utilities.Utilities;

namespace CVFramework.FTUESystem;

/// <summary>
/// Keeps a tree's completed checkpoints in one JSON file. A relative path is under the persistent data folder;
/// ".json" is added when missing.
/// </summary>
public class FTUETreeSaver
{
    readonly ISavableFTUETree _tree;
    readonly string _path;

    public FTUETreeSaver(ISavableFTUETree tree, string path)
    {
        _tree = tree;
        _path = path;
    }

    /// <summary>The file's full path, extension included.</summary>
    public string FilePath
    {
        get
        {
            string path = Path.Combine(Application.persistentDataPath, _path);
            return path.EndsWith(Utils.JsonExtension, System.StringComparison.Ordinal) ? path : path + Utils.JsonExtension;
        }
    }

    /// <summary>
    /// Marks the saved checkpoints traversed and resets the others. A missing file is a fresh start; so is a
    /// damaged one, which is first kept aside.
    /// </summary>
    public void Load()
    {
        string path = FilePath;
        JSONObject? saved = File.Exists(path) ? Utils.LoadJSONFile(path) : null;
        if (saved == null)
        {
            if (File.Exists(path)) SaveFileKeeper.KeepAside(path);
            foreach (var checkpoint in _tree.Checkpoints) ((IFTUENode)checkpoint).ResetNode();
            return;
        }
        var status = new FTUETreeStatus(new System.Collections.Generic.List<int>()).DeserializeParameters(saved);
        foreach (var checkpoint in _tree.Checkpoints)
        {
            if (status.CompletedCheckpointIDs.Contains(checkpoint.ID)) checkpoint.LoadCheckpoint();
            else ((IFTUENode)checkpoint).ResetNode();
        }
    }

    /// <summary>Writes the traversed checkpoints' ids, pretty-printed, replacing the file.</summary>
    public void Save() => Utils.SaveJSONToFile(FilePath, CreateStatus().Serialize(), true);

    /// <summary>Resets every checkpoint, then saves.</summary>
    public void Delete()
    {
        foreach (var checkpoint in _tree.Checkpoints) ((IFTUENode)checkpoint).ResetNode();
        Save();
    }

    /// <summary>The ids of the traversed checkpoints, in tree order.</summary>
    public FTUETreeStatus CreateStatus()
    {
        var ids = new System.Collections.Generic.List<int>();
        foreach (var checkpoint in _tree.Checkpoints)
            if (((IFTUENode)checkpoint).IsTraversed) ids.Add(checkpoint.ID);
        return new FTUETreeStatus(ids);
    }
}
