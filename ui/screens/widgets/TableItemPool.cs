using CVPoolingSystem;
using Engine;

namespace CVUI;

/// <summary>A table item provider over one scene-object pool of one item kind.</summary>
public class TableItemPool : TableItemProviderBase
{
    [SerializeField] Transform? _poolTransform;
    [SerializeField] GOPoolingInfo _poolInfo = new();
    GameObjectPool<GOPoolObject, GOPoolingInfo>? _itemPool;

    /// <summary>The carrier of the pooled items (designer setting).</summary>
    public Transform? PoolTransform { get => _poolTransform; set => _poolTransform = value; }

    /// <summary>The pool settings, whose template carries the item (designer setting).</summary>
    public GOPoolingInfo PoolInfo { get => _poolInfo; set => _poolInfo = value; }

    /// <summary>The pool, created on first use.</summary>
    public GameObjectPool<GOPoolObject, GOPoolingInfo> ItemPool => _itemPool ??= new GameObjectPool(_poolTransform!, _poolInfo);

    protected override void Awake() => _ = ItemPool;

    public override TableItemWidget? GetAvailableItemWidget()
    {
        var pooled = ItemPool.TryPopPoolObject();
        if (pooled == null) return null;
        return pooled.GetComponent<TableItemWidget>();
    }

    /// <summary>The item when it is a <typeparamref name="TItem"/>; otherwise none (and the other item stays handed out).</summary>
    public override TItem? GetAvailableItemWidget<TItem>() where TItem : class => GetAvailableItemWidget() as TItem;

    /// <summary>Puts the item at the template's anchored position.</summary>
    public override void ActivateItemWidget(TableItemWidget widget) => PlaceAtTemplate(widget, _poolInfo.PoolObjectSample);

    public override void DeactivateItemWidget(TableItemWidget widget) => PushToPool(widget);
}
