using Engine;

namespace CVFramework.FTUESystem;

/// <summary>
/// Starts the tree among its children when created, restoring a savable tree's progress first; saves it when
/// destroyed, paused or quitting.
/// </summary>
public class FTUEManager : Behaviour
{
    [SerializeField] EFTUEManager _ftueManagerType;
    [SerializeField] bool _isFTUEActive = true;
    IFTUETree? _ftueTree;

    public EFTUEManager FTUEManagerType { get => _ftueManagerType; set => _ftueManagerType = value; }

    public bool IsFTUEActive { get => _isFTUEActive; set => _isFTUEActive = value; }

    /// <summary>The tree among the manager's children (found once).</summary>
    public IFTUETree? FTUETree
    {
        get
        {
            if (_ftueTree == null) _ftueTree = GetComponentInChildren<IFTUETree>(true);
            return _ftueTree;
        }
    }

    protected override void Awake()
    {
        if (!_isFTUEActive) return;
        if (FTUETree is ISavableFTUETree savable) savable.Saver.Load();
        if (FTUETree is IFTUENode node) node.Traverse(null);
    }

    protected override void OnDestroy() => Save();

    protected override void OnApplicationPause(bool paused) => Save();

    protected override void OnApplicationQuit() => Save();

    void Save()
    {
        if (_isFTUEActive && FTUETree is ISavableFTUETree savable) savable.Saver.Save();
    }
}
