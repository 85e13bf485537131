using System.Numerics;
using RagBrawl.Platform;
using static RagBrawl.Game.ScenePieces;

namespace RagBrawl.Game;

/// <summary>
/// Builds the menu scene: the game manager and services objects, the main camera, the consent panel with its
/// accept, decline and reopen targets, the skin-unlock popup, the scene fades, the music fade-in, and the menu
/// itself (its screens, buttons and settings panel, from the menu's content builder).
/// </summary>
public static class MenuScene
{
    const float CameraSize = 5f;
    const float SceneFadeStep = 0.05f;
    const float FlashFadeStep = 0.1f;

    // Depths: smaller z is drawn in front.
    const float BackZ = 10f, TitleZ = -1f, ConsentZ = -3f, PopupZ = -4f, FlashZ = -6f, FadeZ = -8f;

    static readonly Color SkyTop = Color.FromHex("3B4C8C"), SkyBottom = Color.FromHex("F4B58A");
    static readonly Color PanelColor = Color.FromHex("1B2233").WithAlpha(0.94f), PanelEdge = Color.FromHex("4E8CF2");
    static readonly Color AcceptColor = Color.FromHex("3FB36B"), DeclineColor = Color.FromHex("6B7390");
    static readonly Color TextColor = Color.white, MutedText = Color.FromHex("C9D1E6");
    static readonly Color PopupColor = Color.FromHex("FFD166");

    public static void Build()
    {
        var gm = new SceneObject(ObjectNames.GameManagerObjectName).AddComponent<GameManager>();
        gm.unlockClip = MenuSounds.Unlock();
        new SceneObject(ObjectNames.ServicesManagerObjectName).AddComponent<ServicesManager>();
        new SceneObject(ObjectNames.LegacyRemoteConfigObjectName).AddComponent<LegacyRemoteConfig>();

        var camObj = new SceneObject(ObjectNames.MainCameraObjectName) { Tag = Camera.MainTag };
        camObj.Transform.Position = new Vector3(0f, 0f, -10f);
        var cam = camObj.AddComponent<Camera>();
        cam.OrthographicSize = CameraSize;
        cam.BackgroundColor = SkyTop;

        BuildBackdrop();
        var consent = BuildConsentPanel();
        BuildSkinPopup();
        BuildFades();
        var menu = MenuContent.Build(consent, SceneObject.Find(ObjectNames.ConsentReopenName));
        ServicesPrefab.BuildMenuServices(menu.titleObjects.Count > 0 ? menu.titleObjects[0] : null);
        menu.musicSource = BuildMusic();
    }

    static void BuildBackdrop()
    {
        var sky = new SceneObject("Sky").AddComponent<LineRenderer>();
        sky.Transform.Position = new Vector3(0f, 0f, BackZ + 5f);
        sky.SetPositions(new[] { new Vector3(0f, -CameraSize - 1f, 0f), new Vector3(0f, CameraSize + 1f, 0f) });
        sky.Width = 40f;
        sky.StartColor = SkyBottom;
        sky.EndColor = SkyTop;
        var hills = Sprite.Polygon(new(-16f, -2f), new(-10f, 0.6f), new(-5f, -0.7f), new(0f, 1.2f), new(5f, -0.4f), new(10f, 0.9f), new(16f, -0.6f), new(16f, -4f), new(-16f, -4f));
        Put("Hills", hills, Color.FromHex("5A4E7A"), new Vector3(0f, -3.2f, BackZ));
        Put("Ground", Sprite.Rectangle(40f, 2f), Color.FromHex("2F3A5C"), new Vector3(0f, -4.6f, BackZ - 1f));
    }

    /// <summary>The consent panel (hidden until the consent check shows it) and the target that reopens it.</summary>
    static SceneObject BuildConsentPanel()
    {
        var panel = Put(ObjectNames.ConsentPanelObjectName, Sprite.RoundedRectangle(10.6f, 5.6f, 0.5f), PanelColor, new Vector3(0f, 0f, ConsentZ), order: 10).SceneObject;
        Put("Consent edge", Sprite.RoundedRectangle(10.8f, 5.8f, 0.55f), PanelEdge, new Vector3(0f, 0f, 0.01f), panel, 9);
        Label("Your privacy", new Vector3(0f, 1.9f, -0.01f), 0.09f, TextColor, panel, 11);
        Label("We record anonymous game events on this machine", new Vector3(0f, 0.85f, -0.01f), 0.045f, MutedText, panel, 11);
        Label("to improve the game. Do you agree?", new Vector3(0f, 0.3f, -0.01f), 0.045f, MutedText, panel, 11);
        ConsentButton(ObjectNames.ConsentAcceptName, "ACCEPT", AcceptColor, new Vector3(-2.1f, -1.5f, -0.01f), panel);
        ConsentButton(ObjectNames.ConsentDeclineName, "DECLINE", DeclineColor, new Vector3(2.1f, -1.5f, -0.01f), panel);
        panel.SetActive(false);

        var reopen = Put(ObjectNames.ConsentReopenName, Sprite.RoundedRectangle(1.9f, 0.55f, 0.2f), DeclineColor.WithAlpha(0.85f), new Vector3(-7.6f, -4.45f, TitleZ)).SceneObject;
        TouchTarget(reopen, new Vector2(1.9f, 0.55f));
        Label("PRIVACY", new Vector3(0f, 0f, -0.01f), 0.04f, TextColor, reopen);
        return panel;
    }

    static void ConsentButton(string name, string text, Color color, Vector3 at, SceneObject panel)
    {
        var button = Put(name, Sprite.RoundedRectangle(3.4f, 1.1f, 0.3f), color, at, panel, 11).SceneObject;
        TouchTarget(button, new Vector2(3.4f, 1.1f));
        Label(text, new Vector3(0f, 0f, -0.01f), 0.06f, TextColor, button, 12);
    }

    /// <summary>A trigger box that the touch under the main camera finds by point; it never pushes anything.</summary>
    static void TouchTarget(SceneObject target, Vector2 size)
    {
        var box = target.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
    }

    /// <summary>The skin-unlock popup: a badge whose sprite is switched on when a skin is unlocked.</summary>
    static void BuildSkinPopup()
    {
        var pts = new Vector2[10];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = MathF.PI / 2f + i * MathF.PI / 5f, r = i % 2 == 0 ? 0.9f : 0.42f;
            pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        var popup = Put(ObjectNames.SkinPopupObjectName, Sprite.Polygon(pts), PopupColor, new Vector3(6.6f, 3.2f, PopupZ), order: 20);
        popup.Enabled = false;
    }

    /// <summary>A black overlay that fades out as the scene opens, and a white flash the menu can set off.</summary>
    static void BuildFades()
    {
        var flash = Put("Menu Flash", Sprite.Rectangle(40f, 20f), Color.white.WithAlpha(0f), new Vector3(0f, 0f, FlashZ), order: 30).SceneObject.AddComponent<transitionInScene>();
        flash.fadeStep = FlashFadeStep;
        var fade = Put("Scene Fade", Sprite.Rectangle(40f, 20f), Color.black, new Vector3(0f, 0f, FadeZ), order: 40).SceneObject.AddComponent<TransisionScene>();
        fade.alpha = 1f;
        fade.fadeStep = SceneFadeStep;
    }

    /// <summary>The menu music, faded in once the menu starts it.</summary>
    static SoundSource BuildMusic()
    {
        var music = new SceneObject("Menu Music");
        var source = music.AddComponent<SoundSource>();
        // The menu takes its loop when it starts the music.
        MenuSounds.PrepareMenuLoop();
        source.Loop = true;
        source.Volume = 0f;
        var fade = music.AddComponent<Sound>();
        fade.source = source;
        fade.fadeEnabled = true;
        return source;
    }
}
