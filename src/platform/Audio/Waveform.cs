namespace RagBrawl.Platform;

/// <summary>The shape of a synthesized tone. Noise in a tone is random steps at the tone's frequency (a pitched rumble).</summary>
public enum Waveform { Sine, Square, Triangle, Saw, Noise }
