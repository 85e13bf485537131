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
    /// <summary>A block that crumbles, shrinks or breaks free.</summary>
    Crumble,
    /// <summary>Something that falls on the fighters and stuns them.</summary>
    Faller,
    Cage,
    Grow,
    Train,
    Meteor,
    Mountain,
    TimeBomb,
}
