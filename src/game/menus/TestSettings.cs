using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The soak tester's panel: one button starts the tester with ads, the other without.</summary>
public sealed class TestSettings : Behaviour
{
    public const string TesterMissingText = "tester panel: the scene has no AutomatedTester";

    public AutomatedTester? tester;
    public MenuButton? withAdsButton, withoutAdsButton;

    protected override void Start()
    {
        tester = SceneObject.FindObjectOfType<AutomatedTester>();
        if (tester == null)
        {
            ErrorLog.LogError(TesterMissingText);
            return;
        }
        withAdsButton?.onClick.AddListener(StartWithAds);
        withoutAdsButton?.onClick.AddListener(StartWithoutAds);
    }

    /// <summary>Hides the panel and starts the tester with the ads shown.</summary>
    public void StartWithAds()
    {
        SceneObject.SetActive(false);
        tester?.StartTesting(false);
    }

    /// <summary>Starts the tester with the interstitials blocked; the panel stays.</summary>
    public void StartWithoutAds() => tester?.StartTesting(true);
}
