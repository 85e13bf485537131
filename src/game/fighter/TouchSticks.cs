using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>The stick canvas and its parts, as the stick builder made them.</summary>
public sealed record TouchSticks(SceneObject Canvas, LeftJoystick Left, RightJoystick Right, DualJoystickTouchContoller Controller);
