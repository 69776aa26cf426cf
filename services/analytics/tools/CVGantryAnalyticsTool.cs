/*
 * Passes game events to the Gantry facade in two forms. Level events go as bare level ids to their
 * own calls, while the others go as custom events whose name is the record's ToString, so the
 * formats in the event classes decide what is reported. A number that should stay out of the name,
 * such as a duration, travels as the separate float. Install, launch and session events have no
 * handler here.
 */
using System.Collections.Generic;
using System.Globalization;
using Quillon.Gantry.Runtime.Core;

/// <summary>
/// Forwards level events and the game's custom events (in their text form) to the publisher SDK facade, which
/// passes them to its analytics adapters. NaN stands for "no value".
/// </summary>
public sealed class CVGantryAnalyticsTool : CVAnalyticToolBase
{
    protected override List<CVAnalyticsEventHandlerBase> GetHandlerList() => new()
    {
        new LevelStartedEventHandler(),
        new LevelCompletedEventHandler(),
        new LevelFailedEventHandler(),
        new InGameEventHandler(),
        new UpgradeEventHandler(),
        new PanelEventHandler(),
        new InventoryEventHandler(),
        new OnBoardingEventHandler(),
    };

    public abstract class EventHandlerBase<T> : CVAnalyticsEventHandlerBase<T> where T : CVAnalyticsCustomEvent
    {
    }

    public sealed class LevelStartedEventHandler : EventHandlerBase<LevelStartedEvent>
    {
        /// <summary>
        /// The id goes out as a plain number, without the "Level" prefix that CVGameAnalyticsTool
        /// adds.
        /// </summary>
        public override void Handle(LevelStartedEvent e) => Gantry.Instance.ANALYTICS_LevelStart(e.LevelID);
    }

    public sealed class LevelCompletedEventHandler : EventHandlerBase<LevelCompletedEvent>
    {
        public override void Handle(LevelCompletedEvent e) => Gantry.Instance.ANALYTICS_LevelComplete(e.LevelID);
    }

    public sealed class LevelFailedEventHandler : EventHandlerBase<LevelFailedEvent>
    {
        public override void Handle(LevelFailedEvent e) => Gantry.Instance.ANALYTICS_LevelFail(e.LevelID);
    }

    /// <summary>An interstitial carries its duration; a battle event carries no value.</summary>
    public sealed class InGameEventHandler : EventHandlerBase<InGameEvent>
    {
        public override void Handle(InGameEvent e)
        {
            // The battle constructor leaves Duration at 0, so passing it for a battle would report
            // a real zero; NaN keeps it apart as no value.
            if (e.InGameEventType == InGameEvent.EInGameEventType.InterAd)
            {
                Logger.Log(e + "," + e.Duration.ToString(CultureInfo.InvariantCulture));
                // The text holds only the count, so the third interstitial is "InGame:InterAd:3"
                // and its seconds reach the SDK only through this second argument.
                Gantry.Instance.ANALYTICS_CustomEvent(e.ToString(), e.Duration);
            }
            else Gantry.Instance.ANALYTICS_CustomEvent(e.ToString(), float.NaN);
        }
    }

    public sealed class UpgradeEventHandler : EventHandlerBase<UpgradeEvent>
    {
        /// <summary>
        /// Level, price and payment kind are already part of the text, so there is no separate
        /// value to send.
        /// </summary>
        public override void Handle(UpgradeEvent e) => Gantry.Instance.ANALYTICS_CustomEvent(e.ToString(), float.NaN);
    }

    public sealed class PanelEventHandler : EventHandlerBase<PanelEvent>
    {
        public override void Handle(PanelEvent e) => Gantry.Instance.ANALYTICS_CustomEvent(e.ToString(), float.NaN);
    }

    public sealed class InventoryEventHandler : EventHandlerBase<InventoryEvent>
    {
        public override void Handle(InventoryEvent e) => Gantry.Instance.ANALYTICS_CustomEvent(e.ToString(), float.NaN);
    }

    public sealed class OnBoardingEventHandler : EventHandlerBase<OnBoardingEvent>
    {
        /// <summary>
        /// The name is the prefix plus the step id, so every completion of a step shares one name
        /// and only the duration varies.
        /// </summary>
        public override void Handle(OnBoardingEvent e) => Gantry.Instance.ANALYTICS_CustomEvent(e.ToString(), e.Duration);
    }
}
