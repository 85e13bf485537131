namespace RagBrawl.Platform;

/// <summary>
/// Finds the button presses that the window library's per-frame state missed (pressed and released between two
/// frames), by comparing its count of presses with the count of a second source that sees every press (the X
/// server's raw events). The two sources can be a frame apart either way, so a press counts as missed only once
/// the window library has not caught up for two frames in a row.
/// </summary>
internal sealed class MissedPressCounter
{
    // Presses seen by the second source and not (yet) by the window library nor reported.
    long balance;
    bool behindLastFrame, aheadLastFrame;

    /// <summary>Adds this frame's presses of each source; true when a missed press should reach the game now.</summary>
    public bool Update(int pressesSeen, bool windowLibraryPressed)
    {
        balance += pressesSeen - (windowLibraryPressed ? 1 : 0);
        if (balance < 0)
        {
            // The window library ahead: the other source delivers its press late, or did not count it (a press
            // that gave the window its focus); after two frames it is forgiven.
            if (aheadLastFrame) balance = 0;
            aheadLastFrame = balance < 0;
        }
        else aheadLastFrame = false;

        if (balance <= 0) { behindLastFrame = false; return false; }
        if (!behindLastFrame) { behindLastFrame = true; return false; }
        balance--;
        behindLastFrame = false;
        return true;
    }
}
