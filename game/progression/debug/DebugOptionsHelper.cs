using System.IO;
using Engine;
using Engine.IO;

/// <summary>
/// The debug options' scene side: puts the options in the debug panel, hands coin cheats to the collector and,
/// when clearing was chosen, deletes the saved data when it is destroyed. It belongs in the manager scene, which
/// goes only when the game closes; the deletion itself waits until every other object has been destroyed (some
/// write their records as they go), so nothing written after it survives.
/// </summary>
public class DebugOptionsHelper : Singleton<DebugOptionsHelper>
{
    public const string DATA_FOLDER_PATH = "/SaveData/UserData/";
    public const string CURRENCY_DATA_FILE_NAME = "CurrencyInventoryData.json";

    [SerializeField] bool _isDeleteTriggered;
    static string _path = "";
    DebugOptions? _options;

    /// <summary>The folder of the save files, known once a helper has been created.</summary>
    public static string DataPath => _path;

    /// <summary>Whether the saved data is deleted when this helper is destroyed.</summary>
    public bool IsDeleteTriggered { get => _isDeleteTriggered; set => _isDeleteTriggered = value; }

    /// <summary>The options shown in the panel.</summary>
    public DebugOptions? Options => _options;

    protected override void Awake()
    {
        _path = Application.persistentDataPath + DATA_FOLDER_PATH;
        _options = new DebugOptions();
        DebugPanel.AddContainer(_options);
    }

    protected override void OnDestroy()
    {
        if (_options != null) DebugPanel.RemoveContainer(_options);
        _options = null;
        if (!_isDeleteTriggered) return;
        // A fresh root object goes at the end of the teardown; its own destruction runs the deletion.
        var eraser = new GameObject(nameof(SavedDataEraser));
        DontDestroyOnLoad(eraser);
        eraser.AddComponent<SavedDataEraser>().Path = _path;
    }

    public void TriggerDelete() => _isDeleteTriggered = true;

    /// <summary>Hands a Gold gain of <paramref name="amount"/> to the scene's collector, as any other gain.</summary>
    public void CollectCoin(int amount)
    {
        var collector = FindObjectOfType<CurrencyWorthCollector>();
        if (collector != null) collector.CollectWorth(new CurrencyWorth(ECurrency.Gold, amount));
    }

    /// <summary>Deletes every preference and every save file in <paramref name="path"/> except the money record.</summary>
    public static void DeleteResourceFiles(string path)
    {
        Preferences.DeleteAll();
        if (Directory.Exists(path))
            foreach (var file in Directory.GetFiles(path))
            {
                if (Path.GetFileName(file) == CURRENCY_DATA_FILE_NAME) continue;
                try { File.Delete(file); }
                catch (IOException e) { Debug.LogError($"{nameof(DebugOptionsHelper)}: \"{file}\" could not be deleted ({e.Message})."); }
                catch (System.UnauthorizedAccessException e) { Debug.LogError($"{nameof(DebugOptionsHelper)}: \"{file}\" could not be deleted ({e.Message})."); }
            }
        Preferences.DeleteAll();
    }
}

/// <summary>Runs the saved-data deletion when it is destroyed, which at the end of the game is after everything else.</summary>
public sealed class SavedDataEraser : Behaviour
{
    public string Path = "";

    protected override void OnDestroy() => DebugOptionsHelper.DeleteResourceFiles(Path);
}
