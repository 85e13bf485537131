using System.Collections.Concurrent;
using System.Numerics;
using RagBrawl.Platform;

namespace RagBrawl.Game;

/// <summary>
/// Puts every skin on a fighter, switched off: each piece an object on the part it is worn on, carrying the seat's
/// skin item with the skin's id and bit, and the components that colour it and turn it with the fighter. The loadout
/// switch-on turns on the chosen skin's pieces; the others are removed with the unused weapons.
/// </summary>
public static class SkinPrefab
{
    /// <summary>Pieces in front are drawn this far above their part; pieces behind go behind the whole fighter.</summary>
    const int FrontOrder = 2, BehindOrder = -3;
    /// <summary>The drawing faces +x, so a turn toward −x flips it.</summary>
    const float BodyFacingSign = -1f;

    static readonly ConcurrentDictionary<Vector2[], Sprite> sprites = new();

    /// <summary>The shared sprite of a piece's outline.</summary>
    public static Sprite SpriteOf(SkinPiece piece) => sprites.GetOrAdd(piece.Points, static pts => Sprite.Polygon(pts));

    /// <summary>Every skin on a fighter, switched off; returns the piece objects.</summary>
    public static List<SceneObject> BuildOn(FighterBuild fighter, bool seatOne)
    {
        var made = new List<SceneObject>();
        foreach (var skin in SkinTable.All)
        {
            var pieces = skin.Pieces;
            var renderers = new SpriteRenderer[pieces.Length];
            for (int i = 0; i < pieces.Length; i++)
            {
                var piece = pieces[i];
                var host = fighter.Renderers[(int)piece.Host];
                int order = piece.Behind ? BehindOrder + piece.Order : host.SortingOrder + FrontOrder + piece.Order;
                var r = AddPiece(host.SceneObject, skin, i, HalfSize(host), order);
                r.SceneObject.Layer = host.SceneObject.Layer;
                renderers[i] = r;
                AddItem(r.SceneObject, skin, seatOne, true);
                r.SceneObject.AddComponent<Effacable>();
                Turning(r, piece, fighter.Controller);
                made.Add(r.SceneObject);
            }
            Tints(pieces, renderers, (i, host) => fighter.Renderers[(int)pieces[i].Host], seatOne);
            foreach (var r in renderers) r.SceneObject.SetActive(false);
        }
        return made;
    }

    /// <summary>One piece as a sprite object at its part's centre, scaled from part units, in its fixed colour.</summary>
    public static SpriteRenderer AddPiece(SceneObject host, SkinInfo skin, int index, Vector2 halfSize, int order)
    {
        var piece = skin.Pieces[index];
        var o = new SceneObject($"Skin {skin.Id} {skin.Name} {index}", host);
        o.Transform.LocalScale = new Vector3(halfSize, 1f);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = SpriteOf(piece);
        r.Color = piece.Colour;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>The seat's skin item on an object: the skin's id and bit.</summary>
    public static Behaviour AddItem(SceneObject o, SkinInfo skin, bool seatOne, bool unlocked)
    {
        if (seatOne)
        {
            var item = o.AddComponent<SkinBleu>();
            (item.itemId, item.skinBit, item.skinUnlocked) = (skin.Id, skin.Bit, unlocked);
            return item;
        }
        var red = o.AddComponent<SkinRouge>();
        (red.itemId, red.skinBit, red.skinUnlocked) = (skin.Id, skin.Bit, unlocked);
        return red;
    }

    /// <summary>
    /// The colour components of a skin's pieces: a part-coloured piece takes its part's colour at the start (with the
    /// accent piece after it, if any), a following piece keeps taking it, a main-coloured piece takes the seat's colour.
    /// </summary>
    static void Tints(SkinPiece[] pieces, SpriteRenderer[] renderers, Func<int, SkinPiece, SpriteRenderer> hostOf, bool seatOne)
    {
        for (int i = 0; i < pieces.Length; i++)
        {
            var r = renderers[i];
            bool accentNext = i + 1 < pieces.Length && pieces[i + 1].Tint == SkinTint.Accent;
            switch (pieces[i].Tint)
            {
                case SkinTint.Part:
                    var g = r.SceneObject.AddComponent<getColor>();
                    g.skinRenderers.Add(r);
                    if (accentNext) { g.twoTone = true; g.skinRenderers.Add(renderers[i + 1]); }
                    break;
                case SkinTint.Follow:
                    var a = r.SceneObject.AddComponent<adaptSkin>();
                    a.colourSource = hostOf(i, pieces[i]);
                    a.skinRenderers.Add(r);
                    if (accentNext) { a.twoTone = true; a.skinRenderers.Add(renderers[i + 1]); }
                    break;
                case SkinTint.Main:
                    r.SceneObject.AddComponent<skinad>().followSeatTwo = !seatOne;
                    break;
            }
        }
    }

    static void Turning(SpriteRenderer r, SkinPiece piece, PlayerDirection controller)
    {
        if (piece.Host == SkinHost.Head)
        {
            r.SceneObject.AddComponent<dirAdapatSkin>();
            return;
        }
        var turn = r.SceneObject.AddComponent<SkinOrientation>();
        turn.playerDirection = controller;
        turn.facingSign = BodyFacingSign;
        turn.directFlip = true;
    }

    static Vector2 HalfSize(SpriteRenderer part) => part.Sprite == null ? Vector2.One : part.Sprite.Size * 0.5f;
}
