using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The particle set-up that every one-shot effect shares (sparks, stars, puffs): one burst, no emission rate, no loop.</summary>
public static class EffectBursts
{
    /// <summary>Adds a particle system to the object that plays one burst of <paramref name="count"/> particles each time it is shown.</summary>
    public static ParticleSystem OneShot(SceneObject o, ParticleLook look, float duration, int count)
    {
        var p = o.AddComponent<ParticleSystem>();
        p.Look = look;
        p.Looping = false;
        p.Duration = duration;
        p.RateOverTime = 0f;
        p.Bursts = [new ParticleBurst(0f, count)];
        return p;
    }
}
