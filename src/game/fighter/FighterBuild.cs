using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// What the fighter builder made: the root, its controller, the eleven parts and their sprites in colour-string order,
/// the eleven companion sprites (joints, hands and feet), the dark outlines, the spin stun and the health.
/// </summary>
public sealed record FighterBuild(SceneObject Root, PlayerDirection Controller, RigidBody[] Parts,
    SpriteRenderer[] Renderers,
    SpriteRenderer[] Companions, SpriteRenderer[] Outlines, TournateState Spin, CharHP Health);
