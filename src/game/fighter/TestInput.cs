using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The soak tester's switch: while on, both touch sticks return a scripted direction. It belongs to the running engine.</summary>
public static class TestInput
{
    static readonly PerEngine<bool> testModeSlot = new();

    public static bool testModeActive { get => testModeSlot.Value; set => testModeSlot.Value = value; }
}
