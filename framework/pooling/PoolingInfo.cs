using System;

namespace CVPoolingSystem;

/// <summary>Pool settings; pools are told apart by their sample.</summary>
[Serializable]
public class PoolingInfo<T1> : IPoolingInfo where T1 : class, IPoolObject
{
    /// <summary>The object count at which growth stops; negative means no maximum.</summary>
    public int MaxCount;

    /// <summary>Objects created at construction, and the floor of idle trimming.</summary>
    public int MinCount;

    /// <summary>Seconds without a pop or creation after which free objects above the minimum are destroyed; 0, negative or NaN turns trimming off.</summary>
    public float IdleDuration;

    /// <summary>The template the pool copies.</summary>
    public T1 PoolObjectSample;

    public PoolingInfo() { }

    /// <summary>Note that the maximum comes before the minimum.</summary>
    public PoolingInfo(int maxCount, int minCount, float idleDuration, T1 sample)
    {
        MaxCount = maxCount;
        MinCount = minCount;
        IdleDuration = idleDuration;
        PoolObjectSample = sample;
    }
}
