using System.Collections;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Asks the store's review flow once the player has played five rounds, and never again once it has completed.</summary>
public sealed class Review : Behaviour
{
    /// <summary>The prompt comes once more rounds than this have been played.</summary>
    public const int RoundsBeforePrompt = 4;

    public LocalReviewService? reviewManager;
    public ReviewInfo? reviewInfo;

    protected override void Start()
    {
        if (Prefs.GetInt(PrefKeys.GamesPlayedKey, 0) > RoundsBeforePrompt && Prefs.GetInt(PrefKeys.ReviewDoneKey, 0) == 0)
            StartRoutine(RequestReview());
    }

    public IEnumerator RequestReview()
    {
        reviewManager = ServicesApp.For(Engine).Review;
        Log.Info("review: asking the store for its review flow");
        var request = reviewManager.RequestReviewFlowAsync();
        while (!request.IsCompleted) yield return null;
        if (!request.IsCompletedSuccessfully || request.Result.error != ReviewError.None) yield break;
        reviewInfo = request.Result.info;
        var launch = reviewManager.LaunchReviewFlowAsync(reviewInfo);
        while (!launch.IsCompleted) yield return null;
        reviewInfo = null;
        if (!launch.IsCompletedSuccessfully || launch.Result != ReviewError.None) yield break;
        // Saved at once: a crash before quitting must not bring the prompt back.
        Prefs.SetInt(PrefKeys.ReviewDoneKey, 1);
        Prefs.Save();
        Log.Info("review: the review flow completed");
    }
}
