/*
 * Tests the switch that turns a controller's input on and off, which behaves as a stack: a disable
 * remembers the state before it and a restore brings the latest remembered state back. Controllers
 * are tried alone first, then through the shared InputControllerManager, which applies a disable
 * or restore to registered controllers except the types it is given. The manager is static, so the
 * test that registers controllers also disposes them.
 */
using System;
using Xunit;

namespace Shell.Tests.Input;

public class InputControllerTests
{
    sealed class PlainController : InputControllerBase { }

    sealed class OtherController : InputControllerBase { }

    sealed class DerivedWorldController : WorldInputControllerBase { }

    [Fact]
    public void Disabling_twice_needs_two_restores()
    {
        using var log = new LogCapture();
        var c = new PlainController();

        c.DisableInputTransmission();
        c.DisableInputTransmission();
        // The first disable remembered on and the second remembered off, so this restore brings
        // back off and only the next one brings back on.
        c.RestoreInputTransmission();
        Assert.False(c.IsInputEnabled);
        c.RestoreInputTransmission();
        Assert.True(c.IsInputEnabled);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void One_restore_too_many_is_logged_and_changes_nothing()
    {
        using var log = new LogCapture();
        var c = new PlainController();
        c.DisableInputTransmission();
        c.RestoreInputTransmission();

        // The pair above used up the one remembered state, so this call finds none, warns and
        // leaves the controller on.
        c.RestoreInputTransmission();

        Assert.True(c.IsInputEnabled);
        Assert.Contains(log.Warnings, w => w.Contains(InputControllerBase.RestoreFailedMessage));
    }

    [Fact]
    public void A_new_world_controller_is_on_with_nothing_to_restore()
    {
        using var host = new Engine.HeadlessHost();
        using var log = new LogCapture();
        var c = new DerivedWorldController();

        // No disable came before, so the single warning shows that construction leaves no
        // remembered state behind.
        c.RestoreInputTransmission();

        Assert.True(c.IsInputEnabled);
        Assert.Single(log.Warnings);
        c.Dispose();
    }

    [Fact]
    public void Reset_forgets_the_remembered_states()
    {
        using var log = new LogCapture();
        var c = new PlainController();
        c.DisableInputTransmission();

        c.ResetTransmissionStack();
        // The reset dropped the remembered on state without switching the controller on, so this
        // restore has nothing to bring back and input stays off.
        c.RestoreInputTransmission();

        Assert.False(c.IsInputEnabled);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void The_manager_skips_exact_types_or_whole_families_as_asked()
    {
        var manager = InputControllerManager.Instance;
        var plain = new PlainController();
        var other = new OtherController();
        var world = new DerivedWorldController();
        manager.RegisterInputController(plain);
        // The repeated registration must not upset the disable and restore pairs below.
        manager.RegisterInputController(plain);
        manager.RegisterInputController(other);
        manager.RegisterInputController(world);
        try
        {
            // Passing types compares them exactly: world is a DerivedWorldController, so naming
            // its base class does not spare it.
            manager.DisableInputControllerTransmissionsExcept(typeof(PlainController), typeof(WorldInputControllerBase));
            Assert.True(plain.IsInputEnabled);
            Assert.False(other.IsInputEnabled);
            Assert.False(world.IsInputEnabled);
            // Skips only plain, the one controller the disable really spared; other and world each
            // have a state to bring back.
            manager.RestoreInputControllerTransmissionsExcept(typeof(PlainController));

            // The generic form spares the whole family, so the derived world controller stays on
            // this time.
            manager.DisableInputControllerTransmissionsExcept<WorldInputControllerBase>();
            Assert.False(plain.IsInputEnabled);
            Assert.True(world.IsInputEnabled);
            manager.RestoreInputControllerTransmissions();

            Assert.True(plain.IsInputEnabled && other.IsInputEnabled && world.IsInputEnabled);
            Assert.Same(other, manager.GetActiveInputController<OtherController>());
            Assert.Contains(world, manager.ActiveWorldInputControllers);
            Assert.DoesNotContain(manager.ActiveWorldInputControllers, c => ReferenceEquals(c, plain));
        }
        finally
        {
            // Disposing takes a controller out of the manager, as the null check below shows. In
            // the finally block it also happens after a failed assertion, so later tests do not
            // meet these controllers.
            plain.Dispose();
            other.Dispose();
            world.Dispose();
        }
        Assert.Null(manager.GetActiveInputController<OtherController>());
    }

    [Fact]
    public void A_disposed_world_controller_is_replaced_on_next_access()
    {
        var first = WorldInputController.Instance;

        first.Dispose();

        Assert.NotSame(first, WorldInputController.Instance);
        Assert.True(first.IsDisposed);
    }
}
