/*
 * Builds a small test panel at run time and passes its button clicks to the Gantry facade's
 * mediation calls. Awake sets up the canvas and event system, then the buttons, and keeps their
 * texts in labels so that LateUpdate can resize them when the window width changes. The two
 * full-screen ad buttons ask for availability and request the show only from the success callback,
 * while the banner buttons make a single call. Outcomes appear only in the debug log.
 */
using System;
using Engine;
using Engine.Authoring;

namespace Quillon.Gantry.Runtime._MaxSdk
{
    using Gantry = Quillon.Gantry.Runtime.Core.Gantry;

    /// <summary>
    /// A developer's test overlay for the facade's mediation entry points: four blue buttons placed by fractions
    /// of the screen (from the top left), their text 3.5 % of the screen width. No scene of the game uses it.
    /// </summary>
    public sealed class GantryDemoScript : Behaviour
    {
        public const float FontSizeOfScreenWidth = 0.035f;
        public const int SortingOrder = 31000;
        public const string ShowRewardedLabel = "Show Rewarded";
        public const string ShowInterstitialLabel = "Show Interstitial";
        public const string LoadBannerLabel = "Load Banner";
        public const string DestroyBannerLabel = "Destroy Banner";

        static readonly Color ButtonColor = new(0f, 0f, 1f, 1f);

        readonly Text?[] labels = new Text?[4];
        /// <summary>
        /// Starts at -1, which no real width equals, so the first LateUpdate sizes the labels.
        /// </summary>
        int laidOutForWidth = -1;

        protected override void Awake()
        {
            UiKit.Canvas(gameObject, sortingOrder: SortingOrder);
            UiKit.EnsureEventSystem();
            labels[0] = AddButton(ShowRewardedLabel, new Rect(0.1f, 0.15f, 0.8f, 0.08f), ShowRewarded);
            labels[1] = AddButton(ShowInterstitialLabel, new Rect(0.1f, 0.25f, 0.8f, 0.08f), ShowInterstitial);
            labels[2] = AddButton(LoadBannerLabel, new Rect(0.1f, 0.35f, 0.35f, 0.08f), LoadBanner);
            labels[3] = AddButton(DestroyBannerLabel, new Rect(0.55f, 0.35f, 0.35f, 0.08f), DestroyBanner);
        }

        // The text follows the window's width, as an immediate-mode overlay redrawn each frame would.
        protected override void LateUpdate()
        {
            // Does nothing until the width changes; at 1080 pixels the size becomes 1080 * 0.035 =
            // 37.8.
            if (Screen.width == laidOutForWidth) return;
            laidOutForWidth = Screen.width;
            foreach (var label in labels)
                if (label != null) label.fontSize = Screen.width * FontSizeOfScreenWidth;
        }

        public void ShowRewarded()
        {
            Log("Show Rewarded clicked");
            // The show waits for the availability answer because the adapter fails a show at once
            // when no ad is ready. A load may come in between, so the inner callback can run well
            // after the click.
            Gantry.Instance.MEDIATION_HasRewarded(
                () =>
                {
                    Log("Rewarded ready");
                    Gantry.Instance.MEDIATION_ShowRewarded(() => Log("Rewarded granted"), e => Log("Rewarded failed: " + e));
                },
                e => Log("Rewarded not available: " + e));
        }

        public void ShowInterstitial()
        {
            Log("Show Interstitial clicked");
            Gantry.Instance.MEDIATION_HasInterstitial(
                () =>
                {
                    Log("Interstitial ready");
                    Gantry.Instance.MEDIATION_ShowInterstitial(() => Log("Interstitial closed"), e => Log("Interstitial failed: " + e));
                },
                e => Log("Interstitial not available: " + e));
        }

        public void LoadBanner()
        {
            Log("Load Banner clicked");
            Gantry.Instance.MEDIATION_ShowBanner();
        }

        public void DestroyBanner()
        {
            Log("Destroy Banner clicked");
            Gantry.Instance.MEDIATION_DestroyBanner();
        }

        // A rectangle given from the top left as (x, y, width, height) fractions of the screen.
        Text AddButton(string label, Rect fromTopLeft, Action onClick)
        {
            // The anchors count from the bottom, so y is flipped: top 0.15 with height 0.08 gives
            // a lower edge of 1 - 0.15 - 0.08 = 0.77 and an upper edge of 1 - 0.15 = 0.85.
            var rt = UiKit.Rect(transform, label, new Vector2(fromTopLeft.x, 1f - fromTopLeft.y - fromTopLeft.height),
                new Vector2(fromTopLeft.x + fromTopLeft.width, 1f - fromTopLeft.y), UiKit.Middle, Vector2.zero, Vector2.zero);
            UiKit.Button(rt, label, ButtonColor, Color.white, Screen.width * FontSizeOfScreenWidth, onClick);
            // Relies on UiKit.Button creating a child named Label that carries a Text; the !
            // operators check nothing at run time.
            return rt.Find("Label")!.GetComponent<Text>()!;
        }

        void Log(string text) => Debug.Log(name + "." + text);
    }
}
