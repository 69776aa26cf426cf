/*
 * Pins the contract of SerializableDictionary: entries live in a private list whose order shows in
 * enumeration, Keys and Values, and look-ups must agree with that list after changes made through
 * the dictionary. Tests fill it with Filled, which uses Add, or write the private list by
 * reflection, as data read back from storage would arrive. After such a write, OnAfterDeserialize
 * is needed if a look-up was made before. The last test checks that a copied component gets a
 * dictionary of its own.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Engine;
using Xunit;

namespace Framework.Tests.Collections;

public class SerializableDictionaryTests
{
    static SerializableDictionary<int, string> Filled(params (int Key, string Value)[] entries)
    {
        var dictionary = new SerializableDictionary<int, string>();
        foreach (var (key, value) in entries) dictionary.Add(key, value);
        return dictionary;
    }

    // The editor writes the stored list directly, also with repeated keys.
    static void StoreDirectly(SerializableDictionary<int, string> dictionary, params (int Key, string Value)[] entries)
    {
        // The field is found by name, so renaming it in SerializableDictionary makes GetField
        // return null, and the tests fail at run time rather than at compile time.
        var field = typeof(SerializableDictionary<int, string>).GetField("list", BindingFlags.Instance | BindingFlags.NonPublic)!;
        var list = (List<SerializableDictionary<int, string>.SerializableKeyValuePair>)field.GetValue(dictionary)!;
        list.Clear();
        foreach (var (key, value) in entries) list.Add(new(key, value));
    }

    static (int, string)[] Pairs(IEnumerable<KeyValuePair<int, string>> pairs) => pairs.Select(p => (p.Key, p.Value)).ToArray();

    [Fact]
    public void An_empty_dictionary_has_nothing_in_it()
    {
        var dictionary = new SerializableDictionary<int, string>();

        int count = dictionary.Count;
        Assert.Equal(0, count);
        Assert.Empty(dictionary.Keys);
        Assert.Empty(dictionary.Values);
        Assert.Empty(dictionary);
        Assert.False(dictionary.TryGetValue(1, out string value));
        Assert.Null(value);
        dictionary.CopyTo(Array.Empty<KeyValuePair<int, string>>(), 0);
        Assert.False(dictionary.IsReadOnly);
    }

    [Fact]
    public void A_missing_key_throws_key_not_found()
    {
        Assert.Throws<KeyNotFoundException>(() => Filled((1, "a"))[2]);
    }

    [Fact]
    public void Enumeration_keys_and_values_follow_the_stored_order()
    {
        // The keys are out of numeric order, so a sorted enumeration would fail.
        var dictionary = Filled((3, "c"), (1, "a"), (2, "b"));

        Assert.Equal(new[] { (3, "c"), (1, "a"), (2, "b") }, Pairs(dictionary));
        Assert.Equal(new[] { 3, 1, 2 }, dictionary.Keys);
        Assert.Equal(new[] { "c", "a", "b" }, dictionary.Values);
    }

    [Fact]
    public void Keys_and_values_are_snapshots()
    {
        var dictionary = Filled((1, "a"));
        // The collection is taken before the Add and holds one key after it, so later changes do
        // not show through it.
        ICollection<int> keys = dictionary.Keys;

        dictionary.Add(2, "b");

        Assert.Equal(new[] { 1 }, keys);
    }

    [Fact]
    public void Writing_an_existing_key_keeps_its_position()
    {
        var dictionary = Filled((1, "a"), (2, "b"), (3, "c"));

        dictionary[2] = "B";

        Assert.Equal(new[] { (1, "a"), (2, "B"), (3, "c") }, Pairs(dictionary));
    }

    [Fact]
    public void Writing_a_new_key_appends_it_and_adding_it_again_fails()
    {
        var dictionary = Filled((1, "a"));

        dictionary[5] = "e";
        // The indexer appends a missing key, while Add refuses a present one and leaves "e" in
        // place.
        var e = Assert.Throws<ArgumentException>(() => dictionary.Add(5, "again"));

        Assert.Equal("An element with the same key already exists in the dictionary.", e.Message);
        Assert.Equal(new[] { (1, "a"), (5, "e") }, Pairs(dictionary));
    }

    [Fact]
    public void Removing_the_first_entry_keeps_the_rest_in_order_and_findable()
    {
        var dictionary = Filled((1, "a"), (2, "b"), (3, "c"));

        // Removal moves key 2 from position 1 to 0 and key 3 from 2 to 1. A look-up that kept the
        // old positions would read "c" for key 2 and run past the end for key 3.
        Assert.True(dictionary.Remove(1));

        Assert.Equal(new[] { (2, "b"), (3, "c") }, Pairs(dictionary));
        Assert.Equal("b", dictionary[2]);
        Assert.Equal("c", dictionary[3]);
        Assert.True(dictionary.Remove(3));
        Assert.False(dictionary.Remove(3));
        Assert.Equal(new[] { (2, "b") }, Pairs(dictionary));
    }

    [Fact]
    public void Pair_operations_compare_keys_only()
    {
        var dictionary = Filled((1, "a"));

        // The stored value is "a", yet a pair with "other" is contained and can be removed. The
        // pair operations of Dictionary compare the value as well.
        bool contains = dictionary.Contains(new KeyValuePair<int, string>(1, "other"));
        Assert.True(contains);
        Assert.True(dictionary.Remove(new KeyValuePair<int, string>(1, "other")));
        dictionary.Add(new KeyValuePair<int, string>(4, "d"));
        Assert.Equal(new[] { (4, "d") }, Pairs(dictionary));
    }

    [Fact]
    public void Clearing_forgets_every_key()
    {
        var dictionary = Filled((1, "a"), (2, "b"));

        dictionary.Clear();

        Assert.False(dictionary.ContainsKey(1));
        // Add throws on a known key, so this also shows that the look-up was emptied with the
        // list.
        dictionary.Add(1, "again");
        Assert.Equal(new[] { (1, "again") }, Pairs(dictionary));
    }

    [Fact]
    public void A_key_stored_twice_counts_twice_and_reads_the_later_value()
    {
        var dictionary = new SerializableDictionary<int, string>();
        // No look-up was made before this write, so OnAfterDeserialize is not needed. Count and
        // Keys report the three stored entries, while the indexer resolves key 1 to the last of
        // its two.
        StoreDirectly(dictionary, (1, "first"), (2, "b"), (1, "second"));

        Assert.Equal(3, dictionary.Count);
        Assert.Equal(new[] { 1, 2, 1 }, dictionary.Keys);
        Assert.Equal("second", dictionary[1]);
    }

    [Fact]
    public void CopyTo_needs_room_for_every_entry()
    {
        var dictionary = Filled((1, "a"), (2, "b"));
        var exact = new KeyValuePair<int, string>[3];
        var tooSmall = new KeyValuePair<int, string>[2];

        dictionary.CopyTo(exact, 1);
        // From index 1, two entries need an array of length 3. Length 2 is refused before anything
        // is written, so its slots stay default. The word arrayIndex is the exception's message
        // here.
        var e = Assert.Throws<ArgumentException>(() => dictionary.CopyTo(tooSmall, 1));

        Assert.Equal(new[] { (0, (string)null!), (1, "a"), (2, "b") }, Pairs(exact));
        Assert.Equal("arrayIndex", e.Message);
        Assert.All(tooSmall, p => Assert.Null(p.Value));
        // A negative start gives IndexOutOfRangeException; Assert.Throws accepts the exact type
        // only.
        Assert.Throws<IndexOutOfRangeException>(() => dictionary.CopyTo(exact, -1));
    }

    [Fact]
    public void Changing_the_dictionary_during_enumeration_fails_the_enumeration()
    {
        var dictionary = Filled((1, "a"), (2, "b"));

        Assert.Throws<InvalidOperationException>(() =>
        {
            // The first pass appends key 3, and the enumerator throws when it is asked to move on.
            foreach (var _ in dictionary) dictionary[3] = "c";
        });
    }

    [Fact]
    public void After_a_read_back_look_ups_follow_the_new_list()
    {
        var dictionary = Filled((1, "a"));
        // This look-up comes first, so that a stale answer for key 1 would show if
        // OnAfterDeserialize did not drop it.
        Assert.True(dictionary.ContainsKey(1));

        StoreDirectly(dictionary, (7, "g"));
        dictionary.OnAfterDeserialize();

        Assert.False(dictionary.ContainsKey(1));
        Assert.Equal("g", dictionary[7]);
    }

    [Fact]
    public void An_unset_object_key_makes_every_keyed_operation_fail()
    {
        var dictionary = new SerializableDictionary<string, int>();
        var field = typeof(SerializableDictionary<string, int>).GetField("list", BindingFlags.Instance | BindingFlags.NonPublic)!;
        var list = (List<SerializableDictionary<string, int>.SerializableKeyValuePair>)field.GetValue(dictionary)!;
        list.Add(new(null!, 1));

        // The null key sits in the list, not in the call, so asking for "x" is enough to fail. The
        // next call must fail too, while Count needs no key and still answers.
        Assert.Throws<ArgumentNullException>(() => dictionary.ContainsKey("x"));
        Assert.Throws<ArgumentNullException>(() => dictionary.TryGetValue("x", out _));
        int count = dictionary.Count;
        Assert.Equal(1, count);
    }

    public sealed class Holder : Behaviour
    {
        public SerializableDictionary<int, string> Table = new();
    }

    [Fact]
    public void A_copied_component_gets_its_own_dictionary_with_the_same_entries()
    {
        using var host = new HeadlessHost();
        var template = new GameObject("Template").AddComponent<Holder>();
        template.Table.Add(2, "two");
        template.Table.Add(1, "one");

        // The copy starts with both entries in their order. The key added to it must not reach the
        // template, whose count stays 2.
        Holder copy = Engine.Object.Instantiate(template);
        copy.Table[3] = "three";

        Assert.Equal(new[] { (2, "two"), (1, "one"), (3, "three") }, Pairs(copy.Table));
        Assert.Equal("one", copy.Table[1]);
        Assert.Equal(2, template.Table.Count);
    }
}
