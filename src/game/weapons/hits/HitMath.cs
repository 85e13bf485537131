using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The numbers of a weapon hit: strength from speed, damage by part, knock-back, clash lock and spark size.</summary>
public static class HitMath
{
    public const float BodyFactor = 0.66f;
    public const float LimbFactor = 0.5f;
    public const float HeadFactor = 0.83f;
    /// <summary>The fighter's main body gets this much more push than the limb that was hit.</summary>
    public const float MainBodyShare = 1.5f;
    /// <summary>Strength above this is cut before the knock-back.</summary>
    public const float StrengthCap = 200f;
    const float ClashBoost = 30f, ClashCap = 80f, ClashSparkMin = 15f, PartSparkMin = 5f;
    const float BodyBoost = 125f, LimbBoost = 30f, HeadBoost = 150f, PartDivisor = 3f, LimbCap = 40f;
    const float UnitMinLength = 0.00001f;

    /// <summary>Hit strength from the squared speed of the hit box (units²/s²).</summary>
    public static float Strength(float speedSquared)
    {
        float e = 0.5f * speedSquared + 41f;
        if (e > 160f) e = 0.3f * speedSquared + 80f;
        if (e < 49f) e = 3f * speedSquared;
        return e;
    }

    /// <summary>The damage factor of a fighter part; 0 for anything else.</summary>
    public static float PartFactor(PartKind part) => part switch
    {
        PartKind.Body => BodyFactor,
        PartKind.Limb => LimbFactor,
        PartKind.Head => HeadFactor,
        _ => 0f,
    };

    /// <summary>The amount handed to the touched fighter's health.</summary>
    public static float Damage(float baseDamage, PartKind part, float damageMultiplier)
        => baseDamage * PartFactor(part) * damageMultiplier;

    /// <summary>What a touched object is, by its tag (tested in the order body, limb, head, weapon).</summary>
    public static PartKind PartOf(SceneObject o)
    {
        if (o.CompareTag(Tags.bodyTag)) return PartKind.Body;
        if (o.CompareTag(Tags.limbTag)) return PartKind.Limb;
        if (o.CompareTag(Tags.headTag)) return PartKind.Head;
        if (o.CompareTag(Tags.weaponTag)) return PartKind.Weapon;
        return PartKind.Other;
    }

    /// <summary>Damage by the touched part's tag on a fighter's health; other objects take none.</summary>
    public static void DamageByTag(CharHP health, SceneObject part, float baseDamage, GameManager? gameManager)
    {
        var kind = PartOf(part);
        if (PartFactor(kind) > 0f) health.ApplyDamage(Damage(baseDamage, kind, gameManager != null ? gameManager.damageMultiplier : 1f));
    }

    /// <summary>The knock-back factor F for a hit of strength e on a part (for other contacts: the capped strength).</summary>
    public static float KnockBack(PartKind part, float strength)
    {
        float f = MathF.Min(strength, StrengthCap);
        return part switch
        {
            PartKind.Weapon => MathF.Min(f + ClashBoost, ClashCap),
            PartKind.Body => (f + BodyBoost) / PartDivisor,
            PartKind.Limb => MathF.Min((f + LimbBoost) / PartDivisor, LimbCap),
            PartKind.Head => (f + HeadBoost) / PartDivisor,
            _ => f,
        };
    }

    /// <summary>The steering lock a clash puts on the wielder: half of the capped strength.</summary>
    public static float ClashLock(float strength) => MathF.Min(strength, StrengthCap) * 0.5f;

    /// <summary>
    /// Whether a hit shows sparks: above the part's threshold, and only while the spark object is hidden, except on
    /// a body hit, which restarts a burst already showing.
    /// </summary>
    public static bool ShowsSparks(PartKind part, float knockBack, bool sparksShowing) => part switch
    {
        PartKind.Weapon => knockBack > ClashSparkMin && !sparksShowing,
        PartKind.Body => knockBack > PartSparkMin,
        PartKind.Limb or PartKind.Head => knockBack > PartSparkMin && !sparksShowing,
        _ => false,
    };

    /// <summary>
    /// The clash push direction: the unit vector from the hit box (at its depth) to the contact point (at depth 0),
    /// in the plane; zero when the two are closer than 0.00001.
    /// </summary>
    public static Vector2 ClashDirection(Vector2 contactPoint, Vector3 ownPosition)
    {
        var d = new Vector3(contactPoint.X, contactPoint.Y, 0f) - ownPosition;
        float length = d.Length();
        return length > UnitMinLength ? new Vector2(d.X, d.Y) / length : Vector2.Zero;
    }

    /// <summary>A clip index that favours the first clips: a whole number below another drawn below the count.</summary>
    public static int ClipIndex(int clipCount, RandomSource random) => random.Range(0, random.Range(0, clipCount));

    /// <summary>The start size range of a burst of strength F.</summary>
    public static ValueRange SparkSize(float knockBack) => new(knockBack / 120f, knockBack / 60f);
    /// <summary>The start lifetime of a burst of strength F, in seconds.</summary>
    public static float SparkLifetime(float knockBack) => knockBack / 50f;
    /// <summary>The start speed range of a burst of strength F.</summary>
    public static ValueRange SparkSpeed(float knockBack) => new(knockBack / 2.5f, knockBack);
}
