/*
 * Adds one scene per services panel, each of which builds the ordinary menu and then puts a small
 * component on it. That component checks on each frame whether its panel can be shown, shows it
 * once and from then on does nothing. The panel's place in the name list is the only thing passed
 * from the scene to the component.
 */
using RagBrawl.Game;
using RagBrawl.Platform;

namespace RagBrawl.App.Preview;

/// <summary>
/// Opens the menu with one of the services' panels up, for looking at them: `--scene ad-card`, `rewarded-card`,
/// `review-dialog` or `update-popup`.
/// </summary>
public static class ServicesPreview
{
    public const int FirstIndex = 92;
    /// <summary>
    /// The order must match the case numbers in Frame: "review-dialog" is entry 2, so it gets scene
    /// index 94 and runs case 2.
    /// </summary>
    static readonly string[] Names = ["ad-card", "rewarded-card", "review-dialog", "update-popup"];

    public static void Register(Engine engine)
    {
        for (int i = 0; i < Names.Length; i++)
        {
            // The scene callback runs after the loop has ended; capturing i itself would hand
            // every scene the value 4.
            int panel = i;
            engine.Scenes.Register(FirstIndex + i, Names[i], () =>
            {
                MenuScene.Build();
                new SceneObject("Services Preview").AddComponent<ServicesPreviewStart>().panel = panel;
            });
        }
    }
}

/// <summary>Brings up the previewed panel once the menu's services can show it.</summary>
public sealed class ServicesPreviewStart : Behaviour
{
    public int panel;
    bool done;

    protected internal override void Frame()
    {
        if (done) return;
        var ads = ServicesApp.For(Engine).Ads;
        switch (panel)
        {
            // While no ad is ready neither this case nor the rewarded one matches, so done stays
            // false and the next frame asks again.
            case 0 when ads.IsInterstitialReady(AdsManager.Instance?.interstitialUnitId ?? ""):
                AdsManager.ShowInterstitial();
                done = true;
                break;
            case 1 when ads.IsRewardedReady(AdsManager.Instance?.rewardedUnitId ?? ""):
                AdsManager.ShowRewardedAd();
                done = true;
                break;
            case 2:
                var review = ServicesApp.For(Engine).Review;
                _ = review.LaunchReviewFlowAsync(review.RequestReviewFlowAsync().Result.info);
                done = true;
                break;
            case 3:
                var popup = SceneObject.FindObjectsOfType<CheckUpdate>(true).FirstOrDefault()?.updatePopup;
                popup?.SetActive(true);
                done = true;
                break;
        }
    }
}
