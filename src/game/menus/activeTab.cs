using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A picker page: when it opens, its list is held at its remembered place for a few frames.</summary>
public sealed class activeTab : Behaviour
{
    public const int PinFrames = 5;

    public MenuSelect? menuSelect;
    public bool pinListA;

    protected override void OnEnable()
    {
        if (menuSelect == null) return;
        if (pinListA) menuSelect.pickerScrollPinA = PinFrames;
        else menuSelect.pickerScrollPinB = PinFrames;
    }
}
