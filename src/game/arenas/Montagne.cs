/*
 * Each Step applies the current size and then moves it towards settleStep times damping; disabling
 * sets the size back to zero, so the next enabling grows the mountain from nothing.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A rising mountain: from nothing it grows and settles at its full size.</summary>
public sealed class Montagne : Behaviour
{
    public float mountainScale;
    public float settleStep;
    public float damping = 1f;
    public float widthDivisor = 1f;
    public bool playRiseSound;
    public SoundSource? audioSource;
    public SoundClip? actionClip;

    protected override void Awake()
    {
        if (playRiseSound) audioSource = WeaponSkeleton.FallbackSource(audioSource);
    }

    protected override void OnEnable()
    {
        if (!playRiseSound) return;
        audioSource = inGameManag.Instance?.sfxSource;
        audioSource?.PlayOneShot(actionClip);
    }

    protected override void Step()
    {
        Transform.LocalScale = new Vector3(mountainScale / widthDivisor, mountainScale, mountainScale);
        // The gain shrinks as the size grows: with settleStep 1 and damping 4 the size goes 0, 1,
        // 1.75, 2.3125 and closes in on 4, where gain and loss cancel.
        mountainScale += settleStep - mountainScale / damping;
    }

    protected override void OnDisable()
    {
        mountainScale = 0f;
        Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>The size the mountain settles at.</summary>
    public static float SettledSize(float settleStep, float damping) => settleStep * damping;
}
