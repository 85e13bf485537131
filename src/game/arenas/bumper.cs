using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A bumper: a fighter that touches it is launched straight away from it, and the bumper swells and settles.</summary>
public sealed class bumper : Behaviour
{
    public const float LaunchSpeed = 200f, SwellFactor = 1.5f, SettleDivisor = 1.1f, CoolSeconds = 0.5f, PulseDepth = 7f;
    const float UnitMinLength = 1e-5f, BumpVolume = 0.8f;
    /// <summary>
    /// The steering lock a launch gives the victim (it decays by 1.4 a step: about ten steps). A walking fighter's
    /// steering drags its main body a walk's length each step and hands it back the velocity it had before, so a
    /// launch given while it walks would be held back for as long as it walks and thrown out when it stops.
    /// </summary>
    public const float LaunchSteerLock = 30f;

    public CharHP? victim;
    public Transform? victimTransform;
    public bool pushPending, bumperCooling;
    public float restScale = 1f;
    public float pulseScale;
    public Transform? pulseTransform;
    public bumper? bumperSelf;
    public SoundSource? audioSource;
    public SoundClip? bumpClip;
    PlayerDirection? victimSteering;

    protected override void Awake()
    {
        audioSource = WeaponSkeleton.FallbackSource(audioSource);
        pulseScale = restScale;
    }

    protected override void Step()
    {
        if (pushPending)
        {
            pushPending = false;
            var body = victim?.mainBody;
            if (body != null && victimTransform != null)
            {
                body.Velocity = LaunchSpeed * LaunchDirection(Transform.Position, victimTransform.Position);
                if (victimSteering != null) victimSteering.moveLock = MathF.Max(victimSteering.moveLock, LaunchSteerLock);
            }
            audioSource?.PlayOneShot(bumpClip, BumpVolume);
            return;
        }
        pulseScale /= SettleDivisor;
        SetPulse(pulseScale);
        if (pulseScale < restScale)
        {
            if (bumperSelf != null) bumperSelf.Enabled = false;
            SetPulse(restScale);
        }
    }

    protected override void OnContactEnter(Collision collision)
    {
        var other = collision.SceneObject;
        if (!Layers.IsFighterParts(other.Layer)) return;
        if (pushPending || bumperCooling) return;
        // A part with no fighter health above it has no one to launch.
        var health = other.GetComponentInParent<CharHP>();
        if (health == null || health.mainBody == null) return;
        bumperCooling = true;
        victim = health;
        victimTransform = health.mainBody.Transform;
        victimSteering = health.GetComponent<PlayerDirection>();
        pushPending = true;
        pulseScale = restScale * SwellFactor;
        SetPulse(pulseScale);
        Invoke(knockReturn, CoolSeconds);
        if (bumperSelf != null) bumperSelf.Enabled = true;
    }

    public void knockReturn()
    {
        bumperCooling = false;
        SetPulse(restScale);
    }

    /// <summary>The unit vector from the bumper to the fighter, measured in three dimensions; zero when they meet.</summary>
    public static Vector2 LaunchDirection(Vector3 bumperAt, Vector3 fighterAt)
    {
        var d = fighterAt - bumperAt;
        float length = d.Length();
        return length < UnitMinLength ? Vector2.Zero : new Vector2(d.X, d.Y) / length;
    }

    void SetPulse(float s)
    {
        if (pulseTransform != null) pulseTransform.LocalScale = new Vector3(s, s, PulseDepth);
    }
}
