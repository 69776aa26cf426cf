/*
 * Instantiates an already damaged combat dummy and checks that the copy is complete and separate:
 * its own armour, tasks, controller and full health.
 */
using Engine;
using Xunit;

namespace Game.Tests.Combat;

public class DummyTemplateTests
{
    [Fact]
    public void A_copied_dummy_runs_its_own_tasks_and_decorators_and_starts_full()
    {
        using var host = new HeadlessHost();
        var log = new CombatLog();
        var template = CombatRigs.AddDummy("Raft", Vector3.zero, 60f, takeDamageDecorators: true);
        template.TakeDamageDecorators!.AttachDecorator<ArmorDecorator>().Armor = 5f;
        log.AddTask(template.TookDamageTasks, "took-damage tasks");
        template.Damagable.TakeDamage(new BasicDamageProvider.DamageInfo(0, 20f), null);
        log.Take();

        // The first hit left the template at 60 - (20 - 5) = 45, so a copy that took over current
        // health would end at 30 after its own hit.
        var copy = Object.Instantiate(template.GameObject, new Vector3(10f, 0f, 0f), Quaternion.identity).GetComponent<Damagable>()!;
        var result = copy.TakeDamage(new BasicDamageProvider.DamageInfo(0, 20f), null);

        Assert.Equal(15f, result!.Damage);
        Assert.Equal(45f, copy.Health.CurHealth);
        Assert.Equal(45f, template.HealthProvider.GetCurHealth());
        // The earlier Take emptied the log, so this entry comes from the copy's hit.
        Assert.Equal(new[] { "took-damage tasks (Raft(Clone))" }, log.Take());
        Assert.NotSame(template.Damagable.DecoratorController, copy.DecoratorController);
        Assert.Same(copy.transform, copy.DecoratorController.transform.parent);
    }
}
