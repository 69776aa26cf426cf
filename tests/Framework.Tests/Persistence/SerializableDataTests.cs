/*
 * Covers SerializableData, which holds one record and passes load, save and delete to an optional
 * storage, together with the JSON file and cache storages. Profile is the record under test; it
 * notes in SawNone whether the storage handed it null, and this tells a missing file from an empty
 * object.
 */
using System.IO;
using Engine;
using Engine.Json;
using SerializableData;
using Xunit;

namespace Framework.Tests.Persistence;

public class SerializableDataTests
{
    public sealed class Profile : ISerializableData
    {
        public string Name = "";
        public int Level;
        public bool SawNone;
        public int Reads;

        public JSONObject Serialize() => new() { ["Name"] = Name, ["Level"] = Level };

        /// <summary>
        /// Null leaves Name and Level as they were; an object that lacks a key sets that field to
        /// its default.
        /// </summary>
        public void Deserialize(JSONObject? jsonObj)
        {
            Reads++;
            SawNone = jsonObj == null;
            if (jsonObj == null) return;
            Name = jsonObj.GetString("Name", "");
            Level = jsonObj.GetInt("Level", 0);
        }
    }

    [Fact]
    public void Without_a_storage_loading_and_saving_only_call_back()
    {
        var profile = new Profile { Name = "kept" };
        var holder = new SerializableData<Profile>(profile, null);
        int calls = 0;

        // The callbacks run even without a storage, and DeleteData is given none, so two calls are
        // expected.
        holder.LoadData(() => calls++);
        holder.SaveData(() => calls++);
        holder.DeleteData();

        Assert.Equal(2, calls);
        Assert.Same(profile, holder.Data);
    }

    [Fact]
    public void A_json_storage_writes_the_record_pretty_printed_and_reads_it_into_a_new_record()
    {
        using var host = new HeadlessHost();
        var holder = new SerializableData<Profile>(new Profile { Name = "Ada", Level = 4 }, new JSONDataIO<Profile>("Data/Profile"));
        bool saved = false, loaded = false;

        holder.SaveData(() => saved = true);
        // A blank record replaces the saved one, so Ada and 4 must come from the file.
        holder.Data = new Profile();
        holder.LoadData(() => loaded = true);

        Assert.True(saved && loaded);
        Assert.Equal("{\n    \"Name\": \"Ada\",\n    \"Level\": 4\n}",
            File.ReadAllText(Path.Combine(Application.persistentDataPath, "Data/Profile.json")));
        Assert.Equal(("Ada", 4), (holder.Data.Name, holder.Data.Level));
    }

    [Fact]
    public void A_missing_json_file_hands_none_to_the_new_record()
    {
        using var host = new HeadlessHost();
        var io = new JSONDataIO<Profile>("Data/Profile");
        Profile? read = null;

        // The assertion follows at once, so it relies on Read running the callback before it
        // returns.
        io.Read(p => read = p);

        Assert.True(read!.SawNone);
    }

    [Fact]
    public void Deleting_through_the_json_storage_removes_the_file()
    {
        using var host = new HeadlessHost();
        var io = new JSONDataIO<Profile>("Profile");
        io.Write(new Profile(), null);

        io.Delete();

        Assert.False(File.Exists(Path.Combine(Application.persistentDataPath, "Profile.json")));
    }

    /// <summary>
    /// After a delete the cache passes an empty object where the missing file passes null, so
    /// SawNone stays false and Name falls to its default.
    /// </summary>
    [Fact]
    public void A_cache_storage_hands_an_empty_object_after_delete()
    {
        var io = new CacheDataIO<Profile>();
        io.Write(new Profile { Name = "Ada" }, null);
        Profile? beforeDelete = null, afterDelete = null;

        io.Read(p => beforeDelete = p);
        io.Delete();
        io.Read(p => afterDelete = p);

        Assert.Equal("Ada", beforeDelete!.Name);
        Assert.False(afterDelete!.SawNone);
        Assert.Equal("", afterDelete.Name);
        Assert.Equal(0, io.DataJSONObj.Count);
    }
}
