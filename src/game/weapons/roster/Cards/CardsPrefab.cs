using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Builds the card deck into a seat's weapon object: the deck in hand with its coloured top card, and the pool of
/// thrown cards with their blast, tether line, bomb marker and swap bursts, with every tuning value of the deck.
/// </summary>
public static class CardsPrefab
{
    const float DeckMass = 0.35f;
    const float DeckAngularDrag = 2f;
    const float SteerForce = 3000f;
    const float Depth = -0.3f;
    /// <summary>The deck is held by its lower edge.</summary>
    public static readonly Vector2 GripPoint = new(0f, -CardsArt.CardHeight * 0.4f);

    public const int PoolSize = 3;
    /// <summary>Throw impulse factor.</summary>
    public const float Speed = 3f;
    const float CardMass = 0.15f;
    /// <summary>The blast at scale 1; the card scales it by its flight (5 at once, 30 after 150 steps).</summary>
    const float BlastDiameter = 0.12f;

    /// <summary>Fills a seat's (switched-off) card deck object and returns its behaviour.</summary>
    public static Cards Build(SceneObject weapon, bool seatOne, Transform? throwerAnchor)
    {
        int layer = Layers.WeaponsOf(seatOne);
        var body = WeaponBody.Make(weapon, seatOne, DeckMass, DeckAngularDrag, Depth);
        weapon.AddComponent<BoxCollider>().Size = new Vector2(CardsArt.CardWidth, CardsArt.CardHeight);

        var top = AddArt(weapon);

        var deck = weapon.AddComponent<Cards>();
        deck.isPlayerTwo = !seatOne;
        deck.steerForce = SteerForce;
        deck.speed = Speed;
        deck.variantSprite = top;
        deck.throwCardClip = CardsSounds.Flick;
        string name = seatOne ? "Card P1" : "Card P2";
        var first = Card(name, layer, weapon, deck, throwerAnchor);
        deck.cardTemplate = first;
        deck.cardPool.Add(first);
        for (int i = 1; i < PoolSize; i++) deck.cardPool.Add(null);
        deck.makeCard = () => Card(name, layer, weapon, deck, throwerAnchor);
        return deck;
    }

    /// <summary>
    /// The card deck's row builder: builds it into a fighter's weapon object (the thrower's anchor is the chest),
    /// grips it in the front hand, links the sticks and adds it to the controls that a stun or knock-out switches off.
    /// </summary>
    public static void Equip(IReadOnlyList<SceneObject> pieces, FighterBuild fighter, bool seatOne, TouchSticks sticks)
    {
        var deck = Build(pieces[0], seatOne, fighter.Parts[FighterPrefab.Chest].Transform);
        WeaponGrip.Pin(deck.SceneObject, GripPoint, WeaponGrip.FrontHand(fighter), WeaponGrip.FrontHandPoint);
        WeaponGrip.LinkSeat(fighter, deck, ref deck.input, sticks);
    }

    /// <summary>The card deck's picture for the menu: the deck with a red top card, as in play.</summary>
    public static void Art(SceneObject weapon) => AddArt(weapon);

    // Two plain cards under the top card, whose tint is the next card's power.
    static SpriteRenderer AddArt(SceneObject weapon)
    {
        for (int i = 2; i >= 1; i--)
        {
            var at = new Vector2(-0.03f * i, -0.02f * i);
            WeaponSprites.Add(weapon, "Deck Edge", CardsArt.StackEdge, CardsArt.EdgeColour, at, 0.03f + 0.01f * i);
            WeaponSprites.Add(weapon, "Deck Card", CardsArt.Stack, CardsArt.StackColour, at, 0.025f + 0.01f * i);
        }
        return WeaponSprites.Add(weapon, "Deck Top", CardsArt.Back, IndicatorColours.red, Vector2.Zero, 0f);
    }

    /// <summary>A thrown card, under the deck until the deck starts (which takes every card out into the world).</summary>
    static SceneObject Card(string name, int layer, SceneObject weapon, Cards deck, Transform? throwerAnchor)
    {
        var o = new SceneObject(name, weapon) { Layer = layer, Tag = Tags.weaponTag };
        var body = o.AddComponent<RigidBody>();
        body.Mass = CardMass;
        body.GravityScale = 0f;
        body.AngularDrag = 0.5f;
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector2(CardsArt.CardHeight, CardsArt.CardWidth);
        // The card flies along its local x axis: its picture lies across it.
        var look = ShotArt.Piece(o, "Card", CardsArt.Back, IndicatorColours.red, Vector2.Zero, 90f, 40);

        var marker = new SceneObject("Bomb Marker", o) { Layer = layer };
        ShotArt.Outlined(marker, "Bomb", ShotArt.Disc(0.16f), ShotArt.BombColour, Vector2.Zero, 0.02f, 42);
        ShotArt.Piece(marker, "Fuse", ShotArt.Fuse, ShotArt.FuseColour, new Vector2(0.03f, 0.1f), -20f, 41).Transform.LocalScale = new Vector3(0.5f);
        marker.SetActive(false);

        var blast = new SceneObject("Card Blast", o) { Layer = layer };
        var blastBody = blast.AddComponent<RigidBody>();
        blastBody.BodyType = RigidBodyType.Kinematic;
        var area = blast.AddComponent<CircleCollider>();
        area.Radius = BlastDiameter * 0.5f;
        area.IsTrigger = true;
        ShotArt.Piece(blast, "Fire", ShotArt.Star(10, BlastDiameter * 0.5f, BlastDiameter * 0.38f), CardsArt.BlastColour, Vector2.Zero, 0f, 90);
        ShotArt.Piece(blast, "Core", ShotArt.Disc(BlastDiameter * 0.5f), CardsArt.BlastCoreColour, Vector2.Zero, 0f, 91);
        var hurt = blast.AddComponent<ColisionAera>();
        hurt.keepCollider = true;
        hurt.Enabled = false;
        blast.SetActive(false);

        var lineObject = new SceneObject("Tether", o);
        var line = lineObject.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.UseWorldSpace = true;
        line.Width = 0.05f;
        line.StartColor = line.EndColor = IndicatorColours.green;
        line.RoundEnds = true;
        line.SortingOrder = 39;
        line.Enabled = false;

        var card = o.AddComponent<carteTrow>();
        card.deck = deck;
        card.throwerAnchor = throwerAnchor;
        card.cardBody = body;
        card.cardSprite = look;
        card.boxCollider = box;
        card.bombMarker = marker;
        card.blastObject = blast;
        card.blastArea = hurt;
        card.tetherLine = line;
        card.swapEffects[0] = ShotPrefab.Burst(name + " Swap Out", IndicatorColours.magenta).SceneObject;
        card.swapEffects[1] = ShotPrefab.Burst(name + " Swap In", IndicatorColours.magenta).SceneObject;
        card.blastClip = CardsSounds.Blast;
        card.tetherClip = CardsSounds.Tether;
        card.swapClip = CardsSounds.Swap;
        o.SetActive(false);
        return o;
    }
}
