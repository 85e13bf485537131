/*
 * Checks the in-match interface on a real match scene: that its graphics stay inside the window,
 * and that its buttons and the Escape key reach the game. The tests invoke the buttons' click
 * events directly and read the result from the time scale, the panels' active state or the
 * manager's weapon choice.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Match;

public class MatchInterfaceTests
{
    [Fact]
    public void Every_panel_fits_the_window_and_every_label_fits_its_button()
    {
        using var m = new MatchWorld();
        m.OpenMatch();
        var im = m.InMatch;
        // The search below does not ask for inactive objects, so each panel must be on for its
        // graphics to be measured.
        foreach (var panel in new[] { im.roundEndPanel, im.ratePanel, im.streakPanel, im.pausePanel, im.weaponOfferPanel, im.pauseButton })
            panel!.SetActive(true);
        var window = new Rect(0, 0, m.Engine.ScreenWidth, m.Engine.ScreenHeight);
        foreach (var g in SceneObject.FindObjectsOfType<Graphic>())
        {
            var r = g.RectTransform.GetScreenRect();
            Assert.True(r.X >= -0.5f && r.Y >= -0.5f && r.XMax <= window.XMax + 0.5f && r.YMax <= window.YMax + 0.5f, $"{g.Name} leaves the window: {r}");
            // Only a text directly under a button is held to this rule. The 20 units are the
            // margin of both sides together: a button 200 wide takes a text of up to 180.
            if (g is Text t && t.SceneObject.Parent?.GetComponent<Button>() is Button b)
                Assert.True(t.PreferredSize.X <= b.RectTransform.RectSize.X - 20f, $"'{t.Content}' is wider than its button");
        }
    }

    [Fact]
    public void The_buttons_call_the_match_manager()
    {
        using var m = new MatchWorld();
        m.OpenMatch();
        var pause = m.InMatch.pauseButton!.GetComponent<Button>()!;
        pause.OnClick.Invoke();
        Assert.Equal(0f, m.Engine.Time.TimeScale);
        var cont = m.InMatch.pausePanel!.GetComponentsInChildren<Button>(true).Single(b => b.Name == "Continue Button");
        cont.OnClick.Invoke();
        Assert.Equal(1f, m.Engine.Time.TimeScale);
        var weapon = (Button)m.InMatch.weaponButtonImages[2]!;
        weapon.OnClick.Invoke();
        // The images and the ids are parallel arrays, so the button at index 2 must choose the id
        // at index 2.
        Assert.Equal(m.InMatch.weaponButtonIds[2], m.Manager.weaponP1);
    }

    [Fact]
    public void Escape_pauses_the_match_and_again_continues_it()
    {
        using var m = new MatchWorld();
        m.OpenMatch();
        var im = m.InMatch;
        m.Engine.Input.PressKey(Key.Escape);
        m.Frames(1);
        Assert.Equal((0f, false, true), (m.Engine.Time.TimeScale, im.pauseButton!.ActiveSelf, im.pausePanel!.ActiveSelf));
        // Three frames without a new press show that one press toggles only once and that the
        // pause holds.
        m.Frames(3);
        Assert.Equal(0f, m.Engine.Time.TimeScale);
        m.Engine.Input.PressKey(Key.Escape);
        m.Frames(1);
        Assert.Equal((1f, true, false), (m.Engine.Time.TimeScale, im.pauseButton.ActiveSelf, im.pausePanel.ActiveSelf));
    }
}
