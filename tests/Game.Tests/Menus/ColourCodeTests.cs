/*
 * Checks the colour codes by themselves and then in the two places that paint with them. A seat's
 * colour string holds one code for each of its eleven parts. In the menu, InitImages paints the
 * preview from it once the seat's paint flag is set. In the match, SetColour paints the fighters
 * and their companions from the strings in the manager, which must be set before the scene loads.
 */
using RagBrawl.Platform;

namespace RagBrawl.Game.Tests.Menus;

/// <summary>The 22 colour codes, the seat figures painted from a colour string, and the match's painting.</summary>
public class ColourCodeTests
{
    public static readonly TheoryData<char, float, float, float> Table = new()
    {
        { '0', 0.4528f, 0.1728f, 0f }, { '1', 0.7f, 0f, 0f }, { '2', 1f, 0f, 0f }, { '3', 1f, 0.384f, 0f },
        { '4', 1f, 0.7f, 0f }, { '5', 1f, 1f, 0f }, { '6', 0.5f, 1f, 0.5f }, { '7', 0f, 1f, 0f },
        { '8', 0f, 0.5283f, 0f }, { '9', 0f, 1f, 1f }, { 'A', 0f, 0f, 1f }, { 'B', 0.5f, 0f, 1f },
        { 'C', 1f, 0f, 1f }, { 'D', 1f, 0.6557f, 0.45754f }, { 'E', 0.8f, 0.8f, 0.8f }, { 'F', 0f, 0f, 0f },
        { 'a', 0f, 0.5f, 1f }, { 'b', 0.1f, 0.2f, 0.5f }, { 'c', 0.5f, 0f, 0.5f }, { 'd', 1f, 0.514151f, 1f },
        { 'e', 1f, 1f, 1f }, { 'f', 0.368f, 0.368f, 0.368f },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_code_has_its_colour(char code, float r, float g, float b)
    {
        Assert.True(ColourCodes.TryGet(code, out var c));
        Assert.Equal((r, g, b, 1f), (c.r, c.g, c.b, c.a));
    }

    [Fact]
    public void There_are_exactly_22_case_sensitive_codes_and_a_stranger_reads_as_white_by_the_name_of_e()
    {
        Assert.Equal(22, ColourCodes.All.Count());
        // Case is part of the code: 'A' is pure blue and 'a' is a lighter blue.
        Assert.NotEqual(ColourCodes.ColourOf('A'), ColourCodes.ColourOf('a'));
        Assert.False(ColourCodes.TryGet('x', out _));
        // An unknown code still gives a usable colour, so a caller that has to tell it from a real
        // 'e' must use TryGet.
        Assert.Equal(Color.white, ColourCodes.ColourOf('x'));
        Assert.Equal(ColourCodes.NameOf('e'), ColourCodes.NameOf('x'));
        Assert.Equal(22, ColourCodes.All.Select(ColourCodes.NameOf).Distinct().Count());
    }

    static Color C(float r, float g, float b) => new(r, g, b, 1f);

    [Fact]
    public void A_figure_is_painted_part_by_part_and_takes_the_last_parts_colour_as_its_main_colour()
    {
        using var w = new MenuWorld();
        var m = w.Menu;
        m.partColoursP1 = "0123456789A";
        m.paintSeatOne = true;
        m.InitImages();
        var expected = new[] { C(0.4528f, 0.1728f, 0f), C(0.7f, 0f, 0f), C(1f, 0f, 0f), C(1f, 0.384f, 0f), C(1f, 0.7f, 0f), C(1f, 1f, 0f),
            C(0.5f, 1f, 0.5f), C(0f, 1f, 0f), C(0f, 0.5283f, 0f), C(0f, 1f, 1f), C(0f, 0f, 1f) };
        Assert.Equal(expected, m.previewPartsP1.Take(11).Select(p => p.Color));
        // The twelfth image has no code of its own in the string. It takes the colour of the part
        // at index 7.
        Assert.Equal(C(0f, 1f, 0f), m.previewPartsP1[11].Color);
        // The main colour and its name come from index 10, the last part, which is 'A' here.
        Assert.Equal((C(0f, 0f, 1f), ColourCodes.NameOf('A')), (m.mainColourP1, m.colourNameP1));
        // Both seats are painted by the next call without new flags.
        Assert.True(m.paintAll);
    }

    [Theory]
    [InlineData("AA")]
    [InlineData("AAAAxAAAAAA")]
    [InlineData("AAAAAAAAAAAAAAA2")]
    public void Missing_and_unknown_parts_take_the_seats_default_code_and_a_longer_string_ignores_the_rest(string colours)
    {
        using var w = new MenuWorld();
        var m = w.Menu;
        m.partColoursP1 = colours;
        m.paintSeatOne = true;
        m.InitImages();
        string fallback = GameManager.DefaultPartColoursP1;
        for (int k = 0; k < 11; k++)
        {
            // Each part falls back on its own. "AA" paints parts 0 and 1 and leaves 2 to 10 to the
            // defaults, while the string with 'x' loses only part 4.
            char code = k < colours.Length && colours[k] != 'x' ? colours[k] : fallback[k];
            Assert.Equal(ColourCodes.ColourOf(code), m.previewPartsP1[k].Color);
        }
        // Both longer strings have 'A' at index 10, and the '2' at the end of the last one lies
        // beyond the eleven parts. "AA" does not reach index 10, so the default's last code
        // decides.
        Assert.Equal(ColourCodes.ColourOf(colours.Length > 10 ? 'A' : fallback[10]), m.mainColourP1);
    }

    [Fact]
    public void Painting_a_whole_outlined_seat_black_turns_its_outline_white_and_another_colour_sets_the_choice_to_one()
    {
        using var w = new MenuWorld();
        w.Setup(MenuNames.TapOnePlayer);
        var m = w.Menu;
        m.outlineP2 = 1;
        m.seatTwoWholeBody = true;
        // The second argument picks the seat, and false means seat two.
        m.AssignALLColor('F', false);
        // A black outline could not be seen on a black figure, so the choice moves from 1 to 2,
        // which is white.
        Assert.Equal((2, Color.white), (m.outlineP2, m.seatTwoOutline!.Color));
        m.AssignALLColor('3', false);
        Assert.Equal(1, m.outlineP2);
    }

    [Fact]
    public void The_match_paints_both_fighters_and_their_companions_from_the_colour_strings()
    {
        using var w = new MenuWorld();
        var gm = w.Manager;
        gm.partColoursP1 = "0123456789A";
        gm.partColoursP2 = "AAAAxAAAAAA";
        Scenes.Load(GameScenes.MatchIndex);
        w.World.Frames(3);
        var paint = SceneObject.FindObjectOfType<SetColour>()!;
        Assert.Equal(ColourCodes.ColourOf('3'), paint.partRenderersP1[3].Color);
        // The 'x' at index 4 is replaced by seat two's own default code, not seat one's.
        Assert.Equal(ColourCodes.ColourOf(GameManager.DefaultPartColoursP2[4]), paint.partRenderersP2[4].Color);
        // Gives the fighter part whose colour each companion part copies. Companion parts 6 and 10
        // both copy part 3, and fighter part 0 is copied by none.
        int[] m = { 1, 2, 7, 8, 9, 10, 3, 4, 5, 6, 3 };
        for (int k = 0; k < 11; k++)
            Assert.Equal(paint.partRenderersP1[m[k]].Color, paint.companionRenderersP1[k].Color);
    }
}
