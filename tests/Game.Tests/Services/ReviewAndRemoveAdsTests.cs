/*
 * Covers two things the menu scene decides from saved preferences: whether to ask for a review,
 * and whether to show the remove-ads button. The tests set or earn the preference, open the menu,
 * step a few frames and then look at the local review service or the button. SavedPrefs reads the
 * file on disk, so an assert on it proves that a value was written out and not only held in
 * memory.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Services;

public class ReviewAndRemoveAdsTests
{
    static string SavedPrefs(GameWorld w) => File.ReadAllText(Path.Combine(w.DataDir, PreferenceStore.FileName));

    static LocalReviewService Store(GameWorld w) => ServicesApp.For(w.Engine).Review;

    [Theory]
    // rounds played before the menu opens → the review dialog is up
    [InlineData(0, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(40, true)]
    public void The_review_dialog_comes_once_five_rounds_have_been_played(int rounds, bool shown)
    {
        using var w = new GameWorld();
        // The count has to be in place before the start, because the menu looks at it when it
        // opens.
        w.Engine.Prefs.SetInt(PrefKeys.GamesPlayedKey, rounds);
        w.Start();
        w.Frames(3);
        Assert.Equal(shown, Store(w).ShowingDialog != null);
        Assert.Equal(shown ? 1 : 0, Store(w).Requests);
    }

    [Theory]
    [InlineData("rate")]
    [InlineData("not now")]
    public void Played_rounds_are_saved_as_they_are_counted_and_an_answered_prompt_never_comes_again(string answer)
    {
        using var w = new GameWorld();
        w.Start();
        var gm = w.Manager;
        gm.onePlayerGame = true;
        gm.LoadDuelScene();
        w.Frames(2);
        // Each restart counts one round, so five of them reach the threshold that brings the
        // dialog.
        for (int i = 0; i < 5; i++)
        {
            gm.ResetLevel(0);
            w.Frames(1);
        }
        Assert.Contains($"\"{PrefKeys.GamesPlayedKey}\"", SavedPrefs(w));
        // Five rounds are enough, but the dialog waits for the menu and does not interrupt the
        // duel.
        Assert.Null(Store(w).ShowingDialog);

        gm.LoadMenuScene();
        w.Frames(3);
        var dialog = Store(w).ShowingDialog!;
        if (answer == "rate") dialog.Rate(); else dialog.Later();
        w.Frames(3);
        // Both answers set the same done flag, so declining is as final as rating.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.ReviewDoneKey));
        Assert.Contains($"\"{PrefKeys.ReviewDoneKey}\"", SavedPrefs(w));

        for (int i = 0; i < 3; i++)
        {
            gm.LoadMenuScene();
            w.Frames(3);
        }
        Assert.Null(Store(w).ShowingDialog);
        // The count stays at one over three more menu visits: the service is not even asked again.
        Assert.Equal(1, Store(w).Requests);
    }

    [Theory]
    [InlineData("the store refuses")]
    [InlineData("the dialog is left")]
    public void A_prompt_that_did_not_complete_comes_back_at_the_next_start(string how)
    {
        using var w = new GameWorld(services: how == "the store refuses" ? """{ "reviewFails": true }""" : null);
        w.Engine.Prefs.SetInt(PrefKeys.GamesPlayedKey, 5);
        w.Start();
        w.Frames(3);
        // Leaving the menu tears the dialog down unanswered.
        Scenes.Load(GameScenes.MenuIndex);
        w.Frames(3);
        Scenes.Load(GameScenes.MenuIndex);
        w.Frames(3);

        Assert.Equal(0, Prefs.GetInt(PrefKeys.ReviewDoneKey));
        // The start and two reloads open the menu three times, and each opening asks again because
        // the done flag is still 0. A refused request never gets as far as a launch, hence 0
        // against 3.
        Assert.Equal(3, Store(w).Requests);
        Assert.Equal(how == "the store refuses" ? 0 : 3, Store(w).Launches);
        Assert.Equal(0, w.Engine.Exceptions.Count);
    }

    [Fact]
    public void The_remove_ads_button_writes_its_entry_once_saved_and_is_hidden_from_the_next_start()
    {
        using var w = new GameWorld();
        w.Start();
        w.Frames(1);
        var button = SceneObject.Find(ObjectNames.RemoveAdsButtonName)!;
        var removeAds = SceneObject.FindObjectOfType<RemoveAds>()!;
        Assert.True(button.ActiveSelf);

        removeAds.OnRemoveAds();
        Assert.Contains($"\"{PrefKeys.AdsRemovedKey}\"", SavedPrefs(w));
        // 7 is a marker the game would not write here itself. If the second press wrote the entry
        // again, the marker would be lost.
        Prefs.SetInt(PrefKeys.AdsRemovedKey, 7);
        removeAds.OnRemoveAds();
        Assert.Equal(7, Prefs.GetInt(PrefKeys.AdsRemovedKey));
        // The press does not hide the button in the menu that is already open; only the next load
        // of the menu does.
        Assert.True(button.ActiveSelf);

        Scenes.Load(GameScenes.MenuIndex);
        w.Frames(2);
        // The reload built a new component, so it is looked up again. The entry still holds 7, so
        // hiding the button does not depend on the value being 1.
        Assert.False(SceneObject.FindObjectOfType<RemoveAds>()!.removeAdsButton!.ActiveSelf);
    }
}
