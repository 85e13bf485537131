/*
 * Wears a block down through contacts with weapon-tagged objects: the health left after a hit is
 * also the grey level of the sprite and the volume of the sound. At zero or below the object
 * switches off, and being disabled puts health and colour back for its next use.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A destructible block: each weapon hit takes 0.06 of its health and darkens it; the seventeenth breaks it.</summary>
public sealed class BlockDes : Behaviour
{
    public const float HitDamage = 0.06f;

    public float blockHealth = 1f;
    public SpriteRenderer? shadeSprite;
    public SoundClip?[] hitClips = new SoundClip?[3];
    public bool playHitSounds;
    public SoundSource? audioSource;

    protected override void Awake()
    {
        blockHealth = 1f;
        if (playHitSounds) audioSource = WeaponSkeleton.FallbackSource(audioSource);
    }

    protected override void OnContactEnter(Collision collision)
    {
        if (!collision.SceneObject.CompareTag(Tags.weaponTag)) return;
        blockHealth -= HitDamage;
        if (blockHealth <= 0f)
        {
            // Returning here keeps a negative health from reaching the colour or the volume.
            SceneObject.SetActive(false);
            return;
        }
        float h = blockHealth;
        if (shadeSprite != null) shadeSprite.Color = new Color(h, h, h, 1f);
        if (playHitSounds && hitClips.Length > 0)
            audioSource?.PlayOneShot(hitClips[Engine.Random.Range(0, hitClips.Length)], h);
    }

    protected override void OnDisable()
    {
        blockHealth = 1f;
        if (shadeSprite != null) shadeSprite.Color = Color.white;
    }
}
