using System;
using Engine;

namespace CVFramework.AnimationSystem;

/// <summary>A designer list of state hashes on one animator layer.</summary>
[Serializable]
public class CVAnimationStateArray
{
    public Animator AnimatedTarget;
    public int TargetLayer;
    public int ArraySize;
    public int[] FullHashes = Array.Empty<int>();

    public void ValidateInstructions() => FullHashes ??= Array.Empty<int>();
}
