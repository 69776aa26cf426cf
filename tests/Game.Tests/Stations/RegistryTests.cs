/*
 * Checks how stations enter and leave the two registries, ProducerProvider and ConsumerProvider,
 * which are looked up by item type. A press appears in both, as a producer of Folder and a
 * consumer of Paper, while a mill only produces Paper. The tests toggle, destroy or fill stations
 * and then query the registries through their Instance, which is read after the scene has been
 * built.
 */
using Engine;
using Xunit;

namespace Game.Tests.Stations;

public class RegistryTests
{
    [Fact]
    public void A_station_is_listed_once_however_often_it_is_enabled_and_leaves_both_registries_when_disabled_or_destroyed()
    {
        using var scene = new StationScene(s =>
        {
            s.Paper = StationRigs.AddPaperStation("Mill", Vector3.zero, 0f, StationScene.PaperSettings);
            s.Press = StationRigs.AddFolderStation("Press", new Vector3(6f, 0f, 0f), 0f, StationScene.PressSettings);
        });
        scene.Host.Step();
        var producers = ProducerProvider.Instance!;
        var consumers = ConsumerProvider.Instance!;
        Assert.Equal(new BaseProducer[] { scene.Paper!.Producer }, producers.GetProducers(typeof(Paper)));
        Assert.Equal(new BaseProducer[] { scene.Press!.Producer }, producers.GetProducers(typeof(Folder)));
        Assert.Equal(new BaseConsumer[] { scene.Press.Consumer! }, consumers.GetConsumers(typeof(Paper)));

        // Removal is checked straight after SetActive(false), with no step between, so it must
        // happen during the deactivation. Three rounds would leave duplicates behind if enabling
        // added a station without a matching removal.
        for (int i = 0; i < 3; i++)
        {
            scene.Paper.Root.SetActive(false);
            scene.Press.Root.SetActive(false);
            Assert.Empty(producers.GetProducers(typeof(Paper))!);
            Assert.Empty(consumers.GetConsumers(typeof(Paper))!);
            scene.Paper.Root.SetActive(true);
            scene.Press.Root.SetActive(true);
            scene.Host.Step();
        }
        Assert.Single(producers.GetProducers(typeof(Paper))!);
        Assert.Single(consumers.GetConsumers(typeof(Paper))!);

        // The step after Destroy lets the destruction take effect before the registries are read.
        Engine.Object.Destroy(scene.Press.Root);
        scene.Host.Step();
        Assert.Empty(producers.GetProducers(typeof(Folder))!);
        Assert.Empty(consumers.GetConsumers(typeof(Paper))!);
        Assert.Empty(consumers.GetAvailableConsumers(typeof(Paper)));
    }

    [Fact]
    public void A_full_consumer_is_not_among_the_available_ones()
    {
        // One sheet fills an input limit of 1, and the long delay keeps the press from using it up
        // before the check.
        using var scene = new StationScene(s => s.Press = StationRigs.AddFolderStation("Press", Vector3.zero, 0f, StationScene.PressSettings with { InputLimit = 1, Delay = 100f }));
        scene.Host.Step();
        var consumers = ConsumerProvider.Instance!;
        Assert.Single(consumers.GetAvailableConsumers(typeof(Paper)));
        ((PaperConsumer)scene.Press!.Consumer!).AddToResourceProvider(StationRigs.Template<Paper>());
        Assert.Empty(consumers.GetAvailableConsumers(typeof(Paper)));
        // Being full affects availability only: the consumer remains registered.
        Assert.Single(consumers.GetConsumers(typeof(Paper))!);
    }
}
