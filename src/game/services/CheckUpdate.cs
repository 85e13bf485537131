using System.Collections;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>At start, downloads the published version text and shows the update popup when it is newer than the installed version.</summary>
public sealed class CheckUpdate : Behaviour
{
    /// <summary>A version text is short: a longer answer is not one.</summary>
    public const int MaxVersionBytes = 1024;
    public const string VersionLocalMissingText = "update check: the installed version is not set";
    public const string VersionRemoteMissingText = "update check: no published version was received";
    const string LocalLabel = "update check: installed version ";
    const string RemoteLabel = "update check: published version ";

    static readonly PerEngine<bool> checkedSlot = new();

    public string versionUrl = "";
    public string localVersion = "";
    public string remoteVersion = "";
    public SceneObject? updatePopup;
    /// <summary>How long the download may take in all.</summary>
    public TimeSpan downloadTimeout = HttpText.Timeout;
    /// <summary>True once this object's download has ended and the comparison (if any) has run.</summary>
    public bool downloadDone;
    readonly CancellationTokenSource cancel = new();

    protected override void Start() => StartRoutine(DownloadVersion(versionUrl));

    protected override void OnDestroy() => cancel.Cancel();

    /// <summary>Returns whether the comparison has already run in this game, and marks it as run.</summary>
    public static bool GetChecked()
    {
        bool was = checkedSlot.Value;
        checkedSlot.Value = true;
        return was;
    }

    IEnumerator DownloadVersion(string url)
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            // No address configured: nothing is asked and nothing is shown.
            Log.Debug("update check: no version address, no check");
            downloadDone = true;
            yield break;
        }
        url = url.Trim();
        var rule = HostRule.FromSetting(ServicesApp.For(Engine).Settings, ServicesSettings.UpdateCheckAnyHostKey);
        HttpTextResult result;
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && !rule.Allows(uri)) result = HttpTextResult.Fail(rule.Refusal(uri));
        else
        {
            // Only the address checked above is asked: no redirect to elsewhere, no proxy in between.
            var download = HttpText.GetAsync(url, MaxVersionBytes, downloadTimeout, cancel.Token, direct: true);
            while (!download.IsCompleted) yield return null;
            result = download.Result;
        }
        if (!result.Ok) Log.Warn($"update check: the version download failed: {result.Error}");
        // A version file usually ends with a line break; the number itself is judged strictly.
        remoteVersion = result.Ok ? result.Text.TrimEnd('\r', '\n') : "";
        CompareVersions();
        downloadDone = true;
    }

    /// <summary>Compares the installed and the published versions, once per game; a newer published one shows the popup.</summary>
    public void CompareVersions()
    {
        if (GetChecked()) return;
        if (string.IsNullOrWhiteSpace(localVersion))
        {
            Log.Error(VersionLocalMissingText);
            return;
        }
        if (string.IsNullOrWhiteSpace(remoteVersion))
        {
            Log.Error(VersionRemoteMissingText);
            return;
        }
        Log.Info(LocalLabel + localVersion);
        Log.Info(RemoteLabel + remoteVersion);
        if (IsNewer(localVersion, remoteVersion)) updatePopup?.SetActive(true);
    }

    /// <summary>True when <paramref name="remote"/> is a later version than <paramref name="local"/>; a text that is not a version is never newer.</summary>
    public static bool IsNewer(string local, string remote)
    {
        if (!VersionNumber.TryParse(local, out var l))
        {
            ErrorLog.LogError($"Update check: the installed version '{local}' is not two to four dot-separated whole numbers");
            return false;
        }
        if (!VersionNumber.TryParse(remote, out var r))
        {
            ErrorLog.LogError($"Update check: the published version '{remote}' is not two to four dot-separated whole numbers");
            return false;
        }
        return l.CompareTo(r) < 0;
    }

    /// <summary>The popup's button: opens the link set on it.</summary>
    public void OpenURL(string link) => LinkOpener.Open(link);

    /// <summary>The popup's close button: hides the popup and ends this check.</summary>
    public void ClosePopUp(SceneObject popup)
    {
        popup.SetActive(false);
        SceneObject.Destroy(this);
    }

    /// <summary>Keeps this object across scene loads (for scene events; the game does not call it).</summary>
    public void KeepAcrossScenes() => SceneObject.DontDestroyOnLoad(SceneObject);
}
