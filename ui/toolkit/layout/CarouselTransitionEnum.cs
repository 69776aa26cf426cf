/// <summary>How a carousel swaps its shown item.</summary>
public enum CarouselTransitionEnum
{
    Instant = 0,
    Float = 1,
}
