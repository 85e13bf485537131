using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The ads-removed switch: its button creates the ads-removed entry, and once it exists the button is hidden at start.</summary>
public sealed class RemoveAds : Behaviour
{
    public SceneObject? removeAdsButton;

    protected override void Start()
    {
        if (Prefs.HasKey(PrefKeys.AdsRemovedKey)) removeAdsButton?.SetActive(false);
    }

    /// <summary>The remove-ads button; the button itself stays until the next start of the switch.</summary>
    public void OnRemoveAds()
    {
        if (Prefs.HasKey(PrefKeys.AdsRemovedKey)) return;
        Prefs.SetInt(PrefKeys.AdsRemovedKey, 0);
        // Saved at once, so a crash before quitting keeps it.
        Prefs.Save();
        Log.Info("ads removed");
    }
}
