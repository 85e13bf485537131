using System.Numerics;

namespace RagBrawl.Platform;

/// <summary>
/// Short-lived particles sent out from the object, in bursts and at a steady rate, moving in world space under
/// an optional gravity. Switching it off clears it; switching it on again (with <see cref="PlayOnEnable"/>)
/// restarts it from its first burst. It runs on scaled time.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Rotation;
        public Color Color;
    }

    Particle[] particles = new Particle[64];
    int alive;
    float time, rateCarry;
    int nextBurst;
    bool playing;
    uint seed;
    Rect bounds;

    public bool PlayOnEnable = true;
    /// <summary>Seconds of one cycle; a looping system starts its bursts again after each.</summary>
    public float Duration = 1f;
    public bool Looping = true;
    public ValueRange StartLifetime = 1f;
    public ValueRange StartSpeed = 3f;
    public ValueRange StartSize = 0.2f;
    public Color StartColor = Color.white;
    /// <summary>Multiplies the particle's start colour over its life.</summary>
    public ColorGradient ColorOverLifetime = Color.white;
    /// <summary>Size at the end of a particle's life as a share of its start size.</summary>
    public float EndSize = 1f;
    /// <summary>Multiple of the standard downward gravity (9.81 units/s²).</summary>
    public float GravityModifier;
    /// <summary>Share of the speed lost per second.</summary>
    public float Drag;
    public float RateOverTime = 10f;
    /// <summary>Bursts in order of time.</summary>
    public ParticleBurst[] Bursts = Array.Empty<ParticleBurst>();
    /// <summary>Particles leave within this many degrees of the object's up direction (360: every way).</summary>
    public float SpreadAngle = 360f;
    /// <summary>Particles start anywhere within this radius of the object.</summary>
    public float Radius;
    public ParticleLook Look = ParticleLook.Circle;
    public int MaxParticles = 300;

    public bool IsPlaying => playing;
    /// <summary>Playing, or particles still alive.</summary>
    public bool IsAlive => playing || alive > 0;
    public int ParticleCount => alive;

    // Each system of an engine draws from its own sequence, numbered per engine so that runs repeat.
    protected internal override void Awake() { seed = (uint)SceneObject.engine.NextParticleSeed() * 2654435761u | 1u; }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable) { Clear(); Play(); }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        playing = false;
        Clear();
    }

    protected internal override void Frame() => Simulate(Engine.Time.Delta);

    /// <summary>Starts (or restarts) emitting from the beginning of the cycle; live particles stay.</summary>
    public void Play()
    {
        playing = true;
        time = 0f;
        rateCarry = 0f;
        nextBurst = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => playing = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear() => alive = 0;

    /// <summary>Sends out particles at once.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++) Spawn();
    }

    void Simulate(float dt)
    {
        if (dt <= 0f) return;
        if (playing)
        {
            time += dt;
            while (nextBurst < Bursts.Length && Bursts[nextBurst].Time <= time) Emit(Bursts[nextBurst++].Count);
            rateCarry += RateOverTime * dt;
            int n = (int)rateCarry;
            rateCarry -= n;
            Emit(n);
            if (time >= Duration)
            {
                if (Looping) { time -= Duration; nextBurst = 0; }
                else playing = false;
            }
        }
        float g = -9.81f * GravityModifier * dt;
        float keep = Drag > 0f ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        bounds = new Rect(Transform.Position2.X, Transform.Position2.Y, 0f, 0f);
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                particles[i] = particles[--alive];
                i--;
                continue;
            }
            p.Velocity.Y += g;
            p.Velocity *= keep;
            p.Position += p.Velocity * dt;
            bounds.Encapsulate(p.Position - new Vector2(p.Size));
            bounds.Encapsulate(p.Position + new Vector2(p.Size));
        }
    }

    void Spawn()
    {
        if (alive >= MaxParticles) return;
        if (alive == particles.Length) Array.Resize(ref particles, Math.Min(MaxParticles, particles.Length * 2));
        float up = Transform.Rotation + 90f;
        float angle = up + (Next() - 0.5f) * SpreadAngle;
        var dir = Mathf.FromAngle(angle);
        var origin = Transform.Position2;
        if (Radius > 0f) origin += Mathf.FromAngle(Next() * 360f) * (Radius * MathF.Sqrt(Next()));
        particles[alive++] = new Particle
        {
            Position = origin,
            Velocity = dir * StartSpeed.Pick(Next()),
            Life = MathF.Max(0.01f, StartLifetime.Pick(Next())),
            Size = StartSize.Pick(Next()),
            Rotation = Next() * 360f,
            Color = StartColor,
        };
    }

    // Particles use their own random numbers so effects never change the game's random sequence.
    float Next()
    {
        seed ^= seed << 13; seed ^= seed >> 17; seed ^= seed << 5;
        return (seed & 0xFFFFFF) / (float)0x1000000;
    }

    internal override bool GetBounds(out Rect b)
    {
        b = bounds;
        return alive > 0;
    }

    internal override void Draw(Painter p)
    {
        float ppu = p.Map.Scale;
        for (int i = 0; i < alive; i++)
        {
            ref var q = ref particles[i];
            float t = q.Age / q.Life;
            var c = Painter.ToRl(q.Color * ColorOverLifetime.Evaluate(t));
            if (c.A == 0) continue;
            float size = q.Size * Mathf.LerpUnclamped(1f, EndSize, t);
            if (size <= 0f) continue;
            var centre = p.Map.Apply(q.Position);
            float r = size * 0.5f * ppu;
            switch (Look)
            {
                case ParticleLook.Square:
                    {
                        var m = Affine2.FromTransform(q.Position, q.Rotation, Vector2.One);
                        int n = ShapeOutline.Rectangle(p.Local, size, size);
                        p.MapLocal(n, m);
                        p.FillConvex(n, c);
                        break;
                    }
                case ParticleLook.Streak:
                    {
                        // A capsule along the motion, longer the faster the particle goes.
                        float speed = q.Velocity.Length();
                        float len = MathF.Max(size, speed * 0.05f);
                        var m = Affine2.FromTransform(q.Position, Mathf.Angle(q.Velocity), Vector2.One);
                        int n = ShapeOutline.Capsule(p.Local, len, size, ppu);
                        p.MapLocal(n, m);
                        p.FillConvex(n, c);
                        break;
                    }
                default:
                    p.Circle(centre, r, c);
                    break;
            }
        }
    }
}
