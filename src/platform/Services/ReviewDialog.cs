using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// The local review flow's dialog: five stars, a line asking for a rating, "RATE" (opens the store page) and
/// "NOT NOW". Either answer ends the flow; the dialog lives in the scene that showed it.
/// </summary>
public sealed class ReviewDialog : Behaviour
{
    const int SortingOrder = 9000;

    string storePage = "";
    Action<ReviewError>? finished;

    public Button RateButton { get; private set; } = null!;
    public Button LaterButton { get; private set; } = null!;

    internal static ReviewDialog Build(Engine engine, string storePage, Action<ReviewError> finished)
    {
        var root = ServiceUi.Overlay("Review Dialog", SortingOrder, new Color(0.02f, 0.03f, 0.07f, 0.6f));
        var dialog = root.AddComponent<ReviewDialog>();
        dialog.storePage = storePage;
        dialog.finished = finished;
        var centre = new Vector2(0.5f);
        var frame = ServiceUi.Shape(root, "Review Frame", centre, Vector2.Zero, new Vector2(872f, 572f), ServiceUi.CardEdge, radius: 48f).SceneObject;
        var panel = ServiceUi.Shape(frame, "Review Panel", centre, Vector2.Zero, new Vector2(860f, 560f), ServiceUi.Card, radius: 44f).SceneObject;
        ServiceUi.Label(panel, "Review Title", "Enjoying RagBrawl?", 64f, new Vector2(0f, 190f), 800f, Color.white);
        for (int i = 0; i < 5; i++)
            ServiceUi.Star(panel, "Review Star", new Vector2((i - 2) * 112f, 70f), 46f, ServiceUi.Gold);
        ServiceUi.Label(panel, "Review Line", "A rating on the store helps the game a lot.", 36f, new Vector2(0f, -40f), 800f, ServiceUi.Muted);
        dialog.LaterButton = ServiceUi.Button(panel, "Review Later", new Vector2(-200f, -170f), new Vector2(330f, 110f), ServiceUi.Neutral, "NOT NOW", 46f, dialog.Later);
        dialog.RateButton = ServiceUi.Button(panel, "Review Rate", new Vector2(200f, -170f), new Vector2(330f, 110f), ServiceUi.Go, "RATE", 50f, dialog.Rate);
        return dialog;
    }

    /// <summary>Opens the store page, then ends the flow.</summary>
    public void Rate()
    {
        LinkOpener.Open(storePage);
        Finish(ReviewError.None);
    }

    public void Later() => Finish(ReviewError.None);

    void Finish(ReviewError error)
    {
        var f = finished;
        finished = null;
        f?.Invoke(error);
        SceneObject.Destroy(SceneObject);
    }

    protected internal override void OnDestroy()
    {
        // Torn down with its scene before an answer: the flow ends without one.
        var f = finished;
        finished = null;
        f?.Invoke(ReviewError.Cancelled);
    }
}
