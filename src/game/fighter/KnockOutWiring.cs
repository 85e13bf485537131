using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Links the match's fighters, view camera and interface for the knock-out: the framing camera and the knock-out camera
/// on the view camera's object, the knock-out effect, and each fighter's health to its opponent, the camera and the
/// round-end panels.
/// </summary>
public static class KnockOutWiring
{
    /// <summary>In a two-human survival run the view never frames tighter than the match's starting size.</summary>
    const float CoopMinSize = MatchScene.CameraSize;
    const float FollowOffset = 0f;

    public static cameraDualJoystick Link(FighterBuild one, FighterBuild two, Camera camera, inGameManag inMatch, SceneObject sticksCanvas)
    {
        var bodyOne = one.Parts[FighterPrefab.Chest].SceneObject;
        var bodyTwo = two.Parts[FighterPrefab.Chest].SceneObject;
        bodyOne.Name = ObjectNames.FighterOneBodyName;
        bodyTwo.Name = ObjectNames.FighterTwoBodyName;

        var ko = camera.SceneObject.AddComponent<WinCam>();
        ko.viewCamera = camera;
        ko.Enabled = false;
        var follow = camera.SceneObject.AddComponent<cameraDualJoystick>();
        follow.viewCamera = camera;
        follow.fighterOne = bodyOne;
        follow.fighterTwo = bodyTwo;
        follow.size = MatchScene.CameraSize;
        follow.followOffset = FollowOffset;
        follow.minSize = CoopMinSize;
        follow.winCam = ko;
        follow.koEffect = KnockOutEffectPrefab.Build();

        SceneObject?[] hud = [inMatch.pauseButton, sticksCanvas];
        Link(one.Health, two.Health, follow, inMatch, hud);
        Link(two.Health, one.Health, follow, inMatch, hud);
        return follow;
    }

    static void Link(CharHP health, CharHP opponent, cameraDualJoystick follow, inGameManag inMatch, SceneObject?[] hud)
    {
        health.opponent = opponent;
        health.viewCamera = follow;
        health.koClip = KnockOutSound.Clip;
        health.roundEndPanel = inMatch.roundEndPanel;
        health.ratePanel = inMatch.ratePanel;
        health.hudToHide = hud;
        health.inGameManager = inMatch;
    }
}
