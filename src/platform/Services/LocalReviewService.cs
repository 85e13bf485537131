namespace RagBrawl.Platform;

/// <summary>The ticket a review request gives, to be handed to the launch.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo() { }
}

/// <summary>How a review request or launch ended.</summary>
public enum ReviewError { None, NotAvailable, Cancelled }

/// <summary>
/// The local store review: a request that gives a ticket (or fails when <c>reviewFails</c> is set in services.json),
/// and a launch that shows a small dialog of its own offering the store page (<c>storePageUrl</c>). The launch ends
/// when the player answers either way; a dialog lost to a scene change ends it as cancelled.
/// </summary>
public sealed class LocalReviewService
{
    readonly Engine engine;
    readonly ServicesSettings settings;

    internal LocalReviewService(Engine engine, ServicesSettings settings)
    {
        this.engine = engine;
        this.settings = settings;
    }

    public string StorePageUrl => settings.GetString(ServicesSettings.StorePageUrlKey).Trim();
    /// <summary>The dialog, while one is up.</summary>
    public ReviewDialog? ShowingDialog { get; private set; }
    public int Requests { get; private set; }
    public int Launches { get; private set; }

    public Task<(ReviewError error, ReviewInfo? info)> RequestReviewFlowAsync()
    {
        Requests++;
        bool fails = settings.GetBool(ServicesSettings.ReviewFailsKey);
        return Task.FromResult(fails ? (ReviewError.NotAvailable, (ReviewInfo?)null) : (ReviewError.None, new ReviewInfo()));
    }

    public Task<ReviewError> LaunchReviewFlowAsync(ReviewInfo? info)
    {
        if (info == null) return Task.FromResult(ReviewError.NotAvailable);
        Launches++;
        if (ShowingDialog != null) return Task.FromResult(ReviewError.Cancelled);
        var done = new TaskCompletionSource<ReviewError>(TaskCreationOptions.RunContinuationsAsynchronously);
        ShowingDialog = ReviewDialog.Build(engine, StorePageUrl, error =>
        {
            ShowingDialog = null;
            done.TrySetResult(error);
        });
        return done.Task;
    }
}
