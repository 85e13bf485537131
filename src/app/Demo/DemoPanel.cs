/*
 * Connects the demo widgets to sounds and text. Start adds the listeners, which end by calling
 * Refresh to rewrite the readout, while Frame animates the fill and reports the first touch. The
 * public fields must be filled before Start runs, as DemoScene.BuildInterface does.
 */
using RagBrawl.Platform;

namespace RagBrawl.App.Demo;

/// <summary>Wires the demo's widgets together: values into texts, the button to a sound, an animated fill.</summary>
public sealed class DemoPanel : Behaviour
{
    public Slider Slider = null!;
    public Scrollbar Scrollbar = null!;
    public Dropdown Dropdown = null!;
    public Button Button = null!;
    public Text Readout = null!;
    public Text Touches = null!;
    public Image Fill = null!;
    public SoundSource Sounds = null!;
    public SoundSource Music = null!;
    public SoundClip Click = null!, Hit = null!, Whoosh = null!, Boom = null!, Loop = null!;
    int clicks;
    string last = "";

    protected internal override void Start()
    {
        Button.OnClick.AddListener(() => { clicks++; Sounds.PlayOneShot(Hit); Refresh(); });
        Slider.OnValueChanged.AddListener(v => { Sounds.PlayOneShot(Click, 0.6f); Music.Volume = v * 0.3f; Refresh(); });
        Scrollbar.OnValueChanged.AddListener(_ => Refresh());
        Dropdown.OnValueChanged.AddListener(i => { Sounds.PlayOneShot(i == 2 ? Boom : Whoosh); Refresh(); });
        Music.Clip = Loop;
        Music.Loop = true;
        // No change event has come yet, so the starting volume is computed here: 0.6 on the slider
        // gives 0.18.
        Music.Volume = Slider.Value * 0.3f;
        Music.PlayDelayed(0.5f);
        Refresh();
    }

    protected internal override void Frame()
    {
        // Maps the sine's -1 to 1 onto 0 to 1, one cycle in about 4.2 s.
        Fill.FillAmount = 0.5f + 0.5f * MathF.Sin((float)Engine.Time.Now * 1.5f);
        string t = Input.touchCount == 0 ? "no touches" : Input.GetTouch(0).ToString();
        if (t != last) { last = t; Touches.Content = t; }
    }

    void Refresh()
    {
        Readout.Content = $"slider {Slider.Value:0.00}   bar {Scrollbar.Value:0.00}\n{Dropdown.CaptionText}   clicks {clicks}";
    }
}
