/*
 * Start draws the count and schedules TimeBombTick, which on each call either lowers the number on
 * the face or, once it stands at zero, sets off the blast. The repeating call is not cancelled
 * here, so the detonated flag is what keeps later ticks from exploding again.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A timed bomb: it counts down from 25 to 29 seconds on its face and explodes where it has been pushed to.</summary>
public sealed class TimeBomb : Behaviour
{
    public const int MinSeconds = 25, MaxSeconds = 29;
    public const float FirstTick = 0.1f, TickPeriod = 1f;

    public int secondsLeft;
    public SceneObject? countText;
    public SceneObject? explosionObject;
    public RigidBody? body;
    public SoundSource? audioSource;
    public SoundClip? actionClip;
    public bool detonated;
    /// <summary>The bomb's own look, hidden when it goes off.</summary>
    public SpriteRenderer? bombSprite;

    protected override void Start()
    {
        secondsLeft = Engine.Random.Range(MinSeconds, MaxSeconds + 1);
        // With 25 drawn, the tick at 0.1 s shows 24, the one at 24.1 s shows 0 and the one at 25.1
        // s explodes.
        InvokeRepeating(TimeBombTick, FirstTick, TickPeriod);
        body = GetComponent<RigidBody>();
        audioSource = inGameManag.Instance?.sfxSource;
        bombSprite ??= GetComponent<SpriteRenderer>();
    }

    public void TimeBombTick()
    {
        if (detonated) return;
        var text = countText?.GetComponent<TextMesh>();
        if (secondsLeft != 0)
        {
            secondsLeft--;
            if (text != null) text.Text = secondsLeft.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return;
        }
        if (explosionObject != null)
        {
            // Moved before it is activated, so the blast starts where the bomb lies now.
            explosionObject.Transform.Position = Transform.Position;
            explosionObject.SetActive(true);
        }
        audioSource?.PlayOneShot(actionClip);
        if (body != null) body.Constraints = RigidBodyConstraints.FreezeAll;
        if (text != null) text.Text = "";
        if (bombSprite != null) bombSprite.Enabled = false;
        detonated = true;
    }
}
