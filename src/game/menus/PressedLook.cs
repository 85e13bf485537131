using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A menu button's pressed state: its face sinks onto its lip and darkens while a finger holds it.</summary>
public sealed class PressedLook : Behaviour
{
    const float PressedShade = 0.85f;

    public SpriteRenderer? face;
    public float lipDrop;
    public bool pressed;
    Color upColour;

    protected override void Start()
    {
        if (face != null) upColour = face.Color;
    }

    public void SetPressed(bool on)
    {
        if (on == pressed || face == null) return;
        if (on) upColour = face.Color;
        pressed = on;
        face.Transform.LocalPosition = new Vector3(0f, on ? -lipDrop * 0.8f : 0f, face.Transform.LocalPosition.Z);
        face.Color = on ? MenuArt.Shade(upColour, PressedShade) : upColour;
    }
}
