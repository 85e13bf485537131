using RagBrawl.Platform;

namespace RagBrawl.Game;

// The seat figures painted from the colour strings, and each seat's main colour and colour name.
public sealed partial class MenuManager
{
    /// <summary>The menu figure's extra sprite that repeats the colour of this part.</summary>
    const int RepeatedPart = 7;
    static readonly Color WhiteOutline = new(1f, 1f, 1f, 1f);

    /// <summary>The 11 parts of each seat's figure in colour-string order, and a 12th that repeats part 7.</summary>
    public SpriteRenderer[] previewPartsP1 = [], previewPartsP2 = [];
    public SpriteRenderer? colourIconP1, colourIconP2, colourIconP1b, colourIconP2b;
    public bool paintSeatOne, paintSeatTwo, paintAll;

    /// <summary>The code's colour, which becomes the seat's main colour and colour name.</summary>
    public Color AssignALLColor(char code, bool seatOne)
    {
        var colour = ColourCodes.ColourOf(code);
        string name = ColourCodes.NameOf(code);
        if (seatOne) { mainColourP1 = colour; colourNameP1 = name; }
        else { mainColourP2 = colour; colourNameP2 = name; }
        if ((seatOne ? skinP1 : skinP2) == 1) SetSkin(seatOne, 1);
        if (!setupPending)
        {
            bool wholeBody = seatOne ? seatOneWholeBody : seatTwoWholeBody;
            int outline = seatOne ? outlineP1 : outlineP2;
            if (code == ColourCodes.Black && wholeBody && outline != 0)
            {
                var sprite = seatOne ? seatOneOutline : seatTwoOutline;
                if (sprite != null) sprite.Color = WhiteOutline;
                SetOutlineChoice(seatOne, 2);
            }
            else if (wholeBody) SetOutlineChoice(seatOne, 1);
        }
        return colour;
    }

    /// <summary>Repaints the seat figures the paint flags ask for; the next call without new flags repaints both.</summary>
    public void InitImages()
    {
        if (paintSeatTwo || paintAll) PaintFigure(false);
        if (paintSeatOne || paintAll) PaintFigure(true);
        paintAll = true;
        paintSeatOne = paintSeatTwo = false;
    }

    /// <summary>Tints the seat's two colour icons: the first fully opaque, the second keeping its own alpha.</summary>
    public void setcolorIcon(char code, bool seatOne)
    {
        var colour = ColourCodes.ColourOf(code);
        var first = seatOne ? colourIconP1 : colourIconP2;
        var second = seatOne ? colourIconP1b : colourIconP2b;
        if (first != null) first.Color = colour.WithAlpha(1f);
        if (second != null) second.Color = colour.WithAlpha(second.Color.a);
    }

    /// <summary>
    /// Paints every part of the seat's figure from its string. A part the string does not reach, or whose character
    /// is not a colour code, takes the seat's default code, so the figure is always whole and the main colour sound.
    /// </summary>
    void PaintFigure(bool seatOne)
    {
        var parts = seatOne ? previewPartsP1 : previewPartsP2;
        string? colours = seatOne ? partColoursP1 : partColoursP2;
        string fallback = seatOne ? GameManager.DefaultPartColoursP1 : GameManager.DefaultPartColoursP2;
        for (int k = 0; k < ColourCodes.PartCount; k++)
        {
            var colour = AssignALLColor(ColourCodes.CodeAt(colours, k, fallback), seatOne);
            if (k < parts.Length) parts[k].Color = colour;
        }
        if (parts.Length > ColourCodes.PartCount) parts[ColourCodes.PartCount].Color = parts[RepeatedPart].Color;
    }

    void SetOutlineChoice(bool seatOne, int choice)
    {
        if (seatOne) outlineP1 = choice;
        else outlineP2 = choice;
    }
}
