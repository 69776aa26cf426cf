using System;

namespace CVPoolingSystem;

/// <summary>Settings of a scene-object pool, embedded by components.</summary>
[Serializable]
public class GOPoolingInfo : PoolingInfo<GOPoolObject>
{
    public GOPoolingInfo() { }

    public GOPoolingInfo(int maxCount, int minCount, float idleDuration, GOPoolObject sample) : base(maxCount, minCount, idleDuration, sample) { }
}
