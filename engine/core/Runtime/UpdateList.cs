using System;
using System.Collections.Generic;

namespace Engine;

internal enum CallbackKind { FixedUpdate = 0, Update = 1, LateUpdate = 2 }

/// <summary>Where a behaviour sits in each per-frame call list (-1: not listed).</summary>
internal sealed class UpdateSlots
{
    public readonly int[] Index = { -1, -1, -1 };
    public readonly UpdateList.Bucket?[] Bucket = new UpdateList.Bucket?[3];
}

/// <summary>
/// The behaviours that receive one per-frame callback, grouped by execution order. Removal leaves a hole in
/// constant time; holes are squeezed out after a walk or once they outnumber the listed behaviours, so a walk
/// never allocates, never skips a listed behaviour and removal stays amortised constant.
/// </summary>
internal sealed class UpdateList
{
    internal sealed class Bucket
    {
        public readonly int Order;
        public Behaviour?[] Items = new Behaviour?[16];
        public int Count;
        public int Holes;
        public Bucket(int order) => Order = order;
    }

    readonly CallbackKind kind;
    readonly List<Bucket> buckets = new();
    int walking;

    public UpdateList(CallbackKind kind) => this.kind = kind;

    public int Count
    {
        get
        {
            int n = 0;
            foreach (var b in buckets) n += b.Count - b.Holes;
            return n;
        }
    }

    public void Add(Behaviour b)
    {
        int k = (int)kind;
        if (b.slots.Index[k] >= 0) return;
        var bucket = BucketFor(b.TypeInfo.ExecutionOrder);
        if (bucket.Count == bucket.Items.Length) Array.Resize(ref bucket.Items, bucket.Items.Length * 2);
        bucket.Items[bucket.Count] = b;
        b.slots.Index[k] = bucket.Count;
        b.slots.Bucket[k] = bucket;
        bucket.Count++;
    }

    public void Remove(Behaviour b)
    {
        int k = (int)kind;
        int i = b.slots.Index[k];
        if (i < 0) return;
        var bucket = b.slots.Bucket[k]!;
        bucket.Items[i] = null;
        bucket.Holes++;
        b.slots.Index[k] = -1;
        b.slots.Bucket[k] = null;
        if (walking == 0 && bucket.Holes > 16 && bucket.Holes * 2 > bucket.Count) Compact(bucket);
    }

    /// <summary>Calls the callback on every listed behaviour, in execution order, then order of listing.</summary>
    public void Run(FrameProbe? probe = null)
    {
        var work = kind switch { CallbackKind.Update => FrameWork.Update, CallbackKind.LateUpdate => FrameWork.LateUpdate, _ => FrameWork.FixedUpdate };
        walking++;
        try
        {
            // A bucket made during the walk may shift the walked one; the next walked is the one after it.
            for (int bi = 0; bi < buckets.Count; bi++)
            {
                var bucket = buckets[bi];
                int count = bucket.Count;
                for (int i = 0; i < count; i++)
                {
                    var b = bucket.Items[i];
                    if (b is null) continue;
                    probe?.Enter(work, b);
                    try
                    {
                        switch (kind)
                        {
                            case CallbackKind.Update: b.Update(); break;
                            case CallbackKind.LateUpdate: b.LateUpdate(); break;
                            default: b.FixedUpdate(); break;
                        }
                    }
                    catch (Exception e) { Debug.LogException(e); }
                    probe?.Exit(work, b);
                }
                if (!ReferenceEquals(buckets[bi], bucket)) bi = buckets.IndexOf(bucket);
            }
        }
        finally { walking--; }
        if (walking == 0)
            foreach (var bucket in buckets)
                if (bucket.Holes > 0) Compact(bucket);
    }

    void Compact(Bucket bucket)
    {
        int k = (int)kind, w = 0;
        for (int r = 0; r < bucket.Count; r++)
        {
            var b = bucket.Items[r];
            if (b is null) continue;
            bucket.Items[w] = b;
            b.slots.Index[k] = w;
            w++;
        }
        Array.Clear(bucket.Items, w, bucket.Count - w);
        bucket.Count = w;
        bucket.Holes = 0;
    }

    Bucket BucketFor(int order)
    {
        int i = 0;
        while (i < buckets.Count && buckets[i].Order < order) i++;
        if (i < buckets.Count && buckets[i].Order == order) return buckets[i];
        var bucket = new Bucket(order);
        buckets.Insert(i, bucket);
        return bucket;
    }
}
