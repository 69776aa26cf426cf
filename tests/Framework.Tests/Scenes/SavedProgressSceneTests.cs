/*
 * Checks that tracker data saved during play survives a scene reload, and what the files on disk
 * look like. ProgressKeeper builds and reads its trackers in Awake, then fills in missing defaults
 * in Start. Each test changes the first keeper's data, loads "Game" again and inspects the new
 * keeper. The two keepers share nothing but the JSON files under persistentDataPath, so whatever
 * the second one knows must have been saved.
 */
using System.IO;
using System.Linq;
using CVFramework.TrackerSystem;
using CVFramework.Utilities;
using Engine;
using Framework.Tests.Persistence;
using Xunit;

namespace Framework.Tests.Scenes;

/// <summary>A scene whose keeper loads two save files at creation and seeds them on the first run, as the game's user does.</summary>
public class SavedProgressSceneTests
{
    const string CurrencyFile = "SaveData/UserData/CurrencyData";
    const string NotesFile = "SaveData/UserData/NotesData";

    public sealed class ProgressKeeper : Behaviour
    {
        public CurrencyTracker Currency = null!;
        public NoteTracker Notes = null!;

        protected override void Awake()
        {
            Currency = new CurrencyTracker(new JSONTrackerIO<CurrencyRecord, ECurrency>(CurrencyFile));
            Notes = new NoteTracker(new JSONTrackerIO<NoteRecord, string>(NotesFile));
            // Reading has to come before Start, which decides from the loaded content whether to
            // seed. Unread trackers would look like a first run, and saved progress would be
            // overwritten.
            Currency.Read();
            Notes.Read();
        }

        protected override void Start()
        {
            // A first run (no currency saved) starts with both currencies at zero.
            if (Currency.Trackables.Count == 0)
                foreach (ECurrency currency in new[] { ECurrency.Gold, ECurrency.Gem })
                    Currency.TryCreate(new CurrencyTrackable(new CurrencyRecord(currency, 0)), true);
            // Tested by key, not by count, so other notes have no influence and a saved "level 2"
            // is not put back to "level 1".
            if (!Notes.HasTrackable("ExperienceData")) Notes.TryUpsert(new NoteRecord("ExperienceData", "level 1", 0f), true);
        }
    }

    /// <summary>
    /// Finds the keeper of the current scene, so call it again after a reload; an earlier result
    /// refers to the replaced one.
    /// </summary>
    static ProgressKeeper Keeper() => Object.FindObjectOfType<ProgressKeeper>()!;

    static string SaveText(string relative) => File.ReadAllText(Path.Combine(Application.persistentDataPath, relative + ".json"));

    [Fact]
    public void Changes_saved_while_playing_are_there_when_the_scene_loads_again()
    {
        using var host = HeadlessHost.WithScenes(new DelegateSceneBuilder("Game", () => new GameObject("Keeper").AddComponent<ProgressKeeper>()));
        host.Step();
        ProgressKeeper first = Keeper();
        Assert.True(first.Currency.IsRead && first.Notes.IsRead);
        Assert.Equal(new[] { ECurrency.Gold, ECurrency.Gem }, first.Currency.Trackables.Select(t => t.TrackData.TrackID));

        // The true in these calls saves the change at once. Nothing later in the test writes the
        // data, so a change made without it would be lost at the reload.
        first.Currency.TryUpsert(new CurrencyRecord(ECurrency.Gold, 120), true);
        first.Currency.TryDeleteSingle(ECurrency.Gem, true);
        first.Notes.TryUpsert(new NoteRecord("ExperienceData", "level 2", 12.5f), true);
        bool delayedSaved = false;
        Utilities.WaitForSeconds(first, 0.5f, () =>
        {
            first.Notes.TryUpsert(new NoteRecord("Island \"North\"", "unlocked", 1f), true);
            delayedSaved = true;
        });
        // The delayed save is started on the first keeper, so it has to finish before the reload
        // replaces that keeper.
        Assert.True(host.RunUntil(() => delayedSaved, 120));

        SceneManager.LoadScene("Game");
        host.Step();
        ProgressKeeper second = Keeper();

        Assert.NotSame(first, second);
        // Gem stays deleted: Start seeds currencies only when none were loaded, and Gold was.
        Assert.Equal(new[] { (ECurrency.Gold, 120d) }, second.Currency.Trackables.Select(t => (t.TrackData.TrackID, t.TrackData.Count)));
        Assert.Equal(new[] { ("ExperienceData", "level 2", 12.5f), ("Island \"North\"", "unlocked", 1f) },
            second.Notes.Trackables.Select(t => (t.TrackData.TrackID, t.TrackData.Text, t.TrackData.Value)));
        // The exact text fixes the save format: the enum is written by name, the double 120
        // without decimals, and the indent is four spaces.
        Assert.Equal(
            "{\n    \"Trackables\": [\n        {\n            \"TrackID\": \"Gold\",\n            \"Count\": 120\n        }\n    ]\n}",
            SaveText(CurrencyFile));
        // The quotes inside the id must be escaped in the file, or it could not be read back.
        Assert.Contains("\"TrackID\": \"Island \\\"North\\\"\",\n", SaveText(NotesFile));
    }

    [Fact]
    public void Deleting_every_currency_removes_its_file_and_the_next_load_seeds_it_again()
    {
        using var host = HeadlessHost.WithScenes(new DelegateSceneBuilder("Game", () => new GameObject("Keeper").AddComponent<ProgressKeeper>()));
        host.Step();
        ProgressKeeper first = Keeper();
        string path = Path.Combine(Application.persistentDataPath, CurrencyFile + ".json");
        Assert.True(File.Exists(path));

        first.Currency.TryDeleteSingle(ECurrency.Gold, true);
        // With the last record gone, the file is removed instead of being written with an empty
        // list.
        first.Currency.TryDeleteSingle(ECurrency.Gem, true);
        Assert.False(File.Exists(path));

        SceneManager.LoadScene("Game");
        host.Step();
        // A missing file loads as an empty tracker, so Start creates both currencies at 0 and
        // saves them, which brings the file back.
        Assert.Equal(new[] { 0d, 0d }, Keeper().Currency.Trackables.Select(t => t.TrackData.Count));
        Assert.True(File.Exists(path));
    }
}
