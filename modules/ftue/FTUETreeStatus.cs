using System.Collections.Generic;
using Engine.Json;

namespace CVFramework.FTUESystem;

/// <summary>The completed checkpoints of a tree: {"CheckpointIDs": [1, 2, 5]}.</summary>
public class FTUETreeStatus
{
    public const string CHECKPOINT_IDs = "CheckpointIDs";

    public FTUETreeStatus(List<int> completedCheckpointIDs) => CompletedCheckpointIDs = new List<int>(completedCheckpointIDs);

    public List<int> CompletedCheckpointIDs { get; set; }

    public JSONObject Serialize()
    {
        var ids = new JSONArray();
        foreach (int id in CompletedCheckpointIDs) ids.Add(id);
        var status = new JSONObject();
        status[CHECKPOINT_IDs] = ids;
        return status;
    }

    /// <summary>Appends the ids of the object's array (each number as an int, saturating; not-a-number 0).</summary>
    public FTUETreeStatus DeserializeParameters(JSONObject json)
    {
        var ids = json.GetArray(CHECKPOINT_IDs);
        if (ids != null)
            foreach (var id in ids) CompletedCheckpointIDs.Add(id.AsInt);
        return this;
    }
}
