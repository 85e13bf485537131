/*
 * Drives the update check through real HTTP on a loopback server and judges it by the popup, the
 * log and the recorded exceptions. AddCheckScene registers a scene holding one check and its
 * hidden popup. RunCheck then starts that scene and steps frames until the check reports it is
 * done, so a scene has to be added before it is run. Answer and Redirect build the handlers that
 * write the raw responses. The last test goes through the menu scene instead, with the address
 * coming from the services settings.
 */
using System.Net.Sockets;
using RagBrawl.Platform;
using RagBrawl.Platform.Tests;

namespace RagBrawl.Game.Tests.Services;

public class CheckUpdateTests
{
    const int CheckScene = 93;

    /// <summary>A scene with one update check of the given addresses and versions, and its hidden popup.</summary>
    static void AddCheckScene(GameWorld w, string url, string local, TimeSpan? timeout = null)
        => w.AddScene(CheckScene, () =>
        {
            var popup = new SceneObject("popup");
            // The popup starts switched off, so finding it active later proves that the check
            // opened it.
            popup.SetActive(false);
            var check = new SceneObject("check").AddComponent<CheckUpdate>();
            check.versionUrl = url;
            check.localVersion = local;
            check.updatePopup = popup;
            // With no time-out given, the component keeps its own default.
            if (timeout is TimeSpan t) check.downloadTimeout = t;
        });

    static CheckUpdate RunCheck(GameWorld w)
    {
        w.Start(CheckScene);
        var check = SceneObject.FindObjectOfType<CheckUpdate>()!;
        // The done flag is also set after a failed, refused or skipped download, so the same wait
        // serves every case here. The frame limit turns a check that hangs into a failed assert.
        Assert.True(w.FramesUntil(() => check.downloadDone, 20000));
        return check;
    }

    static Func<NetworkStream, CancellationToken, Task> Redirect(string location) => async (s, ct) =>
    {
        await LoopbackServer.ReadRequest(s, ct);
        // The empty body and the closed connection complete the response, so a client that does
        // not follow the redirect has nothing left to wait for.
        await s.WriteAsync(System.Text.Encoding.ASCII.GetBytes($"HTTP/1.1 302 Found\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"), ct);
    };

    /// <summary>
    /// Each row is compared with local version 1.4. The oversized body is 3 characters plus 1022
    /// spaces, 1025 bytes, one more than 1 KiB, and it counts as no version at all although it
    /// begins with a newer one. The row that never answers waits on the cancellation token, the
    /// only thing that ends its delay.
    /// </summary>
    public static TheoryData<string, Func<NetworkStream, CancellationToken, Task>, bool, string> Servers => new()
    {
        // what the server does, its handler, popup shown, a log line that must be there
        { "newer", Answer("1.5\n"), true, "published version 1.5" },
        { "newer, four parts", Answer("1.4.0.1"), true, "published version 1.4.0.1" },
        { "same", Answer("1.4"), false, "published version 1.4" },
        { "older", Answer("1.3.9"), false, "published version 1.3.9" },
        { "not a version", Answer("+1.5"), false, "published version +1.5" },
        { "body over 1 KiB", Answer("1.5" + new string(' ', 1022)), false, CheckUpdate.VersionRemoteMissingText },
        { "no answer past the time-out", async (s, ct) => { await LoopbackServer.ReadRequest(s, ct); await Task.Delay(Timeout.Infinite, ct); }, false, "timed out" },
        { "server error", Answer("1.5", 500), false, CheckUpdate.VersionRemoteMissingText },
        { "redirect off the machine", Redirect("http://updates.example.invalid/version.txt"), false, "a redirect, not followed" },
    };

    /// <summary>
    /// The server error row sends 1.5, which would be newer than 1.4, so its hidden popup shows
    /// that the status decides before the body is compared.
    /// </summary>
    static Func<NetworkStream, CancellationToken, Task> Answer(string body, int status = 200) => async (s, ct) =>
    {
        await LoopbackServer.ReadRequest(s, ct);
        var bytes = System.Text.Encoding.UTF8.GetBytes(body);
        // Content-Length is taken from the encoded bytes, not from the characters of the text, so
        // it matches what is written next.
        await s.WriteAsync(System.Text.Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n"), ct);
        await s.WriteAsync(bytes, ct);
    };

    [Theory]
    [MemberData(nameof(Servers))]
    public async Task The_popup_shows_only_for_a_newer_published_version(string what, Func<NetworkStream, CancellationToken, Task> handler, bool popup, string logged)
    {
        // Declared before the world, so it is disposed after it and outlives the check that talks
        // to it.
        await using var server = new LoopbackServer(handler);
        using var w = new GameWorld();
        // A short time-out only where the server never answers; the others have the full one, however busy the machine.
        AddCheckScene(w, server.Url, "1.4", what.Contains("time-out") ? TimeSpan.FromMilliseconds(500) : null);
        var check = RunCheck(w);

        Assert.True(popup == check.updatePopup!.ActiveSelf, what);
        // Some expected texts may arrive as log lines and others as recorded exceptions, so both
        // are searched together.
        var lines = w.Engine.RecentLog.Select(l => l.message).Concat(w.Engine.Exceptions.Entries.Select(e => e.Message)).ToList();
        Assert.Contains(lines, l => l.Contains(logged));
        // A text that is not a version is not newer, said in one line.
        Assert.Equal(what == "not a version" ? 1 : 0, w.Engine.Exceptions.Count);
    }

    [Fact]
    public void Without_an_address_nothing_is_asked_and_a_later_check_still_compares()
    {
        using var w = new GameWorld();
        AddCheckScene(w, "  ", "1.4");
        // An address of blanks still lets the check finish; otherwise this wait would run into its
        // limit.
        var check = RunCheck(w);
        Assert.False(check.updatePopup!.ActiveSelf);
        Assert.DoesNotContain(w.Engine.RecentLog, l => l.message.Contains("update check:") && l.level >= LogLevel.Warning);
        // The once-per-game comparison has not been used up, which leaves it to a later check that
        // has an address.
        Assert.False(CheckUpdate.GetChecked());
    }

    [Fact]
    public void An_address_off_the_machine_is_never_asked()
    {
        using var w = new GameWorld();
        AddCheckScene(w, "http://updates.example.invalid/version.txt", "1.4");
        var check = RunCheck(w);
        Assert.False(check.updatePopup!.ActiveSelf);
        // The refusal names the settings key that governs other hosts, so the log tells the reader
        // where to look.
        Assert.Contains(w.Engine.RecentLog, l => l.message.Contains("is not this machine") && l.message.Contains(ServicesSettings.UpdateCheckAnyHostKey));
        Assert.Contains(w.Engine.RecentLog, l => l.message == CheckUpdate.VersionRemoteMissingText);
    }

    [Fact]
    public async Task The_comparison_runs_once_per_game_even_when_the_first_check_failed()
    {
        await using var newer = new LoopbackServer(Answer("2.0"));
        using var w = new GameWorld();
        // With an empty local version there is nothing to compare 2.0 with, yet this run still
        // uses up the game's one comparison.
        AddCheckScene(w, newer.Url, "");
        RunCheck(w);
        Assert.Contains(w.Engine.RecentLog, l => l.message == CheckUpdate.VersionLocalMissingText);

        AddCheckScene(w, newer.Url, "1.4");
        var second = RunCheck(w);
        // The second check does download 2.0, which is newer than 1.4. The popup stays hidden only
        // because the comparison has already run in this game.
        Assert.Equal("2.0", second.remoteVersion);
        Assert.False(second.updatePopup!.ActiveSelf);
    }

    [Fact]
    public async Task The_menu_checks_the_address_of_the_services_settings_and_the_popup_closes()
    {
        // The test sets no local version here, so the published one is high enough to beat
        // whatever the menu scene carries.
        await using var newer = new LoopbackServer(Answer("99.0"));
        using var w = new GameWorld(services: $$"""{ "updateCheckUrl": "{{newer.Url}}" }""");
        w.Start();
        var check = SceneObject.FindObjectOfType<CheckUpdate>()!;
        Assert.True(w.FramesUntil(() => check.downloadDone));
        var popup = check.updatePopup!;
        Assert.True(popup.ActiveSelf);

        check.ClosePopUp(popup);
        w.Frames(1);
        Assert.False(popup.ActiveSelf);
        // Closing the popup removes the check component too, not just the popup from view.
        Assert.Null(SceneObject.FindObjectOfType<CheckUpdate>());
    }
}
