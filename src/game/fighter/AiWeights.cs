namespace RagBrawl.Game;

/// <summary>The computer opponent's chances for its four moves at one decision, and the draw among them.</summary>
public readonly record struct AiWeights(int Chase, int Wander, int Down, int Up)
{
    public int Total => Chase + Wander + Down + Up;

    /// <summary>
    /// The weights for a level (1..9): with the shield option on the bot chases more and holds down less; near its
    /// target it holds down (shield or down stance) more at high levels and up (dash) more at low ones. A survival
    /// bot neither holds down nor up.
    /// </summary>
    public static AiWeights For(int level, bool shieldOn, bool near, bool survivalMode)
    {
        int l = level;
        int chase, wander, down, up;
        if (shieldOn)
        {
            chase = 5 * l + 30;
            wander = 50 - 5 * l;
            down = near ? 2 * l : l;
        }
        else
        {
            chase = 6 * l + 20;
            wander = 30 - 3 * l;
            down = near ? 20 - l : 20 - 2 * l;
        }
        up = near ? 20 - 2 * l : 20 - l;
        if (survivalMode) down = up = 0;
        return new AiWeights(chase, wander, down, up);
    }

    /// <summary>
    /// The move for a draw r in [0, Total): each bound is inclusive, so r = Chase is still a chase and the hold-up
    /// move gets one chance less than its weight.
    /// </summary>
    public AiMove Pick(int r)
    {
        int bound = Chase;
        if (r <= bound) return AiMove.Chase;
        bound += Wander;
        if (r <= bound) return AiMove.Wander;
        bound += Down;
        if (r <= bound) return AiMove.HoldDown;
        return AiMove.HoldUp;
    }
}
