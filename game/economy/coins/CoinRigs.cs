using CVPoolingSystem;
using Engine;
using Engine.Authoring;

/// <summary>
/// Builds the coins: the pooled coin (a gold disc with a trigger on the "Coin" layer), the ship's coin view that
/// picks coins up, the coin pictures' flight on the interface, coin drops and the floating amount text.
/// </summary>
public static class CoinRigs
{
    /// <summary>The layer of the coins' triggers, which the ship's coin view looks for.</summary>
    public const int CoinLayer = 23;

    /// <summary>Seconds between two looks of the coin view.</summary>
    public const float CoinViewInterval = 0.05f;

    /// <summary>How far round its centre a coin is seen (added to the view's radius).</summary>
    public const float CoinRadius = 0.45f;

    /// <summary>Seconds a coin picture flies to the counter.</summary>
    public const float FlightDuration = 0.6f;

    static readonly Color CoinGold = new(1f, 0.8f, 0.2f);
    static readonly Color CoinRim = new(0.85f, 0.6f, 0.12f);

    public static void EnsureLayerName()
    {
        if (LayerMask.LayerToName(CoinLayer) != "Coin") LayerMask.SetLayerName(CoinLayer, "Coin");
    }

    /// <summary>The coin template worth <paramref name="worth"/> gold, with its pool among the item pools.</summary>
    public static SingleMoney AddCoinTemplate(ResourcePoolManager pools, float worth)
    {
        EnsureLayerName();
        var holder = SceneKit.Empty(pools.transform, "Coin Template", Vector3.zero);
        holder.SetActive(false);
        var go = SceneKit.Empty(holder.transform, "Coin", Vector3.zero);
        go.layer = CoinLayer;
        go.AddComponent<GOPoolObject>();
        var coin = go.AddComponent<SingleMoney>();
        go.AddComponent<CurrencyWorthDefiner>().Count = worth;
        var trigger = go.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = CoinRadius;
        var face = SceneKit.Part(go.transform, "Face", PrimitiveType.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(0.7f, 0.05f, 0.7f), SceneKit.Lit("Coin", CoinGold));
        face.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        var rim = SceneKit.Part(go.transform, "Mark", PrimitiveType.Cylinder, new Vector3(0f, 0.45f, -0.03f), new Vector3(0.36f, 0.03f, 0.36f), SceneKit.Lit("Coin Mark", CoinRim));
        rim.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);

        pools.Resources.Add(coin);
        pools.ResourceToGameObjectPool[typeof(SingleMoney)] =
            pools.PoolController.RegisterPool(new GOPoolingInfo(pools.MaxCount, 0, pools.IdleDuration, coin.GoPoolObject));
        return coin;
    }

    /// <summary>A coin of the pool lying at <paramref name="position"/>.</summary>
    public static SingleMoney PlaceCoin(ResourcePoolManager pools, SingleMoney template, Vector3 position)
    {
        var coin = (SingleMoney)pools.LoadResource(template)!;
        coin.transform.position = position;
        coin.gameObject.SetActive(true);
        return coin;
    }

    /// <summary>
    /// The ship's coin pickup on <paramref name="ship"/>: a view of <paramref name="viewRadius"/>, the collect behaviour
    /// crediting <paramref name="collector"/> and flying pictures with <paramref name="flight"/> when given.
    /// </summary>
    public static SingleMoneyCollectBehaviour AddCoinPickup(Transform ship, float viewRadius, CurrencyWorthCollector collector, SingleMoneyTweenBehaviour? flight)
    {
        EnsureLayerName();
        var go = new GameObject("Coin Pickup");
        go.SetActive(false);
        go.transform.SetParent(ship, false);
        var view = go.AddComponent<FieldOfView>();
        view.ShapeType = EShape.Sphere;
        view.FovRadius = viewRadius;
        view.FovAngle = FieldOfView.FullCircle;
        view.TargetMask = 1 << CoinLayer;
        var controller = go.AddComponent<SingleMoneyFovController>();
        controller.FovColl.Add(view);
        controller.UpdateInterval = CoinViewInterval;
        var collect = go.AddComponent<SingleMoneyCollectBehaviour>();
        collect.CurrencyWorthCollector = collector;
        collect.MoneyFovController = controller;
        collect.SingleMoneyTweenBehaviour = flight!;
        go.AddComponent<FovBasedSingleMoneyDetector>().FovController = controller;
        go.SetActive(true);
        return collect;
    }

    /// <summary>
    /// The coin pictures' flight over the whole of <paramref name="canvas"/> to a coin spot at its top left; the ship's
    /// loaded notes fly too when <paramref name="notes"/> is given.
    /// </summary>
    public static SingleMoneyTweenBehaviour AddCoinFlight(Canvas canvas, MoneyLoadBehaviour? notes)
    {
        var area = UiKit.Fill(canvas.transform, "Coin Flight");
        var disc = UiKit.DiscSprite();
        // An empty spot on the coin counter's icon (47 units in, 91 down from the top left of the 540 x 960 canvas):
        // the pictures fly into the counter. Its anchored position is the flight's end, in the area's own space.
        var target = UiKit.Centred(area, "Coin Spot", new Vector2(-270f + 47f, 480f - 91f), new Vector2(40f, 40f));

        var picture = UiKit.At(area, "Coin Picture", UiKit.Middle, Vector2.zero, new Vector2(34f, 34f), active: false);
        UiKit.Icon(picture, "Coin", disc, UiKit.Middle, Vector2.zero, new Vector2(34f, 34f), CoinGold);
        picture.localScale = Vector3.one * 0.4f;

        var flight = area.gameObject.AddComponent<SingleMoneyTweenBehaviour>();
        flight.MoneyLoadBehaviour = notes;
        flight.MoneyImage = picture;
        flight.SpawnTransform = area;
        flight.TweenDuration = FlightDuration;
        flight.TweenTarget = target;
        flight.TweenArea = area;
        return flight;
    }

    /// <summary>A drop of <paramref name="amount"/> coins scattered within <paramref name="radius"/> round <paramref name="centre"/> on the water.</summary>
    public static SingleMoneyDropBehaviour AddCoinDrop(string name, Vector3 centre, SingleMoney template, int amount, float radius, float duration = 0.6f)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.transform.position = centre;
        var spawn = SceneKit.Empty(go.transform, "Spawn", new Vector3(0f, 1.5f, 0f));
        var drop = go.AddComponent<SingleMoneyDropBehaviour>();
        drop.TargetTransform = go.transform;
        drop.MoneyTemplate = template;
        drop.MoneySpawnPos = spawn.transform;
        drop.MoneyDropPos = go.transform;
        drop.DropRadiusCoefficient = radius;
        drop.DropAmount = amount;
        drop.DropDuration = duration;
        go.SetActive(true);
        return drop;
    }

    /// <summary>A floating amount over <paramref name="parent"/>: a hidden white text with a hidden gold icon beside it.</summary>
    public static SingleMoneyFloatingTextAndParticles AddFloatingText(Transform parent)
    {
        var holder = SceneKit.Empty(parent, "Floating Amount", new Vector3(0f, 2f, 0f));
        var floating = SceneKit.Empty(holder.transform, "Float", Vector3.zero);
        var textObject = SceneKit.Empty(floating.transform, "Text", Vector3.zero);
        textObject.AddComponent<MeshRenderer>().material = TextMesh.FontMaterial;
        var text = textObject.AddComponent<TextMesh>();
        text.anchor = TextAnchor.MiddleLeft;
        text.fontSize = 40;
        text.characterSize = 0.1f;
        textObject.GetComponent<MeshRenderer>()!.enabled = false;
        var iconObject = SceneKit.Empty(floating.transform, "Icon", new Vector3(-0.4f, 0f, 0f));
        var icon = iconObject.AddComponent<SpriteRenderer>();
        icon.sprite = UiKit.DiscSprite();
        icon.color = new Color(CoinGold.r, CoinGold.g, CoinGold.b, 0f);
        icon.enabled = false;
        var feedback = holder.AddComponent<SingleMoneyFloatingTextAndParticles>();
        feedback.FloatingText = text;
        feedback.CurrencyIcon[ECurrency.Gold] = icon;
        return feedback;
    }
}
