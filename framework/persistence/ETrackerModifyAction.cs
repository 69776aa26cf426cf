namespace CVFramework.TrackerSystem;

/// <summary>What a tracker modifier decides to do with a trackable.</summary>
public enum ETrackerModifyAction
{
    None = 0,
    AddNew = 1,
    UpdateExisting = 2,
    RemoveExisting = 3,
}
