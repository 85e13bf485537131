using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>Keeps a text's dark shadow copy showing the same words at the same size.</summary>
public sealed class ShadowText : Behaviour
{
    public TextMesh? shadow;
    TextMesh? text;

    protected override void Awake() => text = GetComponent<TextMesh>();

    protected override void LateFrame()
    {
        if (text == null || shadow == null) return;
        if (!ReferenceEquals(shadow.Text, text.Text)) shadow.Text = text.Text;
        shadow.FontSize = text.FontSize;
        shadow.Anchor = text.Anchor;
        shadow.Enabled = text.Enabled;
    }
}
