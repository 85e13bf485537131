namespace RagBrawl.Game;

/// <summary>The values a weapon gives one of its hit boxes: damage, the knock-back by what it strikes, and the sound set.</summary>
public readonly record struct HitBoxTuning(float BaseDamage, float ClashForce, float HeadForce, float BodyForce, float LimbForce, ArmeObject? Sounds);
