using System.Collections;
using System.Collections.Generic;

namespace CVFramework;

/// <summary>A two-way map: every pair can be found from either side.</summary>
public class Map<T1, T2> : IEnumerable<KeyValuePair<T1, T2>>
    where T1 : notnull
    where T2 : notnull
{
    readonly Dictionary<T1, T2> _forward = new();
    readonly Dictionary<T2, T1> _reverse = new();

    public Map()
    {
        Forward = new Indexer<T1, T2>(_forward);
        Reverse = new Indexer<T2, T1>(_reverse);
    }

    public Indexer<T1, T2> Forward { get; }

    public Indexer<T2, T1> Reverse { get; }

    /// <summary>Adds the pair both ways; a key or value already present throws.</summary>
    public void Add(T1 t1, T2 t2)
    {
        if (_reverse.ContainsKey(t2)) throw new System.ArgumentException($"The value {t2} is already mapped.", nameof(t2));
        _forward.Add(t1, t2);
        _reverse.Add(t2, t1);
    }

    /// <summary>Removes the pair of the forward key from both sides.</summary>
    public void Remove(T1 t1)
    {
        if (!_forward.Remove(t1, out T2? t2)) return;
        _reverse.Remove(t2);
    }

    /// <summary>Removes the pair of the reverse key from both sides.</summary>
    public void Remove(T2 t2)
    {
        if (!_reverse.Remove(t2, out T1? t1)) return;
        _forward.Remove(t1);
    }

    public IEnumerator<KeyValuePair<T1, T2>> GetEnumerator() => _forward.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Reads and writes one side of the map.</summary>
    public class Indexer<T3, T4> where T3 : notnull
    {
        readonly Dictionary<T3, T4> _dictionary;

        public Indexer(Dictionary<T3, T4> dictionary) => _dictionary = dictionary;

        public T4 this[T3 index]
        {
            get => _dictionary[index];
            set => _dictionary[index] = value;
        }

        public bool Contains(T3 key) => _dictionary.ContainsKey(key);

        public bool TryGetValue(T3 key, out T4 value) => _dictionary.TryGetValue(key, out value!);
    }
}
