using System.Globalization;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>A frame-rate counter that shows the mean of the last three readings, as it is (60, 59.666668 ...).</summary>
public sealed class framePers : Behaviour
{
    /// <summary>Frame times are floats: 1/60 s stored as one reads as 59.99999 frames per second.</summary>
    const float ReadingTolerance = 1e-3f;

    public TextMesh? fpsText;
    public float[] fpsSamples = new float[3];
    public int sampleIndex;
    public float averageFps;

    protected override void Start() => fpsText = GetComponent<TextMesh>();

    protected override void Frame()
    {
        float dt = Time.unscaledDeltaTime;
        // A frame of no length gives no reading.
        if (!(dt > 0f)) return;
        fpsSamples[sampleIndex] = MathF.Floor(1f / dt + ReadingTolerance);
        sampleIndex++;
        if (sampleIndex < fpsSamples.Length) return;
        sampleIndex = 0;
        float sum = 0f;
        for (int i = 0; i < fpsSamples.Length; i++) sum += fpsSamples[i];
        averageFps = sum / fpsSamples.Length;
        if (fpsText != null) fpsText.Text = averageFps.ToString(CultureInfo.InvariantCulture);
    }
}
