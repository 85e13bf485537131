/*
 * Compares the placement of weapon and skin previews, and the label font size, with values typed
 * in from the tables. Weapon previews are placed by an instance of MenuSelect, so those tests need
 * a running menu; SetSkin and WeaponLabelFontSize are static, so the skin test makes do with a
 * bare host and the font test with nothing. Ids without a row are tested too, as they must leave
 * the preview where it was.
 */
using System.Numerics;
using RagBrawl.Platform;
using Xunit;

namespace RagBrawl.Game.Tests;

/// <summary>Where the previews go beside the seat figure, and the weapon label's font sizes, typed from their tables.</summary>
public sealed class PickerPlacementTests
{
    [Theory]
    // (id, x, y, scale, angle)
    [InlineData(1, 2.63f, -2.68f, 2.5f, -130.374f)]
    [InlineData(20, -0.28f, -0.52f, 3.444f, -234.86f)]
    [InlineData(33, 2.55f, -1.39f, 1.072739f, 19.284f)]
    [InlineData(9, 2.34f, -0.8054f, 1.575979f, -150.174f)]
    public void A_weapon_preview_takes_its_ids_row(int id, float x, float y, float s, float angle)
    {
        using var w = new MenuWorld();
        var select = w.Menu.menuSelect!;
        w.Engine.RunBatch(() =>
        {
            var preview = PickerPreviews.Weapon(id, false, 0);
            // The preview is parented to the slot before it is placed, because the row's position
            // and scale are local to that slot.
            preview.SetParent(select.seatOneWeaponSlot, false);
            select.SetWeapon(preview, id, true);
            Assert.Equal(new Vector3(x, y, 0f), preview.Transform.LocalPosition);
            Assert.Equal(new Vector3(s, s, 0f), preview.Transform.LocalScale);
            // Both angles are brought into the same half-turn range before comparing, since a row
            // may go beyond it: -234.86 and 125.14 are the same rotation.
            Assert.Equal(Mathf.DeltaAngle(0f, angle), Mathf.DeltaAngle(0f, preview.Transform.Rotation), 2);
            // A weapon worn in pairs gets a copy on the other side.
            Assert.Equal(id == 9 ? 2 : 1, select.seatOneWeaponSlot!.ChildCount);
            // The copy is mirrored in x: the first blade sits at 2.34, the second at -2.34.
            if (id == 9) Assert.Equal(-x, select.seatOneWeaponSlot.GetChild(1).Transform.LocalPosition.X, 4);
        });
    }

    [Fact]
    public void A_weapon_id_without_a_row_places_nothing_and_says_so()
    {
        using var w = new MenuWorld();
        var select = w.Menu.menuSelect!;
        var preview = w.Engine.RunBatch(() => new SceneObject("preview"));
        // Weapon ids end at 40, so 41 is the first one past the table. The preview keeps its zero
        // position and the log carries the message.
        select.SetWeapon(preview, 41, true);
        Assert.Equal(Vector3.Zero, preview.Transform.LocalPosition);
        Assert.True(w.Logged(MenuSelect.BadWeaponIdText));
    }

    [Fact]
    public void A_skin_preview_takes_its_ids_row_and_ids_without_one_stay_as_copied()
    {
        using var host = GameTestHost.New();
        host.Engine.RunBatch(() =>
        {
            // Gives the object and its child scales of 0.5 and 0.25, which no checked row contains
            // for them, so a value set by the table can be told from one left alone.
            SceneObject Make(int id)
            {
                var o = new SceneObject("preview");
                o.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
                var child = new SceneObject("first", o);
                child.Transform.LocalScale = new Vector3(0.25f, 0.25f, 1f);
                MenuSelect.SetSkin(o, id);
                return o;
            }
            var five = Make(5);
            Assert.Equal(new Vector3(0f, -0.397f, 0f), five.Transform.LocalPosition);
            Assert.Equal(new Vector3(1.183384f, 1.183384f, 0f), five.Transform.LocalScale);
            Assert.Equal(new Vector3(0.5f, 0.5f, 2f), five.GetChild(0).Transform.LocalScale);
            Assert.Equal(new Vector3(-0.711f, -1.277f, 0f), five.GetChild(0).Transform.LocalPosition);
            // This row also turns its first child, by 80 degrees.
            var six = Make(6);
            Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), six.GetChild(0).Transform.LocalScale);
            Assert.Equal(80f, six.GetChild(0).Transform.Rotation, 3);
            Assert.Equal(new Vector3(0f, 0f, 0f), Make(17).Transform.LocalPosition);
            Assert.Equal(new Vector3(0.7f, 0.7f, 0f), Make(17).Transform.LocalScale);
            var twentySix = Make(26);
            Assert.Equal(new Vector3(-0.03f, 0.138f, 0f), twentySix.Transform.LocalPosition);
            Assert.Equal(new Vector3(0.7436f, 0.7436f, 0f), twentySix.Transform.LocalScale);
            // Id 2 has no row, so the position stays zero and the scale stays at the 0.5 given by
            // Make.
            var two = Make(2);
            Assert.Equal((Vector3.Zero, new Vector3(0.5f, 0.5f, 1f)), (two.Transform.LocalPosition, two.Transform.LocalScale));
        });
    }

    /// <summary>
    /// Rows 1, 0 and 40 share the size 29, so random and the last id are covered along with the
    /// special sizes.
    /// </summary>
    [Theory]
    [InlineData(8, 23)] [InlineData(16, 23)] [InlineData(9, 17)] [InlineData(10, 24)] [InlineData(31, 24)] [InlineData(36, 24)]
    [InlineData(18, 20)] [InlineData(25, 20)] [InlineData(23, 28)] [InlineData(29, 25)] [InlineData(30, 25)] [InlineData(32, 21)]
    [InlineData(1, 29)] [InlineData(0, 29)] [InlineData(40, 29)]
    public void The_weapon_label_font_size_follows_its_table(int id, int size) => Assert.Equal(size, MenuManager.WeaponLabelFontSize(id));
}
