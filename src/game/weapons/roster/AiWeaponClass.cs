namespace RagBrawl.Game;

/// <summary>When the computer opponent uses its weapon's special: only near its target, at any time, and also while avoiding a danger zone.</summary>
public readonly record struct AiWeaponClass(bool FireWhenNear, bool FireAnyTime, bool FireWhileAvoiding)
{
    /// <summary>No class: an id outside the roster (random, none, out of range).</summary>
    public static readonly AiWeaponClass None = new(false, false, false);
    /// <summary>Close-range weapons fire only near the target.</summary>
    public static readonly AiWeaponClass Near = new(true, false, false);
    public static readonly AiWeaponClass NearAvoiding = new(true, false, true);
    /// <summary>Ranged and trick weapons fire at any time.</summary>
    public static readonly AiWeaponClass AnyTime = new(false, true, false);
    public static readonly AiWeaponClass AnyTimeAvoiding = new(false, true, true);
}
