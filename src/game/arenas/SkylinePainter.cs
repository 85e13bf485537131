/*
 * Paint builds a Painter for one layer, runs the drawing method that fits its kind and returns the
 * list of shapes that method added. The drawing methods walk x from left to right and add boxes,
 * discs and polygons through the small helpers at the top of Painter. The random choices come from
 * one generator in call order, so adding, removing or moving a single draw changes the shapes that
 * come after it. Shapes are anchored at x, so those near the ends can reach past the span.
 */
using System.Numerics;

namespace RagBrawl.Game;

/// <summary>
/// Turns a silhouette layer description into flat shapes across a span of x: mountains, skylines, forests and the
/// rest. The same layer and span always give the same shapes (the layer's seed drives every choice).
/// </summary>
public static class SkylinePainter
{
    /// <summary>Where silhouettes stand: a little below the floor line, so the floor hides their feet.</summary>
    public const float BaseY = -1f;
    /// <summary>How far down the solid shapes reach, to fill the view under open floors.</summary>
    public const float Deep = -40f;

    /// <summary>
    /// A kind with no case here gives an empty list, so a new SkylineKind needs both a Painter
    /// method and a line in this switch.
    /// </summary>
    public static List<SkylineShape> Paint(ArenaSkyline layer, float left, float right)
    {
        var p = new Painter(layer, left, right);
        switch (layer.Kind)
        {
            case SkylineKind.Mountains: p.Mountains(); break;
            case SkylineKind.Hills: p.Hills(); break;
            case SkylineKind.City: p.City(); break;
            case SkylineKind.Forest: p.Forest(); break;
            case SkylineKind.Pines: p.Pines(); break;
            case SkylineKind.Dunes: p.Dunes(); break;
            case SkylineKind.Mesas: p.Mesas(); break;
            case SkylineKind.Spires: p.Spires(); break;
            case SkylineKind.Columns: p.Columns(); break;
            case SkylineKind.Chimneys: p.Chimneys(); break;
            case SkylineKind.Waves: p.Waves(); break;
            case SkylineKind.Reeds: p.Reeds(); break;
            case SkylineKind.Crystals: p.Crystals(); break;
            case SkylineKind.Castle: p.Castle(); break;
            case SkylineKind.Funfair: p.Funfair(); break;
            case SkylineKind.Clouds: p.Clouds(); break;
            case SkylineKind.Domes: p.Domes(); break;
            case SkylineKind.Cranes: p.Cranes(); break;
            case SkylineKind.Palms: p.Palms(); break;
            case SkylineKind.Windmills: p.Windmills(); break;
            case SkylineKind.Icebergs: p.Icebergs(); break;
            case SkylineKind.Pyramids: p.Pyramids(); break;
            case SkylineKind.Stadium: p.Stadium(); break;
            case SkylineKind.Arches: p.Arches(); break;
        }
        return p.Shapes;
    }

    /// <summary>
    /// One Painter serves one Paint call: a second drawing on the same instance would carry on the
    /// random sequence and add to the first one's list.
    /// </summary>
    sealed class Painter
    {
        public readonly List<SkylineShape> Shapes = new();
        readonly System.Random rng;
        readonly float left, right, h;

        public Painter(ArenaSkyline layer, float left, float right)
        {
            // The kind is mixed in so that layers sharing a seed draw different sequences: seed 1
            // gives 7919 for Mountains and 7921 for City. The enum's numeric values count here, so
            // reordering SkylineKind changes the pictures.
            rng = new System.Random(layer.Seed * 7919 + (int)layer.Kind);
            this.left = left;
            this.right = right;
            // Several loops advance by a multiple of h, so a height of zero would leave x in place
            // and the loop would not end.
            h = MathF.Max(1f, layer.Height);
        }

        float R(float a, float b) => a + (float)rng.NextDouble() * (b - a);

        /// <summary>
        /// Takes two opposite corners in either order, since the size uses absolute differences. A
        /// Forest trunk relies on this when its crown radius exceeds the tree's height plus one,
        /// which puts its top corner under its bottom one.
        /// </summary>
        void Rect(float x0, float y0, float x1, float y1, float shade = 0f, float rotation = 0f) =>
            Shapes.Add(new(BlockShape.Box, new((x0 + x1) / 2, (y0 + y1) / 2), new(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0)), rotation, null, shade));

        /// <summary>
        /// The length runs along x before the turn and the rotation is in degrees, so 90 makes an
        /// upright bar.
        /// </summary>
        void Bar(float cx, float cy, float length, float thickness, float rotation, float shade = 0f) =>
            Shapes.Add(new(BlockShape.Box, new(cx, cy), new(length, thickness), rotation, null, shade));

        void Circle(float cx, float cy, float r, float shade = 0f) =>
            Shapes.Add(new(BlockShape.Disc, new(cx, cy), new(2 * r, 2 * r), 0f, null, shade));

        /// <summary>
        /// The corners are stored relative to the middle of their bounding box, and that middle
        /// becomes the position. Corners (-2, 0), (2, 0), (0, 6) give centre (0, 3), size (4, 6)
        /// and local corners (-2, -3), (2, -3), (0, 3). At least one point is needed, because
        /// pts[0] is read first.
        /// </summary>
        void Poly(float shade, params Vector2[] pts)
        {
            Vector2 min = pts[0], max = pts[0];
            foreach (var q in pts) { min = Vector2.Min(min, q); max = Vector2.Max(max, q); }
            var c = (min + max) / 2;
            var local = new Vector2[pts.Length];
            for (int i = 0; i < pts.Length; i++) local[i] = pts[i] - c;
            Shapes.Add(new(BlockShape.Polygon, c, max - min, 0f, local, shade));
        }

        void Triangle(float x, float top, float halfWidth, float bottom, float shade = 0f) =>
            Poly(shade, new(x - halfWidth, bottom), new(x + halfWidth, bottom), new(x, top));

        public void Mountains()
        {
            for (float x = left; x < right; x += R(0.8f, 1.4f) * h)
            {
                float top = BaseY + h * R(0.55f, 1f);
                float slope = R(0.8f, 1.3f);
                // The slope is half-width per unit of height, measured down to Deep: a top of 5
                // with slope 1 gives 45. The cap reuses the slope, so its edges lie on the
                // mountain's flanks.
                float half = (top - Deep) * slope;
                Triangle(x, top, half, Deep);
                // A lighter cap on the peak.
                float capDrop = h * 0.18f;
                Triangle(x, top, capDrop * slope, top - capDrop, 0.35f);
            }
        }

        public void Hills()
        {
            Rect(left, Deep, right, BaseY);
            for (float x = left; x < right; x += R(0.9f, 1.6f) * h)
            {
                float r = h * R(0.9f, 1.4f);
                // The centre is lowered by the radius so that the crest lands at the drawn height:
                // with h 10, r 10 and a draw of 0.5 the centre is at -6 and the crest at 4.
                Circle(x, BaseY + h * R(0.4f, 0.8f) - r, r);
            }
        }

        public void City()
        {
            for (float x = left; x < right;)
            {
                float w = R(2f, 5f), top = BaseY + h * R(0.35f, 1f);
                Rect(x, Deep, x + w - 0.3f, top);
                if (rng.NextDouble() < 0.3) Rect(x + w * 0.4f, top, x + w * 0.5f, top + R(1f, 2.5f));
                // Window rows go down from 1.2 below the roof and stop 1 above BaseY, so a
                // building only 2 high gets none.
                for (float wy = top - 1.2f; wy > BaseY + 1f; wy -= R(1.4f, 2.6f))
                    if (rng.NextDouble() < 0.55) Rect(x + w * 0.2f, wy - 0.5f, x + w * 0.2f + 0.6f, wy, 0.45f);
                x += w;
            }
        }

        public void Forest()
        {
            Rect(left, Deep, right, BaseY);
            for (float x = left; x < right; x += R(1.6f, 3.2f))
            {
                float top = BaseY + h * R(0.45f, 1f), r = R(1.3f, 2.4f);
                Rect(x - 0.25f, BaseY - 1, x + 0.25f, top - r);
                Circle(x, top - r, r);
                Circle(x + r * 0.6f, top - r * 1.5f, r * 0.7f);
            }
        }

        public void Pines()
        {
            Rect(left, Deep, right, BaseY);
            for (float x = left; x < right; x += R(1.2f, 2.6f))
            {
                // The tree's parts scale with its height. At height 10 the trunk ends at 3, the
                // lower tier spans 2 to 7 and the upper one 4.5 to 10, so they overlap without
                // gaps.
                float top = BaseY + h * R(0.45f, 1f), w = (top - BaseY) * 0.28f;
                Rect(x - 0.2f, BaseY - 1, x + 0.2f, BaseY + (top - BaseY) * 0.3f);
                Triangle(x, top, w * 0.7f, BaseY + (top - BaseY) * 0.45f);
                Triangle(x, BaseY + (top - BaseY) * 0.7f, w, BaseY + (top - BaseY) * 0.2f);
            }
        }

        public void Dunes()
        {
            Rect(left, Deep, right, BaseY);
            for (float x = left; x < right; x += R(2f, 3.5f) * h)
            {
                // The radius is at least three times h while the crest rises at most h, which
                // makes these rises much flatter than those of Hills.
                float r = h * R(3f, 4.5f);
                Circle(x, BaseY + h * R(0.5f, 1f) - r, r);
            }
        }

        public void Mesas()
        {
            for (float x = left; x < right; x += R(1.6f, 3f) * h)
            {
                float top = BaseY + h * R(0.5f, 1f), w = h * R(0.6f, 1.4f), lean = h * R(0.15f, 0.35f);
                Poly(0f, new(x - w - lean * 3, Deep), new(x + w + lean * 3, Deep), new(x + w, top), new(x - w, top));
                Rect(x - w, top - 0.35f, x + w, top, 0.2f);
            }
            Rect(left, Deep, right, BaseY);
        }

        public void Spires()
        {
            for (float x = left; x < right; x += R(1.5f, 3.5f))
            {
                float top = BaseY + h * R(0.35f, 1f);
                // The half-width belongs to the foot at Deep, so little of it is left higher up: a
                // top of 5 and a half-width of 1.2 leave about 0.16 on each side at BaseY.
                Triangle(x, top, R(0.8f, 1.6f), Deep);
            }
        }

        public void Columns()
        {
            Rect(left, Deep, right, BaseY);
            for (float x = left; x < right; x += R(3.5f, 6f))
            {
                // A broken column stops at 30 to 70 percent of h and gets no capital. Only this
                // case draws a height, so the outcome also shifts the later draws.
                bool broken = rng.NextDouble() < 0.35;
                float top = BaseY + h * (broken ? R(0.3f, 0.7f) : 1f);
                Rect(x - 0.6f, BaseY - 1, x + 0.6f, top);
                if (!broken) Rect(x - 0.95f, top, x + 0.95f, top + 0.5f);
                Rect(x - 0.9f, BaseY - 0.2f, x + 0.9f, BaseY + 0.4f);
            }
        }

        public void Chimneys()
        {
            for (float x = left; x < right;)
            {
                float w = R(5f, 9f), roof = BaseY + h * R(0.25f, 0.45f);
                Rect(x, Deep, x + w, roof);
                // Widths of 5 to 9 give two to four teeth, and tw stretches them to fill the roof
                // exactly: a width of 7 gives three of about 2.33.
                int teeth = Math.Max(2, (int)(w / 2.2f));
                float tw = w / teeth;
                for (int i = 0; i < teeth; i++)
                    Poly(0f, new(x + i * tw, roof), new(x + (i + 1) * tw, roof), new(x + (i + 1) * tw, roof + 1.2f));
                if (rng.NextDouble() < 0.8)
                {
                    // Keeping cx at least 1 from both walls leaves the rim, 0.6 to each side, over
                    // the roof. The top starts at 0.7 h, above the highest roof at 0.45 h.
                    float cx = x + R(1f, w - 1f), top = BaseY + h * R(0.7f, 1f);
                    Rect(cx - 0.45f, roof, cx + 0.45f, top);
                    Rect(cx - 0.6f, top - 0.5f, cx + 0.6f, top - 0.2f, 0.3f);
                }
                x += w + R(0.2f, 1.2f);
            }
        }

        public void Waves()
        {
            float sea = BaseY + h * 0.4f;
            Rect(left, Deep, right, sea);
            // The discs sit 0.2 under the surface with radii of 0.6 to 1, so their crests show 0.4
            // to 0.8 above it.
            for (float x = left; x < right; x += R(1.4f, 2.4f))
                Circle(x, sea - 0.2f, R(0.6f, 1f), 0.25f);
        }

        public void Reeds()
        {
            Rect(left, Deep, right, BaseY + 0.2f);
            for (float x = left; x < right; x += R(0.5f, 1.3f))
            {
                float top = BaseY + h * R(0.4f, 1f), tilt = R(-8f, 8f);
                Bar(x, (BaseY + top) / 2, top - BaseY, 0.18f, 90f + tilt);
                // A bar turns about its centre, so a tilt moves the tip sideways by half the
                // length times the sine: a reed 10 long at 8 degrees has its tip about 0.7 to the
                // left, and the head follows it.
                if (rng.NextDouble() < 0.4) Bar(x - (top - BaseY) / 2 * MathF.Sin(tilt * MathF.PI / 180f), top - 0.6f, 0.9f, 0.32f, 90f + tilt, -0.2f);
            }
        }

        public void Crystals()
        {
            Rect(left, Deep, right, BaseY);
            for (float x = left; x < right; x += R(2f, 4f))
            {
                float top = BaseY + h * R(0.35f, 1f), w = R(0.7f, 1.4f);
                // The shoulders lie 1.5 w below the tip, so narrow and wide crystals have the same
                // point angle.
                Poly(0f, new(x - w, BaseY - 1), new(x + w, BaseY - 1), new(x + w, top - w * 1.5f), new(x, top), new(x - w, top - w * 1.5f));
                Poly(0.3f, new(x, BaseY), new(x + w * 0.45f, top - w * 1.6f), new(x, top - 0.2f));
            }
        }

        public void Castle()
        {
            Rect(left, Deep, right, BaseY + h * 0.35f);
            for (float x = left; x < right; x += R(7f, 12f))
            {
                float w = R(2.2f, 3.4f), top = BaseY + h * R(0.65f, 1f);
                Rect(x - w / 2, Deep, x + w / 2, top);
                // About half the towers get a pointed roof, the others teeth every 0.9. No tooth
                // starts within 0.3 of the right wall: a width of 2.7 gives three, the last ending
                // at 2.3.
                if (rng.NextDouble() < 0.5) Triangle(x, top + w * 0.9f, w * 0.6f, top);
                else for (float c = x - w / 2; c < x + w / 2 - 0.3f; c += 0.9f) Rect(c, top, c + 0.5f, top + 0.6f);
                Rect(x - 0.2f, top - 1.6f, x + 0.2f, top - 0.8f, 0.5f);
            }
        }

        public void Funfair()
        {
            Rect(left, Deep, right, BaseY);
            for (float x = left; x < right; x += R(18f, 26f))
            {
                // The hub height puts the wheel's top at h and its lowest point 0.1 h above BaseY.
                float r = h * 0.45f, cy = BaseY + h - r;
                Bar(x - r * 0.25f, (BaseY + cy) / 2, cy - BaseY, 0.4f, 75f);
                Bar(x + r * 0.25f, (BaseY + cy) / 2, cy - BaseY, 0.4f, 105f);
                // Each bar crosses the whole wheel, so eight over half a turn look like sixteen
                // spokes.
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 8f;
                    Bar(x, cy, 2 * r, 0.18f, a * 180f / MathF.PI);
                }
                for (int i = 0; i < 12; i++)
                {
                    float a = i * MathF.Tau / 12f;
                    Circle(x + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, 0.5f, 0.25f);
                }
                Circle(x, cy, 0.7f, 0.3f);
                float tx = x + R(7f, 10f), th = h * R(0.25f, 0.4f);
                Rect(tx - 2.2f, BaseY - 1, tx + 2.2f, BaseY + th * 0.45f);
                Triangle(tx, BaseY + th, 2.7f, BaseY + th * 0.45f, 0.2f);
            }
        }

        public void Clouds()
        {
            for (float x = left; x < right; x += R(6f, 12f))
            {
                // The factor goes up to 1.6, so clouds may float above the layer's height.
                float cy = BaseY + h * R(0.3f, 1.6f), r = R(1.2f, 2.2f);
                Circle(x, cy, r);
                Circle(x + r * 0.9f, cy + r * 0.35f, r * 0.85f);
                Circle(x + r * 1.8f, cy, r * 0.75f);
                Rect(x, cy - r * 0.6f, x + r * 1.8f, cy);
            }
        }

        public void Domes()
        {
            Rect(left, Deep, right, BaseY);
            for (float x = left; x < right; x += R(5f, 10f))
            {
                float r = h * R(0.5f, 1f);
                Circle(x, BaseY, r);
                if (rng.NextDouble() < 0.5)
                {
                    Rect(x - 0.1f, BaseY + r, x + 0.1f, BaseY + r + 1.5f);
                    Circle(x, BaseY + r + 1.6f, 0.25f, 0.5f);
                }
            }
        }

        public void Cranes()
        {
            Rect(left, Deep, right, BaseY + 0.5f);
            for (float x = left; x < right; x += R(12f, 18f))
            {
                float top = BaseY + h * R(0.7f, 1f), reach = R(6f, 9f);
                Rect(x - 0.35f, BaseY, x + 0.35f, top);
                Rect(x - 2.5f, top - 0.5f, x + reach, top);
                Rect(x - 2.5f, top - 1.5f, x - 1.2f, top - 0.5f);
                Rect(x + reach - 0.6f, top - R(4f, 7f), x + reach - 0.5f, top - 0.5f);
                Rect(x + 2, BaseY, x + 7, BaseY + R(1.5f, 3f));
            }
        }

        public void Palms()
        {
            Rect(left, Deep, right, BaseY);
            for (float x = left; x < right; x += R(6f, 11f))
            {
                float top = BaseY + h * R(0.6f, 1f), lean = R(-0.35f, 0.35f);
                int parts = 4;
                float seg = (top - BaseY) / parts;
                // The lean is the sideways shift per unit of height. Each piece is 0.1 longer than
                // its share, so neighbours overlap, and 0.05 thinner than the one below.
                for (int i = 0; i < parts; i++)
                    Bar(x + lean * seg * (i + 0.5f), BaseY + seg * (i + 0.5f), seg + 0.1f, 0.45f - i * 0.05f, 90f - lean * 40f);
                float tx = x + lean * (top - BaseY);
                for (int i = 0; i < 6; i++)
                {
                    float a = -20f + i * 44f;
                    float rad = a * MathF.PI / 180f;
                    // For the angles -20, 24, 68, 112, 156 and 200 the fronds turn by -12, 14.4,
                    // 40.8, 7.2, 33.6 and 60 degrees; their centres lie on a flat ellipse around
                    // the trunk's tip.
                    Bar(tx + MathF.Cos(rad) * 1.3f, top + MathF.Sin(rad) * 0.7f - 0.2f, 2.8f, 0.4f, a * 0.6f - (a > 90 ? 60 : 0));
                }
            }
        }

        public void Windmills()
        {
            Rect(left, Deep, right, BaseY);
            for (float x = left; x < right; x += R(14f, 22f))
            {
                float top = BaseY + h * R(0.6f, 0.85f);
                Poly(0f, new(x - 1.5f, BaseY - 1), new(x + 1.5f, BaseY - 1), new(x + 0.8f, top), new(x - 0.8f, top));
                Triangle(x, top + 1f, 1.1f, top);
                float spin = R(0f, 90f);
                // Two crossed bars make four sails, so a spin of 0 to 90 covers every distinct
                // position. Each sail is 0.3 h long and the hub at least 0.6 h up, which keeps the
                // tips clear of the ground.
                for (int i = 0; i < 2; i++) Bar(x, top, h * 0.6f, 0.55f, spin + i * 90f, 0.15f);
                Circle(x, top, 0.4f, 0.3f);
            }
        }

        public void Icebergs()
        {
            float sea = BaseY + 0.4f;
            Rect(left, Deep, right, sea);
            for (float x = left; x < right; x += R(6f, 12f))
            {
                float top = sea + h * R(0.35f, 1f), w = h * R(0.4f, 0.8f);
                // The left shoulder lies 0.35 h under the top, which is also the least height
                // drawn, so it cannot sink below the sea line.
                Poly(0.15f, new(x - w, sea), new(x + w * 1.1f, sea), new(x + w * 0.6f, top - h * 0.25f), new(x + w * 0.1f, top), new(x - w * 0.5f, top - h * 0.35f));
                Poly(0.4f, new(x + w * 0.1f, top - 0.05f), new(x - w * 0.15f, sea + 0.2f), new(x + w * 0.25f, sea + 0.2f));
            }
        }

        public void Pyramids()
        {
            Rect(left, Deep, right, BaseY);
            for (float x = left; x < right; x += R(12f, 20f))
            {
                float w = h * R(0.8f, 1.1f);
                int steps = 5;
                float stepH = h * R(0.7f, 1f) / steps;
                for (int i = 0; i < steps; i++)
                {
                    // The five steps take 100, 80, 60, 40 and 20 percent of w; each box starts
                    // 0.05 low to overlap the one beneath.
                    float half = w * (1f - i / (float)steps);
                    Rect(x - half, BaseY + i * stepH - 0.05f, x + half, BaseY + (i + 1) * stepH);
                }
                Rect(x - w * 0.12f, BaseY + steps * stepH, x + w * 0.12f, BaseY + steps * stepH + stepH * 0.8f, 0.2f);
            }
        }

        public void Stadium()
        {
            float top = BaseY + h * 0.55f;
            Rect(left, Deep, right, top);
            // Each row starts at its own random offset, so the dots do not line up in columns. A
            // stand no more than 1.5 high gets no rows.
            for (float y = BaseY + 1f; y < top - 0.5f; y += 1.4f)
                for (float x = left + R(0, 1); x < right; x += R(0.6f, 1.4f))
                    if (rng.NextDouble() < 0.5) Circle(x, y, 0.22f, R(0.15f, 0.5f));
            for (float x = left + 8; x < right; x += R(16f, 24f))
            {
                float lt = BaseY + h;
                Rect(x - 0.25f, top, x + 0.25f, lt);
                Rect(x - 1.4f, lt, x + 1.4f, lt + 1f, 0.7f);
            }
        }

        public void Arches()
        {
            float top = BaseY + h;
            Rect(left, top - 1.2f, right, top);
            Rect(left, Deep, right, BaseY);
            // Drawn once, so the pillars are evenly spaced. At the least span of 5 the haunches
            // reach 1.4 from each pillar and still leave an opening of 0.8 at the band.
            float span = R(5f, 7f);
            for (float x = left; x < right; x += span)
            {
                Rect(x - 0.7f, BaseY - 1, x + 0.7f, top - 1.2f);
                // Haunches widening into the band, so the gaps read as arches.
                float c = span * 0.28f, y = top - 1.2f;
                Poly(0f, new(x - 0.7f, y - c), new(x + 0.7f, y - c), new(x + 0.7f + c, y), new(x - 0.7f - c, y));
            }
        }
    }
}
