/*
 * Checks how a TaggedObject maps enum tags to components in its hierarchy, and how
 * CVSerializedInterface validates and repairs a component reference. The tag tests go through
 * BuildShip, which sets the tags while the object is inactive and then activates it, so the map is
 * built with the tags in place. The validation tests go through Validate, which puts a value in a
 * Holder field and runs the attribute on it by reflection. Tests that touch GameObjects need a
 * live HeadlessHost first.
 */
using System;
using System.Collections.Generic;
using System.Reflection;
using Engine;
using Xunit;

namespace Framework.Tests.Extensions;

public enum Part { Hull, Sail, Flag }

public class TaggedObjectAndValidationTests
{
    sealed class Hull : Behaviour { }
    sealed class Sail : Behaviour { }
    sealed class Flag : Behaviour { }

    sealed class Ship : TaggedObject<Part>
    {
        /// <summary>
        /// Counts requests for the type table, so a test can show that lookups after creation do
        /// not ask for it again.
        /// </summary>
        public int TypeFetches;
        protected override Dictionary<Part, Type> GetTagComponentTypes()
        {
            TypeFetches++;
            return new() { [Part.Hull] = typeof(Hull), [Part.Sail] = typeof(Sail), [Part.Flag] = typeof(Flag) };
        }
    }

    static Ship BuildShip(List<string> warnings)
    {
        var root = new GameObject("Ship");
        // The object must stay inactive until Tags is assigned below, because activation is what
        // builds the map and raises the warnings.
        root.SetActive(false);
        root.AddComponent<Hull>();
        var mast = new GameObject("Mast");
        mast.transform.SetParent(root.transform);
        // Sail sits on a child, so finding it proves that the search goes below the ship's own
        // object. Flag is added nowhere and yields the warning.
        mast.AddComponent<Sail>();
        var ship = root.AddComponent<Ship>();
        ship.Tags = new List<Part> { Part.Hull, Part.Sail, Part.Flag };
        void Capture(LogEntry e) { if (e.Type == LogType.Warning) warnings.Add(e.Message); }
        Debug.MessageLogged += Capture;
        // The handler is attached just around activation, and the finally block detaches it even
        // when activation throws, so it cannot leak into another test.
        try { root.SetActive(true); }
        finally { Debug.MessageLogged -= Capture; }
        return ship;
    }

    [Fact]
    public void Creation_maps_each_tag_to_its_component_and_warns_for_a_missing_one()
    {
        using var host = new HeadlessHost();
        var warnings = new List<string>();
        var ship = BuildShip(warnings);

        Assert.True(ship.TryGetComponent<Sail>(Part.Sail, out var sail));
        Assert.NotNull(sail);
        Assert.False(ship.TryGetComponent<Flag>(Part.Flag, out _));
        Assert.Equal(new[] { "Ship doesnt have component of: Flag!" }, warnings);
        Assert.Equal(1, ship.TypeFetches);
    }

    [Fact]
    public void A_mapped_component_destroyed_later_is_not_handed_out()
    {
        using var host = new HeadlessHost();
        var ship = BuildShip(new List<string>());
        Assert.True(ship.TryGetComponent<Sail>(Part.Sail, out var sail));

        Engine.Object.Destroy(sail!);
        // The destroyed component is looked up after a step, so the test promises nothing about
        // lookups between Destroy and that step.
        host.Step();

        Assert.False(ship.TryGetComponent<Sail>(Part.Sail, out var gone));
        Assert.Null(gone);
        Assert.True(ship.TryGetComponent<Hull>(Part.Hull, out _));
    }

    [Fact]
    public void Adding_a_listed_tag_changes_nothing_and_removing_one_rebuilds_the_map()
    {
        using var host = new HeadlessHost();
        var ship = BuildShip(new List<string>());
        // Reference identity shows whether a rebuild took place: a listed tag keeps this instance,
        // a removal replaces it. Code that holds on to the old map would therefore go stale.
        var map = ship._TagMap;

        ship.AddTag(Part.Hull);
        Assert.Same(map, ship._TagMap);

        ship.RemoveTag(Part.Hull);
        Assert.NotSame(map, ship._TagMap);
        Assert.False(ship.HasTag(Part.Hull));
        Assert.False(ship.TryGetComponent<Hull>(Part.Hull, out _));
    }

    interface IRudder { }
    sealed class Rudder : Behaviour, IRudder { }
    sealed class Holder : Behaviour
    {
        [CVSerializedInterface(typeof(IRudder))] public Component? Target;
    }

    /// <summary>
    /// Validation may write to the holder's field, so the holder is returned for inspection, along
    /// with the attribute that carries the error message.
    /// </summary>
    static (bool valid, Holder holder, CVSerializedInterfaceAttribute attribute) Validate(Component? value)
    {
        var holder = new GameObject("Boat").AddComponent<Holder>();
        holder.Target = value;
        var field = typeof(Holder).GetField(nameof(Holder.Target))!;
        var attribute = field.GetCustomAttribute<CVSerializedInterfaceAttribute>()!;
        return (attribute.Validate(field, holder), holder, attribute);
    }

    [Fact]
    public void A_reference_to_the_wrong_component_is_swapped_for_the_implementing_one()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Stern");
        // Both components share one GameObject, which is where the replacement is found. The
        // repaired reference then counts as valid.
        var plain = go.AddComponent<Sail>();
        var rudder = go.AddComponent<Rudder>();

        var (valid, holder, _) = Validate(plain);

        Assert.True(valid);
        Assert.Same(rudder, holder.Target);
    }

    [Fact]
    public void A_reference_without_an_implementing_component_is_cleared_and_invalid()
    {
        using var host = new HeadlessHost();
        var (valid, holder, attribute) = Validate(new GameObject("Bow").AddComponent<Sail>());

        Assert.False(valid);
        Assert.Null(holder.Target);
        Assert.StartsWith("Property: Target", attribute.ErrorMessage);
        // The message names the object that owns the field, Boat, and not Bow, the object referred
        // to.
        Assert.EndsWith("Boat is not IRudder", attribute.ErrorMessage);
    }

    [Fact]
    public void An_empty_field_is_valid()
    {
        using var host = new HeadlessHost();
        Assert.True(Validate(null).valid);
    }
}
