namespace Pellory.Painter;

/// <summary>Brushes for grass, leaves and flowers.</summary>
internal static class Plants
{
    /// <summary>Blades of grass rooted along a line and up to the scatter below it.</summary>
    public static void Grass(
        this Easel e, Skyline line, float height, int count, Tone lit, Tone shade, float scatter = 8)
    {
        foreach (float t in Steps(count))
        {
            Vector2 root = line.At(e.Between(0, W)) + P(0, 3 + t * scatter);
            float tall = height * e.Between(0.4f, 1);
            float lean = tall * (e.Spread(0.4f) + e.Sway() * 0.05f);
            float girth = 0.8f + height * 0.016f;
            Vector2 waist = root + P(lean * 0.3f, -tall * 0.55f);
            e.Shape([root - P(girth, 0), waist - P(girth * 0.8f, 0), root + P(lean, -tall), waist + P(girth * 0.8f, 0),
                root + P(girth, 0)], shade.Mix(lit, e.Between(0, 1)));
        }
    }

    /// <summary>A pointed leaf or petal, shading from its root to its tip.</summary>
    public static void Leaf(
        this Easel e, Vector2 root, float heading, float length, Tone heart, Tone tip, float breadth = 1)
    {
        using IDisposable placed = e.At(root, length / 100, heading, breadth);
        e.Shape("M0 0C-30-22-28-66 0-100C28-66 30-22 0 0", Ink.Down(0, -90, heart, tip));
        e.Shape("M0 0Q3-50 0-100C28-66 30-22 0 0", heart.Fade(0.22f));
    }

    /// <summary>An open flower of rounded petals; a squash below 1 tilts it away from the viewer.</summary>
    public static void Flower(
        this Easel e, Vector2 centre, float radius, int petals, Tone heart, Tone tip, Tone eye, float squash = 1)
    {
        using IDisposable placed = e.At(centre, radius * squash / 100, e.Spread(28), 1 / squash);
        float turn = e.Between(0, 360);
        for (int petal = 0; petal < petals; petal++)
        {
            using (e.At(default, e.Between(0.9f, 1.05f), turn + petal * 360f / petals, MathF.Min(1.2f, 5.4f / petals)))
            {
                e.Shape("M0 0C-50-30-56-92-12-100Q0-96 12-100C56-92 50-30 0 0",
                    Ink.Down(-8, -78, heart, tip.Deep(e.Between(0, 0.1f))));
            }
        }

        float middle = petals > 14 ? 36 : petals > 7 ? 22 : 12;
        e.Disc(default, middle, Ink.Around(P(-6, -8), middle * 1.4f, eye.Pale(0.15f), eye.Deep(0.3f)));
        for (int stamen = 0; stamen < 14 && radius > 14; stamen++)
        {
            e.Disc(Toward(stamen * 360f / 14, middle + e.Between(-3, 8)), 3.2f, eye.Mix(Tone.Lamp, 0.45f));
        }
    }

    /// <summary>Dots of colour strewn under a line, larger the nearer they are.</summary>
    public static void Wildflowers(this Easel e, Skyline line, int count, params Tone[] colours)
    {
        for (int flower = 0; flower < count; flower++)
        {
            (float x, float t) = (e.Between(0, W), e.Between(0.05f, 1));
            float radius = (1.2f + t * 4) * e.Between(0.6f, 1.2f);
            e.Oval(P(x, Lerp(line(x), H, t)), radius, radius * 0.75f, e.Light.On(e.Any(colours)));
        }
    }

    /// <summary>Reeds swaying at the foot of the picture, around an x.</summary>
    public static void Reeds(this Easel e, float x, float height, Tone tone) => e.Animate(() =>
    {
        for (int reed = 0; reed < 26; reed++)
        {
            (float root, float tall) = (x + e.Spread(110), height * e.Between(0.4f, 1));
            float lean = tall * (e.Spread(0.25f) + e.Sway() * 0.02f);
            Vector2 tip = P(root + lean, H - tall);
            e.Limb(tone, root, H, 3.4f, root + lean * 0.3f, H - tall * 0.55f, 2.6f, tip.X, tip.Y, 0.5f);
            if (reed % 4 == 0)
            {
                e.Line(tip + P(-lean * 0.07f, tall * 0.05f), tip + P(-lean * 0.24f, tall * 0.16f), 10, tone);
            }
        }
    });
}
