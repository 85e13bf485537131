namespace RagBrawl.Platform;

/// <summary>Where text sits relative to its anchor point (text meshes) or inside its rectangle (interface text).</summary>
public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }
