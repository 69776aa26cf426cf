using System;
using System.Collections.Generic;
using Engine;
using Engine.Json;

namespace CVFramework.TrackerSystem;

/// <summary>Turns record lists into save-file text and back.</summary>
public static class TrackDataSerializer
{
    /// <summary>The one key of a save-file document; its value is the array of records.</summary>
    public const string TRACKABLES = "Trackables";

    /// <summary>The save-file text of the records: pretty-printed when canFormat, compact otherwise.</summary>
    public static string SerializeTrackDataList<TTrackData, TID>(List<TTrackData> trackDataList, bool canFormat)
        where TTrackData : TrackData<TID>
    {
        string compact = GetJSONObjectOfTrackDataList<TTrackData, TID>(trackDataList).ToString();
        return canFormat ? JsonHelper.FormatJson(compact) : compact;
    }

    /// <summary>The save-file document: an object whose only key "Trackables" holds the records in list order.</summary>
    public static JSONObject GetJSONObjectOfTrackDataList<TTrackData, TID>(List<TTrackData> trackDataList)
        where TTrackData : TrackData<TID>
    {
        var document = new JSONObject();
        document[TRACKABLES] = SerializeList<TTrackData, TID>(trackDataList);
        return document;
    }

    /// <summary>The JSON objects of the records, in list order.</summary>
    public static JSONArray SerializeList<TTrackData, TID>(List<TTrackData> trackDataList)
        where TTrackData : TrackData<TID>
    {
        var array = new JSONArray();
        foreach (TTrackData trackData in trackDataList) array.Add(trackData.Serialize());
        return array;
    }

    /// <summary>The records of a save-file text; text that is not a JSON object gives an empty list.</summary>
    public static List<TTrackData> DeserializeTrackDataList<TTrackData, TID>(string text)
        where TTrackData : TrackData<TID> =>
        DeserializeTrackDataList<TTrackData, TID>(text, out _);

    /// <summary>
    /// As <see cref="DeserializeTrackDataList{TTrackData, TID}(string)"/>; isIntact is false when the text is not
    /// a document with a "Trackables" array or when a record was skipped.
    /// </summary>
    public static List<TTrackData> DeserializeTrackDataList<TTrackData, TID>(string text, out bool isIntact)
        where TTrackData : TrackData<TID>
    {
        JSONNode? parsed = JSONNode.Parse(text);
        JSONObject? document = parsed == null ? null : parsed.AsObject;
        if (document == null)
        {
            OneArgumentConstructor<TTrackData, JSONObject>.EnsureExists();
            isIntact = false;
            return new List<TTrackData>();
        }
        return DeserializeTrackDataList<TTrackData, TID>(document, out isIntact);
    }

    /// <summary>The records of a save-file document, in array order; empty when it has no "Trackables".</summary>
    public static List<TTrackData> DeserializeTrackDataList<TTrackData, TID>(JSONObject document)
        where TTrackData : TrackData<TID> =>
        DeserializeTrackDataList<TTrackData, TID>(document, out _);

    /// <summary>
    /// As <see cref="DeserializeTrackDataList{TTrackData, TID}(JSONObject)"/>, except that a record that is not an
    /// object or whose construction throws is skipped with a logged warning; isIntact then is false, as it is
    /// when "Trackables" is missing or not an array. A record type without the needed constructor still throws.
    /// </summary>
    public static List<TTrackData> DeserializeTrackDataList<TTrackData, TID>(JSONObject document, out bool isIntact)
        where TTrackData : TrackData<TID>
    {
        OneArgumentConstructor<TTrackData, JSONObject>.EnsureExists();
        var records = new List<TTrackData>();
        JSONArray? trackables = document.GetArray(TRACKABLES);
        if (trackables == null)
        {
            if (document.HasKey(TRACKABLES))
                Debug.LogWarning($"Save data of {typeof(TTrackData).Name}: \"{TRACKABLES}\" is not an array; no record was read.");
            isIntact = false;
            return records;
        }

        isIntact = true;
        for (int i = 0; i < trackables.Count; i++)
        {
            JSONObject? recordObj = trackables[i].AsObject;
            if (recordObj == null)
            {
                Debug.LogWarning($"Save data of {typeof(TTrackData).Name}: record {i} is not an object; skipped.");
                isIntact = false;
                continue;
            }
            try
            {
                records.Add(OneArgumentConstructor<TTrackData, JSONObject>.Create(recordObj));
            }
            catch (Exception e)
            {
                Debug.LogWarning($"Save data of {typeof(TTrackData).Name}: record {i} could not be read and was skipped " +
                    $"({e.GetType().Name}: {e.Message}) {recordObj}");
                isIntact = false;
            }
        }
        return records;
    }
}
