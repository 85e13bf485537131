namespace RagBrawl.Game;

/// <summary>The soak tester's switch: while on, both touch sticks return a scripted direction.</summary>
public static class TestInput
{
    public static bool testModeActive;
}
