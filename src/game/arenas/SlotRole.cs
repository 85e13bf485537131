namespace RagBrawl.Game;

/// <summary>The kind of prop or hazard an arena keeps a place for.</summary>
public enum SlotRole
{
    /// <summary>A hazard that knocks out at a touch (spikes, lava, saws, acid, rails).</summary>
    Lethal,
    Bumper,
    Mine,
    /// <summary>A platform or vehicle that moves back and forth.</summary>
    Mover,
    /// <summary>A block that blinks in and out.</summary>
    Blinker,
    Rotator,
    /// <summary>A block that crumbles away once touched.</summary>
    Crumble,
    /// <summary>A block that jumps to full size at a touch and shrinks away.</summary>
    Shrink,
    /// <summary>Blocks held in place until a hard hit breaks them free.</summary>
    BreakFree,
    /// <summary>A block that weapon hits wear down and break.</summary>
    Destructible,
    /// <summary>A block that flashes and throws other blocks away.</summary>
    Repel,
    /// <summary>A platform that bobs up and down.</summary>
    Bob,
    /// <summary>Something that falls on the fighters and stuns them.</summary>
    Faller,
    Cage,
    Grow,
    Train,
    Meteor,
    Mountain,
    TimeBomb,
    /// <summary>One end of a pair of portals that stand in the arena for the whole round (slots pair up in order).</summary>
    Portal,
}
