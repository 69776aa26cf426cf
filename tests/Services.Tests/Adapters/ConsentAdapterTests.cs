/*
 * Drives the consent adapter through the facade's start-up and checks when the privacy step lets
 * it continue and what the getters answer. Start creates the facade and the adapter; a test then
 * steps the host until the pop-up shows, a stored choice is used or the service's bound runs out.
 * PastPrivacy recognises the end of the step by its log line. Pointer.Click plays the user's
 * answer, and two hosts on one folder play a first and a returning launch. A failing or silent
 * service must end in refused consent, not in a blocked start-up.
 */
using System.Linq;
using Engine;
using Engine.Services;
using Quillon.Gantry.Runtime._Usercentrics;
using Services.Tests.Support;
using Xunit;
using GantryFacade = Quillon.Gantry.Runtime.Core.Gantry;

namespace Services.Tests.Adapters;

/// <summary>The consent adapter: the privacy step with its pop-up, the privacy getters, and going on without consent.</summary>
public class ConsentAdapterTests
{
    /// <summary>
    /// Takes no step itself: tests advance the host on their own, and those with a fault set it
    /// before calling this.
    /// </summary>
    static (GantryFacade Facade, GantryUsercentrics Consent) Start()
    {
        var facade = GantryFacade.Instance;
        return (facade, Rig.Consent());
    }

    /// <summary>
    /// Matches the exact log text, so rewording that message would make the waits in these tests
    /// run out. A logged line stays in the list, so the answer remains true once reached.
    /// </summary>
    static bool PastPrivacy(TestHost host) => host.Lines.Contains("Gantry (singleton).HandlePrivacy end");

    [Fact]
    public void A_new_user_sees_the_pop_up_and_the_start_up_waits_for_the_choice_however_long_it_takes()
    {
        using var host = new TestHost();
        var (facade, consent) = Start();

        Assert.True(host.StepUntil(() => LocalServices.Consent.Popup != null, 20));
        // Far beyond the service's bound: the player's time on the pop-up is not the service's.
        host.Step((int)(GantryUsercentrics.ServiceBoundSeconds * 3 / TestHost.FrameStep));
        Assert.False(PastPrivacy(host));
        Assert.False(consent.IsInitialized);

        Pointer.Click(host, LocalServices.Consent.Popup!.gameObject, ConsentPopup.AcceptAllLabel);
        Assert.True(host.StepUntil(() => PastPrivacy(host), 20));

        Assert.True(consent.IsInitialized);
        Assert.True(consent.GetConsentByTemplateId(TestConfig.MediationTemplate));
        // The ending "from UI" tells this route apart from the stored choice, which logs "from
        // cache".
        Assert.Contains("GantryUsercentrics.InitGdpr Usercentrics.Instance.Initialize end from UI", host.Lines);
        Assert.Same(facade.transform, consent.gameObjectUsercentrics!.transform.parent);
    }

    /// <summary>
    /// A stored denial counts as a choice just as an acceptance does: both rows pass without a
    /// pop-up, and only the consent value differs.
    /// </summary>
    [Theory]
    [InlineData(ConsentPopup.AcceptAllLabel, true)]
    [InlineData(ConsentPopup.DenyAllLabel, false)]
    public void A_returning_user_gets_the_stored_choice_without_a_pop_up(string button, bool granted)
    {
        using var folder = new TempFolder();
        using (var first = new TestHost(dataPath: folder.Path))
        {
            Start();
            Assert.True(first.StepUntil(() => LocalServices.Consent.Popup != null, 20));
            Pointer.Click(first, LocalServices.Consent.Popup!.gameObject, button);
            Assert.True(first.StepUntil(() => PastPrivacy(first), 20));
        }

        using var second = new TestHost(dataPath: folder.Path);
        var (_, consent) = Start();
        Assert.True(second.StepUntil(() => PastPrivacy(second), 20));

        Assert.Null(LocalServices.Consent.Popup);
        // The journal goes on from the first launch, which showed the pop-up once.
        Assert.Single(second.Journal(ServiceNames.Consent, "note", "popupShown"));
        Assert.Contains("GantryUsercentrics.InitGdpr Usercentrics.Instance.Initialize end from cache", second.Lines);
        Assert.Equal(granted, consent.GetConsentByTemplateId(TestConfig.EventTemplate));
    }

    [Fact]
    public void A_returning_user_passes_on_the_first_or_second_poll_after_the_ready_answer()
    {
        using var folder = new TempFolder();
        using (var first = new TestHost(dataPath: folder.Path))
        {
            Start();
            Assert.True(first.StepUntil(() => LocalServices.Consent.Popup != null, 20));
            Pointer.Click(first, LocalServices.Consent.Popup!.gameObject, ConsentPopup.AcceptAllLabel);
            Assert.True(first.StepUntil(() => PastPrivacy(first), 20));
        }

        // The frame step is fixed at 1/60 s because the conversion below multiplies by 60; the two
        // have to change together.
        using var second = new TestHost(dataPath: folder.Path, frameStep: 1f / 60f);
        Start();
        Assert.True(second.StepUntil(() => PastPrivacy(second), 60));

        int ready = second.Log.First(e => e.Message.EndsWith("end from cache")).Frame;
        int end = second.Log.First(e => e.Message == "GantryUsercentrics.InitGdpr end").Frame;
        // Rounded up, since a poll can only happen on a whole frame. An interval of 0.25 s, for
        // example, would give 15 frames and an upper limit of 30 below.
        int pollFrames = (int)System.MathF.Ceiling(GantryUsercentrics.PollIntervalSeconds * 60f);
        Assert.InRange(end - ready, 0, 2 * pollFrames);
    }

    [Fact]
    public void Before_the_consents_are_known_and_for_services_not_listed_every_consent_is_refused()
    {
        using var host = new TestHost();
        var (_, consent) = Start();
        // Asked before any frame has run: the getter must answer false rather than fail while no
        // consents are known.
        Assert.False(consent.GetConsentByTemplateId(TestConfig.MediationTemplate));

        Assert.True(host.StepUntil(() => LocalServices.Consent.Popup != null, 20));
        Pointer.Click(host, LocalServices.Consent.Popup!.gameObject, ConsentPopup.AcceptAllLabel);
        Assert.True(host.StepUntil(() => consent.IsInitialized, 20));

        // The user accepted everything, yet an id the service does not list is refused, so a
        // missing entry counts as no consent.
        Assert.False(consent.GetConsentByTemplateId("NotListed1"));
        Assert.Contains("GantryUsercentrics.GetConsentByTemplateId templateId: NotListed1 , result: False", host.Lines);
    }

    [Theory]
    [InlineData(ServiceFault.Fail, "error: Injected failure")]
    [InlineData(ServiceFault.Never, "time-out")]
    public void A_failing_or_silent_consent_service_lets_the_start_up_go_on_with_consent_refused(ServiceFault fault, string why)
    {
        using var host = new TestHost();
        ServiceFaults.Set(ServiceNames.Consent, fault);
        var (facade, consent) = Start();
        // Three outcomes are kept apart: -1 if the action did not run, 0 if it ran with consent
        // refused, 1 if consent was granted. Expecting 0 below thus proves both that the start-up
        // got this far and that consent was refused.
        int mediationStarted = -1;
        GantryFacade.ActionsAnalyticsInit.Add((_, getConsent, _, _, _, _) => mediationStarted = getConsent!(TestConfig.MediationTemplate) ? 1 : 0);

        int bound = (int)(GantryUsercentrics.ServiceBoundSeconds / TestHost.FrameStep);
        // The silent service uses up the whole bound, so the limit is the bound in frames plus ten
        // for the rest of the start-up.
        Assert.True(host.StepUntil(() => facade.IsStarted, bound + 10));

        Assert.Equal(0, mediationStarted);
        Assert.False(consent.IsInitialized);
        Assert.Contains(host.Log, e => e.Type == LogType.Warning && e.Message.Contains("GantryUsercentrics.InitGdpr " + why) && e.Message.Contains("going on without consent"));
        Assert.Null(LocalServices.Consent.Popup);
    }

    [Fact]
    public void A_silent_consent_service_holds_the_start_up_until_its_bound()
    {
        using var host = new TestHost();
        ServiceFaults.Set(ServiceNames.Consent, ServiceFault.Never);
        var (facade, _) = Start();

        // Stops two frames before the bound, where the privacy step must still be open; the
        // start-up then has four frames to finish, two of them past the bound.
        host.Step((int)(GantryUsercentrics.ServiceBoundSeconds / TestHost.FrameStep) - 2);
        Assert.False(PastPrivacy(host));
        Assert.True(host.StepUntil(() => facade.IsStarted, 4));
    }

    [Fact]
    public void The_getters_report_the_consent_services_state()
    {
        using var host = new TestHost();
        var (_, consent) = Start();
        // Set on the service after the adapter exists and read back without a step, so the getter
        // has to ask the service and not a value kept from earlier.
        LocalServices.Consent.SetCcpaOptedOut(true);

        Assert.True(consent.GetCcpaFlag());
        Assert.Equal(LocalServices.Consent.ControllerId, consent.GetUserId());
        Assert.False(consent.GetCoppaFlag());
        Assert.False(consent.GetAttFlag());
        Assert.Contains("GantryUsercentrics.GetCoppaFlag result: False", host.Lines);
    }

    [Fact]
    public void In_the_editor_the_privacy_step_ends_at_once_and_the_getters_grant_everything()
    {
        using var host = new TestHost();
        // Set before Start so that the adapter is in editor mode from its creation.
        Application.isEditor = true;
        var (facade, consent) = Start();

        Assert.True(host.StepUntil(() => facade.IsStarted, 3));

        Assert.Empty(host.Journal(ServiceNames.Consent));
        // Any id is granted in the editor, even one that is not listed, which would be refused
        // outside it.
        Assert.True(consent.GetConsentByTemplateId("anything"));
        Assert.Equal(GantryUsercentrics.EditorUserId, consent.GetUserId());
        // The flag marks an opt-out, so granting everything means that it stays false.
        Assert.False(consent.GetCcpaFlag());
        Assert.True(consent.GetAttFlag());
    }
}
