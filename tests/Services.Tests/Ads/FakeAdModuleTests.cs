/*
 * Pins down the timing of the development ad module, which plays rewarded videos without any ad
 * service. Build wires the module's events to a list that notes the frame of each, and the tests
 * step the host to or past the length of the pretended video. Whatever cuts the wait short, the
 * caller must get exactly one answer: finished if the wait ran out, not finished if the object or
 * module went away.
 */
using System.Collections.Generic;
using Engine;
using Services.Tests.Support;
using Xunit;

namespace Services.Tests.Ads;

/// <summary>The development ad module: every rewarded video counts as watched, one second of game time later.</summary>
public class FakeAdModuleTests
{
    static (FakeAdModule Module, List<string> Heard) Build()
    {
        var module = new GameObject("Ads").AddComponent<FakeAdModule>();
        var heard = new List<string>();
        // The frame number is part of each entry, so one list comparison checks both the order of
        // events and the moment they came.
        module.OnRewardedVideoAdStarted = () => heard.Add("started " + Time.frameCount);
        module.OnRewardedVideoAdRewarded = () => heard.Add("rewarded " + Time.frameCount);
        module.OnRewardedVideoAdClosed = () => heard.Add("closed " + Time.frameCount);
        module.OnRewardedVideoAdEnded = () => heard.Add("ended " + Time.frameCount);
        return (module, heard);
    }

    [Fact]
    public void Started_rewarded_and_closed_come_with_the_request_and_ended_and_the_reward_one_second_later()
    {
        using var host = new TestHost();
        var (module, heard) = Build();
        host.Step();
        int frame = Time.frameCount;

        Assert.True(module.TryShowRewardedVideoAd(r => heard.Add($"finished {r.IsFinished} {Time.frameCount}")));
        // Three events fire inside the call, in the frame of the request; the caller's own result
        // is not among them yet.
        Assert.Equal(new[] { $"started {frame}", $"rewarded {frame}", $"closed {frame}" }, heard);

        host.Step((int)(FakeAdModule.RewardedVideoSeconds / TestHost.FrameStep));
        // The same whole number of frames is stepped and added to the start frame, so the end must
        // fall on exactly that frame, with the ended event ahead of the caller's result.
        int later = frame + (int)(FakeAdModule.RewardedVideoSeconds / TestHost.FrameStep);
        Assert.Equal(new[] { $"started {frame}", $"rewarded {frame}", $"closed {frame}", $"ended {later}", $"finished True {later}" }, heard);
    }

    [Fact]
    public void With_the_game_stopped_the_pretended_video_never_ends()
    {
        using var host = new TestHost();
        var (module, heard) = Build();
        Time.timeScale = 0f;

        module.TryShowRewardedVideoAd(r => heard.Add("finished"));
        host.Step(40);

        // The three entries are started, rewarded and closed. With a time scale of 0 game time
        // stands still, so 40 frames bring neither the end nor the result.
        Assert.Equal(3, heard.Count);
    }

    [Fact]
    public void An_inactive_module_still_answers_not_finished()
    {
        using var host = new TestHost();
        var (module, _) = Build();
        module.gameObject.SetActive(false);
        var results = new List<bool>();

        // Calls the show method directly, past the Try wrapper, and steps no frame, so the answer
        // has to come within the call.
        module.ShowRewardedVideoAd(r => results.Add(r.IsFinished));

        Assert.Equal(new[] { false }, results);
    }

    [Theory]
    [InlineData("object inactive")]
    [InlineData("object destroyed")]
    [InlineData("module destroyed")]
    public void A_video_cut_off_during_its_wait_answers_not_finished_once(string cut)
    {
        using var host = new TestHost();
        var (module, _) = Build();
        var results = new List<bool>();
        module.TryShowRewardedVideoAd(r => results.Add(r.IsFinished));
        host.Step(2);

        if (cut == "object inactive") module.gameObject.SetActive(false);
        else if (cut == "object destroyed") Engine.Object.Destroy(module.gameObject);
        else Engine.Object.Destroy(module);
        // Waits beyond the full length of the video after the cut, so a reward still on its way
        // would show up as a second entry.
        host.Step((int)(FakeAdModule.RewardedVideoSeconds / TestHost.FrameStep) + 2);
        // Waking the object again must not resume the interrupted wait or repeat the answer.
        if (cut == "object inactive") module.gameObject.SetActive(true);
        host.Step(10);

        Assert.Equal(new[] { false }, results);
    }

    [Fact]
    public void Disabling_only_the_module_lets_its_video_run_to_the_reward()
    {
        using var host = new TestHost();
        var (module, _) = Build();
        var results = new List<bool>();
        module.TryShowRewardedVideoAd(r => results.Add(r.IsFinished));

        // Disabling the component differs from deactivating its object: the wait goes on and ends
        // with the reward.
        module.enabled = false;
        host.Step((int)(FakeAdModule.RewardedVideoSeconds / TestHost.FrameStep) + 1);

        Assert.Equal(new[] { true }, results);
    }

    [Fact]
    public void An_interstitial_request_succeeds_and_shows_nothing()
    {
        using var host = new TestHost();
        var (module, _) = Build();

        // Both tries report true because the module accepted the request, not because anything
        // appeared; the mediation journal stays empty.
        Assert.True(module.TryShowInterstitialAd());
        Assert.True(module.TryShowBanner());
        Assert.Empty(host.Journal(Engine.Services.ServiceNames.Mediation));
    }
}
