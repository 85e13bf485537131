/*
 * Builds one hidden overlay and replays it for each local ad. Build makes the widgets once and
 * leaves the root inactive; Show then stores the three callbacks, stops game time and activates
 * the root. From there Frame calls Refresh, which derives the reward, the close button and the
 * countdowns from the real time since Show. Close takes the card down, gives the time scale back
 * and reports through the hidden callback. IsShowing gates both Frame and Close, so neither does
 * anything between ads.
 */
using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// The local ads' full-screen card: the game's poster with an "AD" tag, a close button that comes after a few
/// seconds, and for a rewarded ad a countdown bar that pays out when it runs out (closing earlier forfeits the
/// reward). Its clock is the real one, and game time is held at zero while it is up, as the game stands still
/// under an ad on a phone. Built once, kept across scenes, hidden between ads.
/// </summary>
public sealed class AdCard : Behaviour
{
    public const float CloseAfterSeconds = 3f;
    public const float RewardSeconds = 5f;
    const int SortingOrder = 10000;

    SceneObject root = null!;
    Button closeButton = null!;
    Text closeCountdown = null!;
    Image closeRing = null!;
    SceneObject rewardRow = null!;
    Image rewardFill = null!;
    Text rewardText = null!;
    Text headline = null!;
    SceneObject playButton = null!;
    double shownAt;
    /// <summary>
    /// The scale that Close gives back: the one Show found, or the last non-zero one Frame caught
    /// since.
    /// </summary>
    float heldTimeScale = 1f;
    /// <summary>
    /// rewardPaid stays set for the rest of the showing and is cleared only by the next Show, so it
    /// can still be read after Close.
    /// </summary>
    bool rewarded, rewardPaid;
    Action? clicked, rewardEarned, hidden;

    public bool IsShowing { get; private set; }
    public bool IsRewarded => rewarded;
    public bool CanClose => closeButton.SceneObject.ActiveSelf;
    public bool RewardPaid => rewardPaid;
    public Button CloseButton => closeButton;

    /// <summary>
    /// The root must be stored before BuildCard, which parents the frame to it, and it is
    /// deactivated last, so the card stays out of sight until Show.
    /// </summary>
    internal static AdCard Build(Engine engine)
    {
        var root = ServiceUi.Overlay("Ad Card", SortingOrder, ServiceUi.Backdrop);
        SceneObject.DontDestroyOnLoad(root);
        var card = root.AddComponent<AdCard>();
        card.root = root;
        card.BuildCard();
        root.SetActive(false);
        return card;
    }

    void BuildCard()
    {
        var centre = new Vector2(0.5f);
        // The frame is 12 units larger than the panel each way, leaving a 6-unit rim on each side;
        // its radius is 6 larger too (56 against 50), which keeps the rim even round the corners.
        var frame = ServiceUi.Shape(root, "Ad Frame", centre, Vector2.Zero, new Vector2(1212f, 792f), ServiceUi.CardEdge, radius: 56f).SceneObject;
        var panel = ServiceUi.Shape(frame, "Ad Panel", centre, Vector2.Zero, new Vector2(1200f, 780f), ServiceUi.Card, radius: 50f).SceneObject;
        // Clicking the card, as players do, tells the network; nothing opens.
        var body = panel.AddComponent<Button>();
        body.Color = ServiceUi.Card;
        body.Shape = SpriteShape.RoundedRectangle;
        body.CornerRadius = 50f;
        body.PressedTint = new Color(0.92f, 0.92f, 0.95f, 1f);
        body.Lip = 0f;
        // The lambda reads the field when clicked, so this one listener serves each showing's
        // callback and does nothing once Close has cleared it.
        body.OnClick.AddListener(() => clicked?.Invoke());
        ServiceUi.Shape(panel, "Ad Panel Body", centre, Vector2.Zero, new Vector2(1200f, 780f), ServiceUi.Card, radius: 50f);

        BuildPoster(panel);

        headline = ServiceUi.Label(panel, "Ad Headline", "", 50f, new Vector2(0f, -60f), 1100f, Color.white);
        ServiceUi.Label(panel, "Ad Line", "Ragdoll duels, forty weapons, one stick.", 38f, new Vector2(0f, -125f), 1100f, ServiceUi.Muted);

        var tag = ServiceUi.Shape(panel, "Ad Tag", new Vector2(0f, 1f), new Vector2(86f, -56f), new Vector2(104f, 56f), ServiceUi.Gold, radius: 16f).SceneObject;
        ServiceUi.Label(tag, "Ad Tag Text", "AD", 36f, Vector2.Zero, 104f, new Color(0.15f, 0.12f, 0.05f, 1f)).Shadow = false;

        closeRing = ServiceUi.Shape(panel, "Ad Close Ring", new Vector2(1f, 1f), new Vector2(-66f, -62f), new Vector2(84f, 84f), new Color(1f, 1f, 1f, 0.16f), SpriteShape.Circle);
        closeCountdown = ServiceUi.Label(closeRing.SceneObject, "Ad Close Countdown", "", 40f, Vector2.Zero, 84f, ServiceUi.Muted);
        closeButton = ServiceUi.Button(panel, "Ad Close Button", Vector2.Zero, new Vector2(84f, 84f), new Color(0.95f, 0.96f, 1f, 1f), "X", 46f, Close);
        // Same corner, offset and size as the close ring, so the button appears exactly where the
        // countdown was; move the two together.
        RectTransform.Of(closeButton.SceneObject).Place(new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(0.5f), new Vector2(-66f, -62f), new Vector2(84f, 84f));
        closeButton.Shape = SpriteShape.Circle;
        closeButton.Lip = 0f;
        var x = closeButton.SceneObject.GetComponentInChildren<Text>()!;
        x.Color = ServiceUi.Card;
        x.Shadow = false;

        playButton = ServiceUi.Button(panel, "Ad Play", new Vector2(0f, 0f), new Vector2(460f, 104f), ServiceUi.Go, "PLAY NOW", 48f, () => clicked?.Invoke()).SceneObject;
        RectTransform.Of(playButton).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, 104f), new Vector2(460f, 104f));

        rewardRow = ServiceUi.Element(panel, "Ad Reward", new Vector2(0.5f, 0f), new Vector2(0f, 92f), new Vector2(980f, 110f));
        ServiceUi.Shape(rewardRow, "Ad Reward Track", new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(980f, 28f), new Color(1f, 1f, 1f, 0.14f), SpriteShape.Capsule);
        rewardFill = ServiceUi.Shape(rewardRow, "Ad Reward Fill", new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(980f, 28f), ServiceUi.Go, SpriteShape.Capsule);
        rewardText = ServiceUi.Label(rewardRow, "Ad Reward Text", "", 40f, new Vector2(0f, 28f), 980f, Color.white);
        RectTransform.Of(rewardText.SceneObject).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(980f, 56f));
    }

    /// <summary>The game's name on a dusk sky, with a blue and a red stick fighter squaring up.</summary>
    void BuildPoster(SceneObject panel)
    {
        var top = new Vector2(0.5f, 1f);
        var sky = ServiceUi.Shape(panel, "Ad Poster", top, new Vector2(0f, -230f), new Vector2(1120f, 380f), new Color(0.23f, 0.3f, 0.55f, 1f), radius: 36f).SceneObject;
        var mid = new Vector2(0.5f);
        ServiceUi.Shape(sky, "Ad Sun", mid, new Vector2(0f, -20f), new Vector2(300f, 300f), new Color(0.98f, 0.66f, 0.45f, 0.45f), SpriteShape.Circle);
        ServiceUi.Polygon(sky, "Ad Hills", new Vector2(0f, -130f), new Vector2(1120f, 120f), new Color(0.2f, 0.18f, 0.33f, 1f),
            new(-1f, -1f), new(-1f, 0.1f), new(-0.6f, 0.7f), new(-0.2f, 0.2f), new(0.25f, 0.9f), new(0.65f, 0.3f), new(1f, 0.6f), new(1f, -1f));
        Fighter(sky, -420f, new Color(0.25f, 0.52f, 0.96f, 1f), facingRight: true);
        Fighter(sky, 420f, new Color(0.93f, 0.32f, 0.32f, 1f), facingRight: false);
        var title = ServiceUi.Label(sky, "Ad Title", "RAGBRAWL", 124f, new Vector2(0f, 78f), 700f, Color.white);
        title.ShadowOffset = new Vector2(6f, -6f);
        var vs = ServiceUi.Shape(sky, "Ad Versus", mid, new Vector2(0f, -92f), new Vector2(110f, 110f), ServiceUi.Gold, SpriteShape.Circle);
        ServiceUi.Label(vs.SceneObject, "Ad Versus Text", "VS", 46f, Vector2.Zero, 110f, new Color(0.2f, 0.13f, 0.05f, 1f)).Shadow = false;
    }

    static void Fighter(SceneObject sky, float x, Color colour, bool facingRight)
    {
        // Pushes the arm towards the middle: the fighter at -420 gets it at -420 + 52 = -368, the
        // one at 420 gets it at 368.
        float s = facingRight ? 1f : -1f;
        var mid = new Vector2(0.5f);
        var skin = new Color(0.98f, 0.84f, 0.7f, 1f);
        ServiceUi.Shape(sky, "Ad Fighter Head", mid, new Vector2(x, 30f), new Vector2(64f, 64f), skin, SpriteShape.Circle);
        ServiceUi.Shape(sky, "Ad Fighter Body", mid, new Vector2(x, -48f), new Vector2(44f, 110f), colour, SpriteShape.Capsule);
        // Legs apart, one arm raised towards the other fighter.
        ServiceUi.Polygon(sky, "Ad Fighter Legs", new Vector2(x, -128f), new Vector2(96f, 70f), colour,
            new(-0.35f, 1f), new(0.35f, 1f), new(1f, -1f), new(0.55f, -1f), new(0f, 0.2f), new(-0.55f, -1f), new(-1f, -1f));
        // The left-facing outline is the right-facing one with each x negated; change a point in
        // both lists or the fighters stop mirroring each other.
        ServiceUi.Polygon(sky, "Ad Fighter Arm", new Vector2(x + s * 52f, -8f), new Vector2(92f, 74f), skin,
            facingRight ? [new(-1f, -0.7f), new(-0.7f, -1f), new(1f, 0.75f), new(0.7f, 1f)] : [new(1f, -0.7f), new(0.7f, -1f), new(-1f, 0.75f), new(-0.7f, 1f)]);
    }

    /// <summary>
    /// Expects the card to be down: the time scale read here is what Close restores, and it is zero
    /// while a card is up.
    /// </summary>
    internal void Show(bool rewardedAd, AdInfo info, Action clicked, Action rewardEarned, Action hidden)
    {
        rewarded = rewardedAd;
        rewardPaid = false;
        this.clicked = clicked;
        this.rewardEarned = rewardEarned;
        this.hidden = hidden;
        shownAt = Engine.Time.RealtimeSinceStartup;
        heldTimeScale = Engine.Time.TimeScale;
        Engine.Time.TimeScale = 0f;
        IsShowing = true;
        headline.Content = rewardedAd ? "Watch to the end for your continue" : "Jump into the next round";
        rewardRow.SetActive(rewardedAd);
        playButton.SetActive(!rewardedAd);
        closeButton.SceneObject.SetActive(false);
        root.SetActive(true);
        // Run at once, so the card does not appear with the countdown, bar or text left from the
        // ad before.
        Refresh();
        Log.Info($"local ads: showing {(rewardedAd ? "a rewarded" : "an interstitial")} card for '{info.AdUnitId}'");
    }

    protected internal override void Frame()
    {
        if (!IsShowing) return;
        // Whatever the game sets while the card is up (a new scene starting its clock) is what it gets back.
        if (Engine.Time.TimeScale != 0f)
        {
            heldTimeScale = Engine.Time.TimeScale;
            Engine.Time.TimeScale = 0f;
        }
        Refresh();
    }

    /// <summary>
    /// The reward is settled first, so the text at the end switches to "Continue earned!" in the
    /// same pass that pays.
    /// </summary>
    void Refresh()
    {
        float elapsed = (float)(Engine.Time.RealtimeSinceStartup - shownAt);
        // The small tolerance lets a frame that lands a hair short, such as 4.99995 seconds, count
        // as the full 5.
        if (rewarded && !rewardPaid && elapsed >= RewardSeconds - 1e-4f)
        {
            // Set before the callback runs, so a callback that throws or leads back here does not
            // pay twice.
            rewardPaid = true;
            rewardEarned?.Invoke();
        }
        bool canClose = elapsed >= CloseAfterSeconds - 1e-4f;
        if (canClose != closeButton.SceneObject.ActiveSelf) closeButton.SceneObject.SetActive(canClose);
        closeRing.SceneObject.SetActive(!canClose);
        // Rounds up, so it shows 3 at the start and 1 at 2.1 seconds (0.9 left); past 3 seconds
        // the value falls to 0 and below, but the ring holding it is inactive by then.
        closeCountdown.Content = ((int)MathF.Ceiling(CloseAfterSeconds - elapsed)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (rewarded)
        {
            float left = MathF.Max(0f, RewardSeconds - elapsed);
            // The fraction watched: after 2 seconds 3 are left, giving 1 - 3/5 = 0.4; the clamp
            // above keeps it at 1 once the time is up.
            rewardFill.FillAmount = 1f - left / RewardSeconds;
            rewardText.Content = rewardPaid ? "Continue earned!" : $"Continue in {(int)MathF.Ceiling(left)}";
        }
    }

    /// <summary>The close button: hides the card and gives the game its time back.</summary>
    public void Close()
    {
        // A repeated call stops here, so hidden is reported once per showing.
        if (!IsShowing) return;
        IsShowing = false;
        root.SetActive(false);
        Engine.Time.TimeScale = heldTimeScale;
        // Time is restored and the callbacks are cleared before hidden is invoked, so a handler
        // may call Show straight away: the new ad reads the game's own scale and keeps its own
        // callbacks.
        var done = hidden;
        clicked = rewardEarned = hidden = null;
        done?.Invoke();
    }
}
