using System;
using System.Collections;
using System.Collections.Generic;
using Engine;

/// <summary>The non-generic base of every <see cref="SerializableDictionary{TKey, TValue}"/>.</summary>
[Serializable]
public class SerializableDictionary
{
}

/// <summary>
/// A dictionary stored as an ordered list of entries, so that it can be filled in the editor. Keyed look-ups go
/// through a key-to-position index built on the first keyed operation; enumeration, <see cref="Keys"/>,
/// <see cref="Values"/> and copying follow the stored order and never build the index.
/// </summary>
[Serializable]
public class SerializableDictionary<TKey, TValue> : SerializableDictionary, IDictionary<TKey, TValue> where TKey : notnull
{
    const string DuplicateKeyMessage = "An element with the same key already exists in the dictionary.";

    /// <summary>One stored entry.</summary>
    [Serializable]
    public struct SerializableKeyValuePair
    {
        public TKey Key;
        public TValue Value;

        public SerializableKeyValuePair(TKey key, TValue value)
        {
            Key = key;
            Value = value;
        }

        public void SetValue(TValue value) => Value = value;
    }

    // The stored form; the editor and saved scenes use the name "list".
    [SerializeField] List<SerializableKeyValuePair> list;

    Lazy<Dictionary<TKey, uint>> _keyPositions;

    public SerializableDictionary()
    {
        list = new List<SerializableKeyValuePair>();
        _keyPositions = NewUnbuiltIndex();
    }

    Dictionary<TKey, uint> KeyPositions => _keyPositions.Value;

    /// <summary>Before the serialiser writes the entries: nothing to do.</summary>
    public void OnBeforeSerialize() { }

    /// <summary>After the serialiser has read the entries back: the next keyed operation rebuilds the index from them.</summary>
    public void OnAfterDeserialize() => _keyPositions = NewUnbuiltIndex();

    /// <summary>The value of the key; a missing key throws <see cref="KeyNotFoundException"/>. Writing keeps an existing entry's position and appends a new key.</summary>
    public TValue this[TKey key]
    {
        get
        {
            if (!KeyPositions.TryGetValue(key, out uint position))
                throw new KeyNotFoundException($"The key \"{key}\" was not present in the dictionary.");
            return list[(int)position].Value;
        }
        set
        {
            if (KeyPositions.TryGetValue(key, out uint position))
            {
                list[(int)position] = new SerializableKeyValuePair(list[(int)position].Key, value);
                return;
            }
            KeyPositions[key] = (uint)list.Count;
            list.Add(new SerializableKeyValuePair(key, value));
        }
    }

    /// <summary>A snapshot of the keys in stored order.</summary>
    public ICollection<TKey> Keys
    {
        get
        {
            var keys = new TKey[list.Count];
            for (int i = 0; i < keys.Length; i++) keys[i] = list[i].Key;
            return keys;
        }
    }

    /// <summary>A snapshot of the values in stored order.</summary>
    public ICollection<TValue> Values
    {
        get
        {
            var values = new TValue[list.Count];
            for (int i = 0; i < values.Length; i++) values[i] = list[i].Value;
            return values;
        }
    }

    public int Count => list.Count;

    public bool IsReadOnly => false;

    public bool ContainsKey(TKey key) => KeyPositions.ContainsKey(key);

    /// <summary>Appends the entry; a key already present throws an argument error and changes nothing.</summary>
    public void Add(TKey key, TValue value)
    {
        if (KeyPositions.ContainsKey(key)) throw new ArgumentException(DuplicateKeyMessage);
        KeyPositions[key] = (uint)list.Count;
        list.Add(new SerializableKeyValuePair(key, value));
    }

    /// <summary>Removes the key's entry; the entries behind it move down one place. False when the key is absent.</summary>
    public bool Remove(TKey key)
    {
        if (!KeyPositions.TryGetValue(key, out uint position)) return false;
        KeyPositions.Remove(key);
        list.RemoveAt((int)position);
        for (int i = (int)position; i < list.Count; i++) KeyPositions[list[i].Key] = (uint)i;
        return true;
    }

    public bool TryGetValue(TKey key, out TValue value)
    {
        if (KeyPositions.TryGetValue(key, out uint position))
        {
            value = list[(int)position].Value;
            return true;
        }
        value = default!;
        return false;
    }

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public void Clear()
    {
        list.Clear();
        KeyPositions.Clear();
    }

    /// <summary>Whether the pair's key is present; the value is not compared.</summary>
    public bool Contains(KeyValuePair<TKey, TValue> item) => ContainsKey(item.Key);

    /// <summary>Copies every entry in stored order from arrayIndex; too little room throws an argument error "arrayIndex" and copies nothing.</summary>
    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        ArgumentNullException.ThrowIfNull(array);
        if (arrayIndex < 0) throw new IndexOutOfRangeException("The start index must not be negative.");
        if (array.Length - arrayIndex < list.Count) throw new ArgumentException(nameof(arrayIndex));
        for (int i = 0; i < list.Count; i++)
            array[arrayIndex + i] = new KeyValuePair<TKey, TValue>(list[i].Key, list[i].Value);
    }

    /// <summary>Removes the pair's key; the value is not compared.</summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => Remove(item.Key);

    /// <summary>The entries in stored order; changing the dictionary during the walk throws. A foreach over it allocates nothing.</summary>
    public Enumerator GetEnumerator() => new(list);

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Walks the stored entries in order.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<TKey, TValue>>
    {
        List<SerializableKeyValuePair>.Enumerator _entries;

        internal Enumerator(List<SerializableKeyValuePair> list) => _entries = list.GetEnumerator();

        public KeyValuePair<TKey, TValue> Current => new(_entries.Current.Key, _entries.Current.Value);

        object IEnumerator.Current => Current;

        public bool MoveNext() => _entries.MoveNext();

        void IEnumerator.Reset() => throw new NotSupportedException();

        public void Dispose() => _entries.Dispose();
    }

    Lazy<Dictionary<TKey, uint>> NewUnbuiltIndex() => new(MakeKeyPositions, isThreadSafe: false);

    // A key stored twice ends at its later position.
    Dictionary<TKey, uint> MakeKeyPositions()
    {
        var positions = new Dictionary<TKey, uint>(list.Count);
        for (int i = 0; i < list.Count; i++) positions[list[i].Key] = (uint)i;
        return positions;
    }
}
