/*
 * Assembles item pools, stations and carriers in code from primitive shapes and components, and
 * hands back the wired parts as rigs. The builders follow one order: create the root object
 * inactive, add and connect the parts, then activate it, so that code run on activation finds its
 * fields filled. AddResourcePools belongs before the stations, because a station looks for the
 * helpers' registry once, when its production routine starts. A station joins stack points, a
 * producer, requirements and a production controller, while a carrier joins load and unload
 * behaviours to one shared layout, deliverer and station view.
 */
using System.Collections.Generic;
using CVPoolingSystem;
using Engine;
using Engine.Authoring;

/// <summary>
/// Builds the station economy as the designer lays it out: the item pools with their templates (a sheet of paper,
/// a folder, a money note), the helpers' registries, the paper, folder and money stations with their stacks, and a
/// carrier's load with its load and unload behaviours and its view of the stations.
/// </summary>
public static class StationRigs
{
    /// <summary>The layer of the stations' stack points, which a carrier's station view looks for.</summary>
    public const int StationLayer = 22;

    /// <summary>
    /// Items each pool holds from the level's start (and keeps when idle): enough for full stacks, loads and the
    /// items in flight of a level's stations, so steady play never grows a pool.
    /// </summary>
    public const int ItemPoolPrewarm = 24;

    /// <summary>How far round its stack point a station is seen (added to the carrier's view radius).</summary>
    public const float StackPointRadius = 0.6f;

    /// <summary>Seconds between two looks of a carrier's station view.</summary>
    public const float StationViewInterval = 0.1f;

    /// <summary>How far an output or input stack stands in front of its station, and how far apart they are.</summary>
    public const float StackFront = 1.55f, StackSide = 0.95f;

    static readonly Color PaperWhite = new(0.97f, 0.97f, 0.94f);
    static readonly Color InkGrey = new(0.62f, 0.66f, 0.72f);
    static readonly Color FolderYellow = new(0.98f, 0.74f, 0.25f);
    static readonly Color FolderTab = new(0.88f, 0.55f, 0.16f);
    static readonly Color NoteGreen = new(0.36f, 0.72f, 0.4f);
    static readonly Color NoteLight = new(0.72f, 0.9f, 0.66f);
    static readonly Color PadColour = new(0.85f, 0.78f, 0.62f);
    static readonly Color Wood = new(0.55f, 0.38f, 0.24f);
    static readonly Color Roof = new(0.86f, 0.33f, 0.24f);
    static readonly Color MillBlue = new(0.45f, 0.66f, 0.86f);
    static readonly Color PressOrange = new(0.93f, 0.56f, 0.3f);
    static readonly Color AutomatGreen = new(0.3f, 0.6f, 0.42f);
    static readonly Color Gold = new(1f, 0.82f, 0.26f);
    static readonly Color Metal = new(0.7f, 0.74f, 0.78f);

    /// <summary>The three station kinds of the chain paper, folder, money.</summary>
    public enum EStationKind { Paper, Folder, Money }

    /// <summary>
    /// A station's designer numbers: how many items its output holds, seconds between production attempts, how
    /// many items its input stack takes and how many it turns into one output item.
    /// </summary>
    public readonly record struct StationSettings(int Capacity, float Delay, int InputLimit = 0, int AmountNeeded = 0);

    /// <summary>A carrier's designer numbers: seconds per item loaded and unloaded, items it carries, how far it sees stations.</summary>
    public readonly record struct CarrierSettings(float LoadDelay, float UnloadDelay, int LoadCapacity, float ViewRadius);

    /// <summary>
    /// Called first by the station and carrier builders and harmless to repeat, since a name
    /// already set is left alone. The carrier's view matches the layer by its number, not by this
    /// name.
    /// </summary>
    public static void EnsureLayerName()
    {
        if (LayerMask.LayerToName(StationLayer) != "Station") LayerMask.SetLayerName(StationLayer, "Station");
    }

    /// <summary>
    /// "ResourcePools": the pool registry and the item pools, with the inactive item templates under it; a money
    /// note is worth <paramref name="noteWorth"/> gold. Also the helpers' producer and consumer registries.
    /// </summary>
    public static ResourcePoolManager AddResourcePools(float noteWorth)
    {
        var go = new GameObject("ResourcePools");
        // Stays inactive until the prefix, the pool size and the templates are set; the activation
        // at the end then starts the components with their data in place.
        go.SetActive(false);
        go.AddComponent<GOPoolController>().Prefix = "Items";
        var manager = go.AddComponent<ResourcePoolManager>();
        manager.MinCount = ItemPoolPrewarm;
        var templates = SceneKit.Empty(go.transform, "Item Templates", Vector3.zero);
        // The inactive holder keeps the templates beneath it out of the running scene without
        // switching each one off.
        templates.SetActive(false);
        manager.Resources.Add(BuildPaper(templates.transform));
        manager.Resources.Add(BuildFolder(templates.transform));
        var money = BuildMoney(templates.transform);
        // Set on the pool's template alone. The note that AddMoneyStation builds as an outlet pose
        // carries no worth.
        money.gameObject.AddComponent<CurrencyWorthDefiner>().Count = noteWorth;
        manager.Resources.Add(money);

        // A production controller asks for ProducerProvider.Instance when its routine starts and
        // does not ask again while it runs. A station activated before this registry exists
        // therefore stays unlisted for helpers until it is enabled anew.
        var registries = new GameObject("Station Registry");
        registries.transform.SetParent(go.transform, false);
        registries.AddComponent<ProducerProvider>();
        registries.AddComponent<ConsumerProvider>();
        go.SetActive(true);
        return manager;
    }

    /// <summary>The pool template of an item type.</summary>
    public static T Template<T>() where T : BaseResource
    {
        // Needs AddResourcePools to have run, as the manager's instance is used without a null
        // test. The first template that is a T wins, and a subclass of T would match too.
        foreach (var template in ResourcePoolManager.Instance!.Resources)
            if (template is T found) return found;
        // Throws rather than returning none, so a missing template shows up at the call that asked
        // for it.
        throw new System.InvalidOperationException("No item template of " + typeof(T).Name + ".");
    }

    // ---- Stations ----

    /// <summary>A paper mill at <paramref name="position"/> facing <paramref name="heading"/> (yaw in degrees): paper out, nothing in.</summary>
    public static StationRig AddPaperStation(string name, Vector3 position, float heading, StationSettings settings)
    {
        EnsureLayerName();
        // The root comes back inactive, and the parts below are added to it in that state. Their
        // positions are local to it, so the heading turns the whole station.
        var rig = Root(name, position, heading);
        var t = rig.Root.transform;
        SceneKit.Part(t, "Mill", PrimitiveType.Cube, new Vector3(0f, 0.75f, 0f), new Vector3(1.8f, 1.5f, 1.4f), SceneKit.Lit("Mill", MillBlue));
        SceneKit.Part(t, "Roof", PrimitiveType.Cube, new Vector3(0f, 1.6f, 0f), new Vector3(2f, 0.2f, 1.6f), SceneKit.Lit("Roof", Roof));
        var roll = SceneKit.Part(t, "Paper Roll", PrimitiveType.Cylinder, new Vector3(0f, 2.05f, 0.1f), new Vector3(0.7f, 0.8f, 0.7f), SceneKit.Lit("Paper", PaperWhite));
        // A cylinder stands upright along y; a quarter turn about z lays the roll along the mill's
        // x axis.
        roll.transform.localRotation = Quaternion.Euler(0f, 0f, 90f);
        SceneKit.Part(t, "Chute", PrimitiveType.Cube, new Vector3(0f, 0.55f, -0.75f), new Vector3(0.8f, 0.1f, 0.3f), SceneKit.Lit("Metal", Metal));

        // The front of a station is its local -z side, so the stack stands at z -1.55. Rows are
        // 0.07 apart and a sheet is 0.05 thick, which leaves a small gap between sheets.
        var output = StackPoint<PaperProvider>(t, "Paper Output", new Vector3(0f, 0f, -StackFront), settings.Capacity, EFormationGroupType.Producer, 0.07f);
        var producer = AddProducer<PaperProducer, Paper>(output.Stack, output.Layout, 0.35f);
        // A separate inactive sheet, not the pool's template. Its position is at the upper face of
        // the chute, whose centre is at y 0.55 with a height of 0.1, so paper starts from there.
        var template = ProducerTemplate(BuildPaper, t, new Vector3(0f, 0.6f, -0.75f));

        var requirements = SceneKit.Empty(t, "Production Requirements", Vector3.zero);
        var capacity = requirements.AddComponent<ProduceCapacityRequirement>();
        capacity.ProduceCapacity = settings.Capacity;
        // Counts the output stack itself, so taking items away makes room and lets a later attempt
        // succeed.
        capacity.ResourceProviders = new BaseResourceProvider[] { output.Stack };

        var controller = rig.Root.AddComponent<PaperProductionController>();
        controller.Producer = producer;
        controller.Resource = template;
        // With one requirement a single report completes the attempt, and the capacity requirement
        // reports at once, so the sheet is produced within the same attempt.
        controller.ProductionRequirements = new BaseRequirement[] { capacity };
        // A minimum wait: the controller tries in the first frame whose summed time exceeds the
        // delay, then counts from 0 again whether or not it produced.
        controller.ProductionDelay = settings.Delay;

        rig.Output = output.Stack;
        rig.OutputLayout = output.Layout;
        rig.Producer = producer;
        rig.Production = controller;
        // A second array with the same requirement objects. Changing a requirement reaches the
        // controller, but replacing an entry in this array does not.
        rig.Requirements = new BaseRequirement[] { capacity };
        // Activation comes last because the controller passes its Resource to the production
        // routine in OnEnable; a template set later would not reach a routine already running.
        rig.Root.SetActive(true);
        return rig;
    }

    /// <summary>A folder press: paper in on its left, folders out on its right.</summary>
    public static StationRig AddFolderStation(string name, Vector3 position, float heading, StationSettings settings)
    {
        EnsureLayerName();
        var rig = Root(name, position, heading);
        var t = rig.Root.transform;
        SceneKit.Part(t, "Press", PrimitiveType.Cube, new Vector3(0f, 0.7f, 0f), new Vector3(2.4f, 1.4f, 1.4f), SceneKit.Lit("Press", PressOrange));
        SceneKit.Part(t, "Press Head", PrimitiveType.Cube, new Vector3(0f, 1.75f, 0f), new Vector3(1.2f, 0.7f, 1f), SceneKit.Lit("Metal", Metal));
        SceneKit.Part(t, "Press Arm", PrimitiveType.Cylinder, new Vector3(0f, 2.3f, 0f), new Vector3(0.25f, 0.3f, 0.25f), SceneKit.Lit("Wood", Wood));
        SceneKit.Part(t, "Folder Sign", PrimitiveType.Cube, new Vector3(0f, 1.1f, -0.72f), new Vector3(0.6f, 0.45f, 0.04f), SceneKit.Lit("Folder", FolderYellow));

        // Input and output stand at x -0.95 and 0.95, so their centres are 1.9 apart. With a
        // trigger radius of 0.6 each, the two triggers do not overlap.
        var input = StackPoint<PaperProvider>(t, "Paper Input", new Vector3(-StackSide, 0f, -StackFront), settings.InputLimit, EFormationGroupType.Consumer, 0.07f);
        var consumer = AddConsumer<PaperConsumer, Paper>(input.Stack, input.Layout, 0.3f);
        // One consumption controller for this input. The requirement below asks it for
        // availability and starts it, and the rig exposes the same object.
        var consumption = input.Stack.gameObject.AddComponent<PaperConsumptionController>();
        consumption.Consumer = consumer;
        consumption.ResourceProvider = input.Stack;

        // A folder is 0.1 thick, so its rows are 0.12 apart where paper gets 0.07.
        var output = StackPoint<FolderProvider>(t, "Folder Output", new Vector3(StackSide, 0f, -StackFront), settings.Capacity, EFormationGroupType.Producer, 0.12f);
        var producer = AddProducer<FolderProducer, Folder>(output.Stack, output.Layout, 0.35f);
        var template = ProducerTemplate(BuildFolder, t, new Vector3(0.7f, 0.6f, -0.75f));

        var requirements = SceneKit.Empty(t, "Production Requirements", Vector3.zero);
        var capacity = requirements.AddComponent<ProduceCapacityRequirement>();
        capacity.ProduceCapacity = settings.Capacity;
        capacity.ResourceProviders = new BaseResourceProvider[] { output.Stack };
        var conversion = requirements.AddComponent<PaperToFolderRequirement>();
        // Keep this no higher than InputLimit: a press that needs 5 sheets but whose input takes 4
        // could never meet the requirement.
        conversion.AmountNeeded = settings.AmountNeeded;
        conversion.PaperProvider = input.Stack;
        conversion.PaperConsumptionController = consumption;

        var controller = rig.Root.AddComponent<FolderProductionController>();
        controller.Producer = producer;
        controller.Resource = template;
        // The capacity is tested first, and a full output ends the test there. Execution begins
        // only when both are met, so a full press takes no paper. The folder appears after two
        // reports: the capacity's at once, the conversion's when the consumption calls back.
        controller.ProductionRequirements = new BaseRequirement[] { capacity, conversion };
        controller.ProductionDelay = settings.Delay;

        rig.Input = input.Stack;
        rig.InputLayout = input.Layout;
        rig.Consumer = consumer;
        rig.PaperConsumption = consumption;
        rig.Output = output.Stack;
        rig.OutputLayout = output.Layout;
        rig.Producer = producer;
        rig.Production = controller;
        rig.Requirements = new BaseRequirement[] { capacity, conversion };
        rig.Root.SetActive(true);
        return rig;
    }

    /// <summary>A money automat: folders in on its left, money notes out on its right, each note worth the template's worth.</summary>
    public static StationRig AddMoneyStation(string name, Vector3 position, float heading, StationSettings settings)
    {
        EnsureLayerName();
        var rig = Root(name, position, heading);
        var t = rig.Root.transform;
        SceneKit.Part(t, "Automat", PrimitiveType.Cube, new Vector3(0f, 1f, 0f), new Vector3(2.2f, 2f, 1.3f), SceneKit.Lit("Automat", AutomatGreen));
        SceneKit.Part(t, "Top", PrimitiveType.Cube, new Vector3(0f, 2.1f, 0f), new Vector3(2.4f, 0.2f, 1.5f), SceneKit.Lit("Metal", Metal));
        var coin = SceneKit.Part(t, "Coin Sign", PrimitiveType.Cylinder, new Vector3(0f, 1.35f, -0.67f), new Vector3(0.75f, 0.04f, 0.75f), SceneKit.Lit("Gold", Gold));
        // A quarter turn about x points the cylinder's axis along z, so the coin shows its round
        // face at the front.
        coin.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
        SceneKit.Part(t, "Slot", PrimitiveType.Cube, new Vector3(0.6f, 0.55f, -0.66f), new Vector3(0.6f, 0.08f, 0.04f), SceneKit.Lit("Slot", new Color(0.15f, 0.2f, 0.18f)));

        var input = StackPoint<FolderProvider>(t, "Folder Input", new Vector3(-StackSide, 0f, -StackFront), settings.InputLimit, EFormationGroupType.Consumer, 0.12f);
        var consumer = AddConsumer<FolderConsumer, Folder>(input.Stack, input.Layout, 0.3f);
        var consumption = input.Stack.gameObject.AddComponent<FolderConsumptionController>();
        consumption.Consumer = consumer;
        consumption.ResourceProvider = input.Stack;

        // Two columns put the stack bases at x -0.18 and 0.18. A note is 0.3 wide, so 0.06 stays
        // free between the columns; its bill is 0.05 thick in rows of 0.06.
        var output = StackPoint<MoneyProvider>(t, "Money Output", new Vector3(StackSide, 0f, -StackFront), settings.Capacity, EFormationGroupType.Producer, 0.06f, columns: 2);
        var producer = AddProducer<MoneyProducer, Money>(output.Stack, output.Layout, 0.3f);
        // The outlet sits at the slot's x and y and slightly in front of it, so notes seem to come
        // out of the slot.
        var template = ProducerTemplate(BuildMoney, t, new Vector3(0.6f, 0.55f, -0.75f));

        var requirements = SceneKit.Empty(t, "Production Requirements", Vector3.zero);
        var capacity = requirements.AddComponent<AutomatCapacityRequirement>();
        // The starting capacity. If the requirement finds a capacity upgrade in its Start, the
        // upgrade's value replaces this number.
        capacity.ProduceCapacity = settings.Capacity;
        capacity.ResourceProviders = new BaseResourceProvider[] { output.Stack };
        var conversion = requirements.AddComponent<FolderToMoneyRequirement>();
        conversion.AmountNeeded = settings.AmountNeeded;
        // The input stack goes to the requirement and to the consumption controller above. Both
        // must refer to the same stack, or the count tested would not be the one consumed.
        conversion.FolderProvider = input.Stack;
        conversion.FolderConsumptionController = consumption;

        var controller = rig.Root.AddComponent<MoneyProductionController>();
        controller.Producer = producer;
        controller.Resource = template;
        controller.ProductionRequirements = new BaseRequirement[] { capacity, conversion };
        controller.ProductionDelay = settings.Delay;

        rig.Input = input.Stack;
        rig.InputLayout = input.Layout;
        rig.Consumer = consumer;
        rig.FolderConsumption = consumption;
        rig.Output = output.Stack;
        rig.OutputLayout = output.Layout;
        rig.Producer = producer;
        rig.Production = controller;
        rig.Requirements = new BaseRequirement[] { capacity, conversion };
        rig.Root.SetActive(true);
        return rig;
    }

    /// <summary>
    /// The last case takes Money and also a value outside the enum, so a new station kind needs its
    /// own case here or it becomes an automat.
    /// </summary>
    public static StationRig AddStation(EStationKind kind, string name, Vector3 position, float heading, StationSettings settings) => kind switch
    {
        EStationKind.Paper => AddPaperStation(name, position, heading, settings),
        EStationKind.Folder => AddFolderStation(name, position, heading, settings),
        _ => AddMoneyStation(name, position, heading, settings),
    };

    // ---- Carrier ----

    /// <summary>
    /// Makes <paramref name="carrier"/> (the ship) a carrier: its load on the deck at <paramref name="deckHeight"/>,
    /// loading paper, folders and money notes (credited through <paramref name="collector"/>) and unloading paper and
    /// folders, with one station view that every behaviour's view controller polls.
    /// </summary>
    public static CarrierRig AddCarrier(Transform carrier, float deckHeight, CarrierSettings settings, CurrencyWorthCollector collector)
    {
        EnsureLayerName();
        var rig = new CarrierRig();
        var go = new GameObject("Carrier");
        // Inactive while the views, behaviours and detectors are connected, since they refer to
        // one another and are added one at a time.
        go.SetActive(false);
        // With false the new object keeps its local pose, so the load sits relative to the ship
        // and moves and turns with it.
        go.transform.SetParent(carrier, false);
        go.transform.localPosition = new Vector3(0f, deckHeight, 0f);
        rig.Root = go;

        var layoutObject = SceneKit.Empty(go.transform, "Load Layout", Vector3.zero);
        var lead = SceneKit.Empty(layoutObject.transform, "Load Base", new Vector3(0f, 0f, -0.4f));
        var group = layoutObject.AddComponent<FormationGroup>();
        group.EFormationGroupType = EFormationGroupType.Carrier;
        // One leading transform means one column, shared by the item types the carrier loads.
        group.LeadingTransforms = new[] { lead.transform };
        var layout = layoutObject.AddComponent<UpdatedFormationController>();
        layout.CurrentFormationGroupType = EFormationGroupType.Carrier;
        // One row height serves mixed loads: 0.11 clears a folder of 0.1, the thickest item, and
        // leaves a wider gap above paper at 0.05.
        layout.Distance = new Vector3(0f, 0.11f, 0f);
        var container = SceneKit.Empty(go.transform, "Load", Vector3.zero).transform;

        // The load and unload behaviours below are given this same deliverer and layout, so what
        // one of them loads another can unload.
        var deliverer = go.AddComponent<Deliverer>();
        deliverer.FormationController = layout;
        deliverer.Container = container;

        var viewObject = SceneKit.Empty(go.transform, "Station View", Vector3.zero);
        var view = viewObject.AddComponent<FieldOfView>();
        view.ShapeType = EShape.Sphere;
        view.FovRadius = settings.ViewRadius;
        // A full circle, so the direction in which the ship points does not matter for finding a
        // station.
        view.FovAngle = FieldOfView.FullCircle;
        // A mask has one bit per layer: 1 shifted by 22 selects layer 22 alone, and objects on
        // other layers are ignored.
        view.TargetMask = 1 << StationLayer;

        // Five controllers share the one view, each typed to the producer or consumer it looks
        // for. A load or unload behaviour and its detector must get the same controller.
        var paperProducers = View<PaperProducerFovController, PaperProducer>(go, view);
        var folderProducers = View<FolderProducerFovController, FolderProducer>(go, view);
        var moneyProducers = View<MoneyProducerFovController, MoneyProducer>(go, view);
        var paperConsumers = View<PaperConsumerFovController, PaperConsumer>(go, view);
        var folderConsumers = View<FolderConsumerFovController, FolderConsumer>(go, view);

        var paperLoad = go.AddComponent<PaperLoadBehaviour>();
        paperLoad.FovController = paperProducers;
        // Jump and Damped create a new movement for each call, so tuning the movement of one
        // behaviour leaves the others unchanged.
        Configure(paperLoad, layout, deliverer, container, settings, Jump(0.3f));
        var folderLoad = go.AddComponent<FolderLoadBehaviour>();
        folderLoad.FovController = folderProducers;
        Configure(folderLoad, layout, deliverer, container, settings, Jump(0.3f));
        var moneyLoad = go.AddComponent<MoneyLoadBehaviour>();
        moneyLoad.FovController = moneyProducers;
        // Only the money behaviour takes a collector, through which notes are credited; that is
        // also why there is an unload behaviour for paper and folders but none for money.
        moneyLoad.CurrencyWorthCollector = collector;
        Configure(moneyLoad, layout, deliverer, container, settings, Damped(0.4f));
        // Configure gives money the same LoadCapacity as paper and folders and does not touch this
        // flag, which has to be set separately.
        moneyLoad.CanLoadUnlimited = true;

        var paperUnload = go.AddComponent<PaperUnloadBehaviour>();
        paperUnload.FovController = paperConsumers;
        Configure(paperUnload, layout, deliverer, settings, Jump(0.3f));
        var folderUnload = go.AddComponent<FolderUnloadBehaviour>();
        folderUnload.FovController = folderConsumers;
        Configure(folderUnload, layout, deliverer, settings, Jump(0.3f));

        // Detectors last: each switches its view on when it is created, with every behaviour listening.
        Detector<FovBasedPaperProducerDetector>(go).FovController = paperProducers;
        Detector<FovBasedFolderProducerDetector>(go).FovController = folderProducers;
        Detector<FovBasedMoneyProducerDetector>(go).FovController = moneyProducers;
        Detector<FovBasedPaperConsumerDetector>(go).FovController = paperConsumers;
        Detector<FovBasedFolderConsumerDetector>(go).FovController = folderConsumers;

        rig.Deliverer = deliverer;
        rig.Layout = layout;
        rig.StationView = view;
        rig.PaperLoad = paperLoad;
        rig.FolderLoad = folderLoad;
        rig.MoneyLoad = moneyLoad;
        rig.PaperUnload = paperUnload;
        rig.FolderUnload = folderUnload;
        rig.PaperProducers = paperProducers;
        rig.FolderProducers = folderProducers;
        rig.MoneyProducers = moneyProducers;
        rig.PaperConsumers = paperConsumers;
        rig.FolderConsumers = folderConsumers;
        // The detectors receive their controllers only after they are added, so the activation has
        // to stay below them and below the configuration of the behaviours.
        go.SetActive(true);
        return rig;
    }

    /// <summary>
    /// Sets what the three load behaviours have in common. The view controller is assigned by the
    /// caller because its type differs with the item. LoadCapacity goes to each behaviour
    /// separately, with the same value.
    /// </summary>
    static void Configure(BaseLoadBehaviour load, UpdatedFormationController layout, Deliverer deliverer, Transform container, CarrierSettings settings,
        BaseResourceMovementBehaviour movement)
    {
        load.AttributeCategory = EAttributeCategory.SHIP;
        load.FormationController = layout;
        load.Deliverer = deliverer;
        load.Container = container;
        load.LoadCapacity = settings.LoadCapacity;
        load.LoadDelay = settings.LoadDelay;
        load.MovementBehaviour = movement;
    }

    /// <summary>
    /// The unload counterpart, chosen by the type of the first argument. It takes no container and
    /// no capacity, and reads UnloadDelay where the other reads LoadDelay.
    /// </summary>
    static void Configure(BaseUnloadBehaviour unload, UpdatedFormationController layout, Deliverer deliverer, CarrierSettings settings,
        BaseResourceMovementBehaviour movement)
    {
        unload.AttributeCategory = EAttributeCategory.SHIP;
        unload.FormationController = layout;
        unload.Deliverer = deliverer;
        unload.UnloadDelay = settings.UnloadDelay;
        unload.MovementBehaviour = movement;
    }

    /// <summary>
    /// Adds a controller for one target type and enters the shared view in its collection. The
    /// interval of 0.1 seconds lets it look about ten times a second.
    /// </summary>
    static TController View<TController, TTarget>(GameObject carrier, FieldOfView view)
        where TController : FieldOfViewController<TTarget> where TTarget : class
    {
        var controller = carrier.AddComponent<TController>();
        controller.FovColl.Add(view);
        controller.UpdateInterval = StationViewInterval;
        return controller;
    }

    /// <summary>
    /// Returns the new component so that the caller can assign its view controller, whose type
    /// differs from detector to detector.
    /// </summary>
    static T Detector<T>(GameObject carrier) where T : Behaviour => carrier.AddComponent<T>();

    // ---- Pieces ----

    static StationRig Root(string name, Vector3 position, float heading)
    {
        var root = new GameObject(name);
        // Switched off before a component is added. A builder that uses this root must activate it
        // itself at the end, or the station never runs.
        root.SetActive(false);
        root.transform.SetPositionAndRotation(position, Quaternion.Euler(0f, heading, 0f));
        return new StationRig { Root = root };
    }

    /// <summary>The producer of an output stack: it stacks there, carriers take from its interaction area, each new item jumps into place.</summary>
    static TProducer AddProducer<TProducer, TResource>(BaseResourceProvider<TResource> stack, UpdatedFormationController layout, float jumpDuration)
        where TProducer : StackingProducer<TResource> where TResource : BaseResource
    {
        // The producer sits on the stack's own object, which is on the station layer and carries
        // the trigger, so a view that finds the trigger can reach the producer.
        var producer = stack.gameObject.AddComponent<TProducer>();
        producer.ResourceProvider = stack;
        // Each producer gets an interaction area of its own as a child of the stack, so it moves
        // and turns with the station.
        producer.AiInteraction = Interaction(stack.transform);
        producer.FormationController = layout;
        producer.MovementBehaviour = Jump(jumpDuration);
        return producer;
    }

    /// <summary>The consumer of an input stack: carriers bring to its interaction area, each item glides into place.</summary>
    static TConsumer AddConsumer<TConsumer, TResource>(BaseResourceProvider<TResource> stack, UpdatedFormationController layout, float glideDuration)
        where TConsumer : BaseConsumer<TResource> where TResource : BaseResource
    {
        // Placed beside the stack's provider and trigger, as a producer is on an output, so
        // carriers find inputs and outputs by the same kind of look.
        var consumer = stack.gameObject.AddComponent<TConsumer>();
        consumer.ResourceProvider = stack;
        consumer.AiInteraction = Interaction(stack.transform);
        consumer.FormationController = layout;
        consumer.MovementBehaviour = Damped(glideDuration);
        return consumer;
    }

    /// <summary>
    /// Keeps the concrete provider type. The builders need it because requirements and consumption
    /// controllers ask for a PaperProvider or FolderProvider, not the base type.
    /// </summary>
    readonly record struct StackPointParts<TProvider>(TProvider Stack, UpdatedFormationController Layout) where TProvider : BaseResourceProvider;

    /// <summary>
    /// A stack point in front of a station: a pad on the ground, the stack (its provider, layout and container) on
    /// the station layer with a trigger the carriers' views find.
    /// </summary>
    static StackPointParts<TProvider> StackPoint<TProvider>(Transform station, string name, Vector3 localPosition, int limit, EFormationGroupType kind,
        float rowHeight, int columns = 1) where TProvider : BaseResourceProvider
    {
        var point = SceneKit.Empty(station, name, localPosition);
        // Set on the object that holds the trigger, because the carrier's mask tests the layer
        // there.
        point.layer = StationLayer;
        var trigger = point.AddComponent<SphereCollider>();
        // As a trigger the sphere is found by the view without blocking a ship or helper that
        // moves through it.
        trigger.isTrigger = true;
        trigger.radius = StackPointRadius;
        trigger.center = new Vector3(0f, 0.3f, 0f);
        SceneKit.Part(point.transform, "Pad", PrimitiveType.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(1.1f, 0.02f, 1.1f), SceneKit.Lit("Pad", PadColour));

        var leads = new Transform[columns];
        for (int c = 0; c < columns; c++)
        {
            // Centres the columns on the stack point, 0.36 apart: one column stands at 0, two at
            // -0.18 and 0.18, three at -0.36, 0 and 0.36.
            float x = columns == 1 ? 0f : (c - (columns - 1) / 2f) * 0.36f;
            // The height of 0.04 sets the lowest item on the pad rather than inside it.
            leads[c] = SceneKit.Empty(point.transform, "Stack Base " + c, new Vector3(x, 0.04f, 0f)).transform;
        }
        var group = point.AddComponent<FormationGroup>();
        // The group and the layout below take the same kind from one parameter; change the two
        // together so that they keep matching.
        group.EFormationGroupType = kind;
        group.LeadingTransforms = leads;
        var layout = point.AddComponent<UpdatedFormationController>();
        layout.CurrentFormationGroupType = kind;
        layout.Distance = new Vector3(0f, rowHeight, 0f);

        var stack = point.AddComponent<TProvider>();
        // A station's output passes its capacity here and its input passes InputLimit.
        stack.LoadLimit = limit;
        stack.ResourceContainer = SceneKit.Empty(point.transform, "Items", Vector3.zero).transform;
        return new StackPointParts<TProvider>(stack, layout);
    }

    /// <summary>Where helpers stand to serve a stack point: a patch in front of it, facing it.</summary>
    static AIInteraction Interaction(Transform stackPoint)
    {
        // Lies 1.2 in front of the stack point, which is z -2.75 from the station's centre. With a
        // depth of 0.8 the patch runs from z -2.35 to -3.15, clear of the stack's trigger radius.
        var go = SceneKit.Empty(stackPoint, "AI Interaction", new Vector3(0f, 0f, -1.2f));
        var area = go.AddComponent<BoxCollider>();
        area.isTrigger = true;
        area.size = new Vector3(1.2f, 0.2f, 0.8f);
        var interaction = go.AddComponent<AIInteraction>();
        interaction.Collider = area;
        // Helpers turn towards the stack point itself, not towards the centre of the station
        // behind it.
        interaction.RotationTarget = stackPoint;
        return interaction;
    }

    /// <summary>The pose new items start from: an inactive item inside the station, where it comes out.</summary>
    static T ProducerTemplate<T>(System.Func<Transform, T> build, Transform station, Vector3 localPosition) where T : BaseResource
    {
        // The holder carries the outlet's position and the item is built at its local zero, so
        // moving the holder moves the place where items start.
        var holder = SceneKit.Empty(station, "Item Outlet", localPosition);
        holder.SetActive(false);
        var item = build(holder.transform);
        return item;
    }

    /// <summary>
    /// Creates a separate movement for each caller. The duration varies with the use, while jump
    /// power and threshold are the same for every jump made here.
    /// </summary>
    static JumpResourceMovementBehaviour Jump(float duration)
    {
        var movement = ConfigAsset.CreateInstance<JumpResourceMovementBehaviour>();
        movement.MoveDuration = duration;
        movement.JumpPower = 1;
        movement.DistanceThreshold = 0.5f;
        return movement;
    }

    static DampedResourceMovementBehaviour Damped(float duration)
    {
        var movement = ConfigAsset.CreateInstance<DampedResourceMovementBehaviour>();
        movement.MoveDuration = duration;
        return movement;
    }

    // ---- Item models ----

    static T Item<T>(Transform parent, string name) where T : BaseResource
    {
        // The pool component and the item type share the object's root, and the visible parts are
        // added beneath it as children. Outlet items are built by the same path as the pools'
        // templates.
        var go = SceneKit.Empty(parent, name, Vector3.zero);
        go.AddComponent<GOPoolObject>();
        return go.AddComponent<T>();
    }

    /// <summary>A sheet of paper: a white leaf with two grey lines of writing.</summary>
    static Paper BuildPaper(Transform parent)
    {
        var paper = Item<Paper>(parent, "Paper");
        var t = paper.transform;
        // The centre at half the thickness puts the underside at y 0, so an item's origin is its
        // bottom and a stack's row height can be compared directly with the item's thickness.
        SceneKit.Part(t, "Sheet", PrimitiveType.Cube, new Vector3(0f, 0.025f, 0f), new Vector3(0.5f, 0.05f, 0.66f), SceneKit.Lit("Paper", PaperWhite));
        // The writing reaches from y 0.049 to 0.055, slightly above the sheet's top at 0.05, so it
        // stays visible instead of sharing the same surface.
        SceneKit.Part(t, "Line 1", PrimitiveType.Cube, new Vector3(0f, 0.052f, 0.1f), new Vector3(0.34f, 0.006f, 0.05f), SceneKit.Lit("Ink", InkGrey));
        SceneKit.Part(t, "Line 2", PrimitiveType.Cube, new Vector3(-0.04f, 0.052f, -0.06f), new Vector3(0.26f, 0.006f, 0.05f), SceneKit.Lit("Ink", InkGrey));
        return paper;
    }

    /// <summary>A folder: a thick yellow cover with a darker tab.</summary>
    static Folder BuildFolder(Transform parent)
    {
        var folder = Item<Folder>(parent, "Folder");
        var t = folder.transform;
        SceneKit.Part(t, "Cover", PrimitiveType.Cube, new Vector3(0f, 0.05f, 0f), new Vector3(0.56f, 0.1f, 0.72f), SceneKit.Lit("Folder", FolderYellow));
        // The tab spans z 0.35 to 0.41 and the cover ends at 0.36, so they overlap by 0.01 and
        // 0.05 sticks out. Its top is level with the cover's at 0.1, which keeps folders stacking
        // flat.
        SceneKit.Part(t, "Tab", PrimitiveType.Cube, new Vector3(-0.14f, 0.06f, 0.38f), new Vector3(0.22f, 0.08f, 0.06f), SceneKit.Lit("Folder Tab", FolderTab));
        return folder;
    }

    /// <summary>A money note: a green bill with a light round mark.</summary>
    static Money BuildMoney(Transform parent)
    {
        var money = Item<Money>(parent, "Money");
        var t = money.transform;
        SceneKit.Part(t, "Bill", PrimitiveType.Cube, new Vector3(0f, 0.025f, 0f), new Vector3(0.3f, 0.05f, 0.56f), SceneKit.Lit("Note", NoteGreen));
        // Centred just above the bill's top at 0.05, so the mark shows on the surface.
        SceneKit.Part(t, "Mark", PrimitiveType.Cylinder, new Vector3(0f, 0.052f, 0f), new Vector3(0.16f, 0.004f, 0.16f), SceneKit.Lit("Note Mark", NoteLight));
        return money;
    }
}

/// <summary>What a station rig built; parts a kind lacks stay none.</summary>
public sealed class StationRig
{
    /// <summary>
    /// Already active when a builder returns the rig, so later changes to the parts act on a
    /// running station.
    /// </summary>
    public GameObject Root = null!;
    public BaseResourceProvider Output = null!;
    public UpdatedFormationController OutputLayout = null!;
    public BaseProducer Producer = null!;
    /// <summary>
    /// Typed as Behaviour because the controllers are different closed forms of a generic class,
    /// whose common base is Behaviour. Cast it to the concrete controller to reach the delay or the
    /// resource.
    /// </summary>
    public Behaviour Production = null!;
    /// <summary>
    /// In the order tested: the capacity first, then the conversion of the input where the station
    /// has one.
    /// </summary>
    public BaseRequirement[] Requirements = System.Array.Empty<BaseRequirement>();
    /// <summary>
    /// This and the next two are none for a paper station, which takes nothing in.
    /// </summary>
    public BaseResourceProvider? Input;
    public UpdatedFormationController? InputLayout;
    public BaseConsumer? Consumer;
    /// <summary>
    /// Filled for a folder station, while a money station fills FolderConsumption; a rig never has
    /// both.
    /// </summary>
    public PaperConsumptionController? PaperConsumption;
    public FolderConsumptionController? FolderConsumption;
}

/// <summary>What <see cref="StationRigs.AddCarrier"/> built.</summary>
public sealed class CarrierRig
{
    /// <summary>
    /// The "Carrier" object made beneath the ship's transform, not the ship itself.
    /// </summary>
    public GameObject Root = null!;
    public Deliverer Deliverer = null!;
    /// <summary>
    /// The load's single layout, the same object that the load and unload behaviours and the
    /// deliverer hold.
    /// </summary>
    public UpdatedFormationController Layout = null!;
    public FieldOfView StationView = null!;
    public PaperLoadBehaviour PaperLoad = null!;
    public FolderLoadBehaviour FolderLoad = null!;
    public MoneyLoadBehaviour MoneyLoad = null!;
    public PaperUnloadBehaviour PaperUnload = null!;
    public FolderUnloadBehaviour FolderUnload = null!;
    /// <summary>
    /// The controllers that the behaviours and detectors share; the five of them look through the
    /// one StationView.
    /// </summary>
    public PaperProducerFovController PaperProducers = null!;
    public FolderProducerFovController FolderProducers = null!;
    public MoneyProducerFovController MoneyProducers = null!;
    public PaperConsumerFovController PaperConsumers = null!;
    public FolderConsumerFovController FolderConsumers = null!;
}
