/// <summary>The answer to a rewarded-video request: <see cref="IsFinished"/> true means the reward is earned.</summary>
public sealed class CVRewardedVideoResult
{
    public CVRewardedVideoResult(bool isFinished) => IsFinished = isFinished;

    public bool IsFinished { get; }
}
