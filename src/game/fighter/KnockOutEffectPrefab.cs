/*
 * Builds a hidden object tree holding two particle bursts and a shadowed text label. Everything
 * hangs under one root, so switching that root on or off governs the whole effect. KnockOutWiring
 * builds it once per match link and hands it to the framing camera as koEffect.
 */
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Builds the knock-out effect the match camera shows on the loser: "K.O." over a burst of stars and sparks.</summary>
public static class KnockOutEffectPrefab
{
    public const string ObjectName = "KO Effect";
    const string LabelText = "K.O.";
    const float LabelFontSize = 22f;

    /// <summary>Makes the effect hidden; showing it plays the bursts once.</summary>
    public static SceneObject Build(SceneObject? parent = null)
    {
        var root = new SceneObject(ObjectName, parent);
        root.Transform.LocalPosition = new Vector3(0f, 0f, -2f);

        var stars = EffectBursts.OneShot(root, ParticleLook.Circle, 0.5f, 24);
        stars.StartColor = Color.FromHex("FFE066");
        // The end colour has zero alpha, so the stars fade out over their lifetime instead of
        // vanishing abruptly; the sparks below do the same.
        stars.ColorOverLifetime = new ColorGradient(Color.white, Color.FromHex("FF8C42").WithAlpha(0f));
        stars.StartSpeed = new ValueRange(2f, 5f);
        stars.StartSize = new ValueRange(0.25f, 0.45f);
        stars.EndSize = 0.2f;
        stars.StartLifetime = new ValueRange(0.6f, 1.2f);
        stars.Drag = 2f;

        var sparks = EffectBursts.OneShot(new SceneObject("KO Sparks", root), ParticleLook.Streak, 0.3f, 40);
        sparks.StartColor = Color.white;
        sparks.ColorOverLifetime = new ColorGradient(Color.FromHex("FFF3B0"), Color.FromHex("FF5E5B").WithAlpha(0f));
        sparks.StartSpeed = new ValueRange(6f, 12f);
        sparks.StartSize = new ValueRange(0.06f, 0.12f);
        sparks.StartLifetime = new ValueRange(0.3f, 0.7f);
        sparks.GravityModifier = 0.5f;

        var label = new SceneObject("KO Label", root);
        label.Transform.LocalPosition = new Vector3(0f, 3f, -0.5f);
        var shadow = new SceneObject("KO Label Shadow", label);
        // The shadow is a child of the label, so it moves along with it. Its z of +0.1 puts it
        // behind the text, as smaller z is drawn in front.
        shadow.Transform.LocalPosition = new Vector3(0.12f, -0.12f, 0.1f);
        var back = shadow.AddComponent<TextMesh>();
        back.Text = LabelText;
        back.FontSize = LabelFontSize;
        back.Color = new Color(0.1f, 0.05f, 0.1f, 0.8f);
        var text = label.AddComponent<TextMesh>();
        text.Text = LabelText;
        text.FontSize = LabelFontSize;
        text.Color = Color.FromHex("FFE066");

        // Hidden only once the tree is complete, so a caller receives it ready to show.
        root.SetActive(false);
        return root;
    }
}
