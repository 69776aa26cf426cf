namespace UITweening;

/// <summary>Easing of a toolkit tween; <see cref="Curve"/> and <see cref="Shake"/> sample a keyframe curve.</summary>
public enum UITweeningEaseEnum
{
    Curve = 0,
    Linear = 1,
    InCubic = 2,
    OutCubic = 3,
    InOutCubic = 4,
    InSine = 5,
    OutSine = 6,
    InOutSine = 7,
    InExpo = 8,
    OutExpo = 9,
    InOutExpo = 10,
    InBack = 11,
    OutBack = 12,
    InOutBack = 13,
    InQuintic = 14,
    OutQuintic = 15,
    InOutQuintic = 16,
    InQuartic = 17,
    OutQuartic = 18,
    InOutQuartic = 19,
    InQuadratic = 20,
    OutQuadratic = 21,
    InOutQuadratic = 22,
    InCircular = 23,
    OutCircular = 24,
    InOutCircular = 25,
    InElastic = 26,
    OutElastic = 27,
    InOutElastic = 28,
    InBounce = 29,
    OutBounce = 30,
    InOutBounce = 31,
    Shake = 32,
}

/// <summary>What a tweener does when its clock reaches an end.</summary>
public enum UITweeningLoopTypeEnum
{
    Once = 0,
    Loop = 1,
    PingPong = 2,
}

/// <summary>Direction of play; the value is also the sign of the clock step.</summary>
public enum UITweeningDirection
{
    Forward = 1,
    Reverse = -1,
}
