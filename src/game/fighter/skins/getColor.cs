using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A skin sprite that takes the colour of the fighter part it is worn on, once, shortly after the round starts.</summary>
public sealed class getColor : Behaviour
{
    /// <summary>After the fighters are painted.</summary>
    public const float SetColorDelay = 0.1f;

    /// <summary>[0] the main sprite, [1] the accent sprite.</summary>
    public List<SpriteRenderer> skinRenderers = new();
    public bool twoTone;
    public bool tintParticles;
    public ParticleSystem? skinParticles;

    protected override void Start() => Invoke(SetColor, SetColorDelay);

    /// <summary>The main sprite (or the particles) takes the parent's colour; with two tones the accent takes its accent.</summary>
    public void SetColor()
    {
        var source = SceneObject.Parent?.GetComponent<SpriteRenderer>();
        if (source == null) return;
        var colour = source.Color;
        if (twoTone)
        {
            if (skinRenderers.Count > 0) skinRenderers[0].Color = colour;
            if (skinRenderers.Count > 1) skinRenderers[1].Color = SkinColours.Accent(colour);
        }
        else if (tintParticles)
        {
            if (skinParticles != null) skinParticles.StartColor = colour;
        }
        else if (skinRenderers.Count > 0) skinRenderers[0].Color = colour;
    }
}
