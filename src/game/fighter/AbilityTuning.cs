using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The dash and energy shield's look and size on a fighter: the gauge above the head, the bubble's growth and colours.</summary>
public sealed class AbilityTuning
{
    /// <summary>Height of the gauge's centre above the chest's centre.</summary>
    public float gaugeHeight = 1.45f;
    /// <summary>Bubble diameter at scale 1; grown to 6 / 1.4 it is about 4.3 units across, round the whole fighter.</summary>
    public float bubbleDiameter = 1f;
    public float bubbleStartScale = 1f;
    public float bubbleGrowStep = 0.3f;
    public Color seatOneTint = new(0.35f, 0.8f, 1f, 1f);
    public Color seatTwoTint = new(1f, 0.45f, 0.4f, 1f);
    /// <summary>Drawn above the fighter's parts.</summary>
    public int sortingOrder = 60;
}
