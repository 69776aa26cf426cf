using System.Collections.Generic;
using System.IO;
using Engine;
using Utils = CVFramework.Utilities.Utilities;

namespace CVFramework.TrackerSystem;

/// <summary>
/// Tracker storage in one pretty-printed JSON file under the persistent data folder (".json" is added).
/// A missing file reads as no records. A file that is not a valid save document, or that holds a record that
/// cannot be read, is copied aside by <see cref="SaveFileKeeper"/> before anything replaces it; its readable
/// records still load. Writes replace the file atomically.
/// </summary>
public class JSONTrackerIO<TTrackData, TID> : TrackerIOBase<TTrackData, TID> where TTrackData : TrackData<TID>
{
    readonly string _filePath;
    bool _checkedExistingFile;

    /// <summary>filePath is relative to the persistent data folder, usually without extension.</summary>
    public JSONTrackerIO(string filePath) => _filePath = Path.Combine(Application.persistentDataPath, filePath);

    /// <summary>Removes the file when it exists; completions are not touched.</summary>
    public override void Delete()
    {
        CheckExistingFile();
        Utils.DeleteJSONFile(_filePath);
    }

    protected override void ReadAction()
    {
        List<TTrackData> records = LoadRecords();
        _checkedExistingFile = true;
        FireOnRead(records);
    }

    protected override void WriteAction(List<TTrackData>? trackDataList)
    {
        if (trackDataList == null) return;
        CheckExistingFile();
        string text = TrackDataSerializer.SerializeTrackDataList<TTrackData, TID>(trackDataList, true);
        Utils.SaveJSONToFile(_filePath, text, false);
        FireOnWritten();
    }

    // Guards a file this storage has not read yet: a damaged one is kept aside before it is replaced or deleted.
    void CheckExistingFile()
    {
        if (_checkedExistingFile) return;
        LoadRecords();
        _checkedExistingFile = true;
    }

    List<TTrackData> LoadRecords()
    {
        Utils.LoadJSONText(_filePath, out string text);
        if (text.Length == 0) return new List<TTrackData>();
        List<TTrackData> records = TrackDataSerializer.DeserializeTrackDataList<TTrackData, TID>(text, out bool isIntact);
        if (!isIntact) SaveFileKeeper.KeepAside(Utils.WithExtension(_filePath, Utils.JsonExtension));
        return records;
    }
}
