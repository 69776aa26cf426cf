using System;

namespace CVUI;

/// <summary>Which list ends a recycling list has been pulled past; <see cref="NONE"/> (1, not 0) means neither.</summary>
[Flags]
public enum EScrollDirection
{
    NONE = 1,
    LEFT = 2,
    RIGHT = 4,
    UP = 8,
    DOWN = 16,
}
