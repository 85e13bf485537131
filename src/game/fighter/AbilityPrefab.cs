using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Gives a built fighter its dash and energy shield: the ability on the root, the charge gauge riding above the
/// chest, and the hidden bubble (on its seat's weapon layer, so it blocks the other seat's weapons and body and
/// passes its own) with its lifetime.
/// </summary>
public static class AbilityPrefab
{

    public static PlayerAbility Attach(FighterBuild fighter, bool seatTwo, AbilityTuning? tuning = null)
    {
        var t = tuning ?? new AbilityTuning();
        var root = fighter.Root;
        var chest = fighter.Parts[FighterPrefab.Chest].SceneObject;

        var gauge = new SceneObject("Charge Gauge", chest);
        gauge.Transform.LocalPosition = new Vector3(0f, t.gaugeHeight, 0f);
        gauge.Transform.LocalScale = new Vector3(0f, PlayerAbility.GaugeHeight, 1f);
        var gaugeSprite = gauge.AddComponent<SpriteRenderer>();
        gaugeSprite.Sprite = Sprite.RoundedRectangle(1f, 1f, 0.5f);
        gaugeSprite.Color = new Color(1f, 1f, 1f, 0f);
        gaugeSprite.SortingOrder = t.sortingOrder + 2;

        var bubble = new SceneObject("Energy Shield", root)
        {
            Layer = Layers.WeaponsOf(seatOne: !seatTwo),
            // A weapon that strikes the bubble clashes, as with another weapon.
            Tag = Tags.weaponTag,
        };
        bubble.Transform.LocalScale = new Vector3(t.bubbleStartScale);
        var life = bubble.AddComponent<DestroyInTime>();
        life.lifetime = PlayerAbility.RestedLifetime;
        life.spinShrink = true;
        var grow = bubble.AddComponent<BouclierAbility>();
        grow.maxScale = PlayerAbility.RestedMaxScale;
        grow.growStep = t.bubbleGrowStep;
        grow.solidLayer = bubble.Layer;
        bubble.AddComponent<CircleCollider>().Radius = t.bubbleDiameter * 0.5f;
        var look = bubble.AddComponent<SpriteRenderer>();
        look.Sprite = AbilityArt.Bubble;
        look.Size = new Vector2(t.bubbleDiameter);
        look.Color = seatTwo ? t.seatTwoTint : t.seatOneTint;
        look.SortingOrder = t.sortingOrder;
        bubble.SetActive(false);

        var ability = root.AddComponent<PlayerAbility>();
        ability.holderDirection = fighter.Controller;
        ability.gaugeTransform = gauge.Transform;
        ability.gaugeSprite = gaugeSprite;
        ability.shieldObject = bubble;
        ability.dashClip = AbilitySounds.Dash;
        ability.shieldClip = AbilitySounds.Shield;
        // A stunned or knocked-out fighter neither dashes nor raises a shield.
        fighter.Health.controls = [.. fighter.Health.controls, ability];
        return ability;
    }
}
