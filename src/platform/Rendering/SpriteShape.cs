namespace RagBrawl.Platform;

/// <summary>The outline a code-made sprite draws.</summary>
public enum SpriteShape { Rectangle, RoundedRectangle, Circle, Capsule, Polygon, Texture }
