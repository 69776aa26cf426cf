/*
 * Paints a set of images in code and saves them as PNG files together with a JSON list of their
 * sizes and sample pixels. Main calls one painting method per image, then encodes each texture,
 * picks its sample through SamplePoint and adds its entry to the list. A painting method builds
 * shapes as distance functions, fills them on a new Canvas from back to front and returns the
 * texture. The order of the fills matters, since a later layer covers an earlier one: usually a
 * grown union of the parts comes first as the outline, then the parts, then highlights.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Engine;
using static Icons.Shapes;

namespace Icons;

/// <summary>
/// Paints the game's icons and writes them as PNG files under app/Resources/Images, with icons.json (each
/// image's size and one sampled pixel, which the tests read back). Run from the repository root:
/// dotnet run --project tools/icons
/// </summary>
public static class Program
{
    /// <summary>
    /// Shapes use coordinates from -1 to 1, so one unit is 64 pixels here and an outline of 0.08 is
    /// about 5 pixels wide. A shape plus its outline has to stay within 1 or the image edge cuts it
    /// off.
    /// </summary>
    const int Size = 128;

    static readonly Color Ink = new(0.11f, 0.14f, 0.22f);
    static readonly Color White = Color.white;

    public static int Main(string[] args)
    {
        string root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
        string folder = Path.Combine(root, "app", "Resources", "Images");
        // The images are painted while this list is built, so an exception in a painting method
        // stops the run before a file is written. The first value is the path below the image
        // folder without its extension; a slash in it makes a subfolder.
        var icons = new List<(string Path, Texture2D Texture)>
        {
            ("Coin", Coin()), ("Gem", Gem()), ("Settings", Settings()), ("Arrow", Arrow()), ("PointerArrow", PointerArrow()),
            ("TutorialHand", Hand()), ("TooltipFrame", TooltipFrame()), ("Ring", RingImage()), ("Vignette", Vignette()),
            ("Lock", Lock()), ("Check", Check()),
            ("Weapons/Turret", Turret()), ("Weapons/Cannon", Cannon()), ("Weapons/FlameThrower", FlameThrower()),
            ("Weapons/GuidedMissile", GuidedMissile()), ("Weapons/Mine", Mine()), ("Weapons/Mortar", Mortar()),
            ("Fighters/PlayerShip", PlayerShip()), ("Fighters/PirateShip", PirateShip()), ("Fighters/Fort", Fort()),
        };

        var manifest = new StringBuilder("[\n");
        for (int i = 0; i < icons.Count; i++)
        {
            var (path, texture) = icons[i];
            string file = Path.Combine(folder, path + ".png");
            // Needed for names such as "Weapons/Turret"; a folder that already exists is left as
            // it is.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, ImageFiles.EncodePng(texture));
            var (sx, sy) = SamplePoint(texture);
            // Converted to bytes, so the list holds channel values from 0 to 255 like the PNG, not
            // fractions.
            Color32 c = texture.GetPixel(sx, sy);
            // The JSON is put together by hand and nothing is escaped, so a path must not contain
            // quotes or backslashes. The doubled braces print as single ones.
            manifest.Append($"  {{ \"path\": \"Images/{path}\", \"width\": {texture.width}, \"height\": {texture.height}, ")
                .Append($"\"sampleX\": {sx}, \"sampleY\": {sy}, \"sample\": [{c.r}, {c.g}, {c.b}, {c.a}] }}")
                .Append(i + 1 < icons.Count ? ",\n" : "\n");
            Console.WriteLine($"{path}: {texture.width}x{texture.height}");
        }
        manifest.Append("]\n");
        File.WriteAllText(Path.Combine(folder, "icons.json"), manifest.ToString());
        return 0;
    }

    // The most opaque pixel of the middle row nearest the centre: a point that shows the icon's own colour.
    static (int, int) SamplePoint(Texture2D t)
    {
        // The centre is the fallback result when the whole row is transparent.
        int y = t.height / 2, best = t.width / 2;
        byte bestAlpha = 0;
        // Walks outwards from the centre, left before right. The bound keeps both columns inside
        // the image: at width 128 they run from 1 to 127, and column 0 is not looked at. For Ring,
        // whose centre is empty, the walk ends at column 110, the first pixel fully inside the
        // band.
        for (int d = 0; d < t.width / 2; d++)
            foreach (int x in new[] { t.width / 2 - d, t.width / 2 + d })
            {
                byte a = ((Color32)t.GetPixel(x, y)).a;
                // The strict comparison keeps the pixel nearer the centre when two are equally
                // opaque.
                if (a > bestAlpha) { bestAlpha = a; best = x; }
                if (a == 255) return (x, y);
            }
        return (best, y);
    }

    /// <summary>
    /// Red, green and blue are given as 0 to 255, but alpha is already a fraction from 0 to 1.
    /// </summary>
    static Color Rgb(int r, int g, int b, float a = 1f) => new(r / 255f, g / 255f, b / 255f, a);

    /// <summary>
    /// The gradient spans the whole canvas, not the shape: y = -1 gives bottom and y = 1 gives top.
    /// A disc of radius 0.8 therefore shows the middle part, from 0.1 to 0.9 of the blend.
    /// </summary>
    static Func<float, float, Color> Vertical(Color top, Color bottom) => (x, y) => Color.Lerp(bottom, top, (y + 1f) * 0.5f);

    static Texture2D Coin()
    {
        var c = new Canvas(Size, Size);
        c.Outlined(Circle(0f, 0f, 0.8f), Rgb(240, 176, 38), Rgb(122, 72, 12), 0.08f);
        // Outlined takes a single colour, so the gradient is laid over its flat fill in a second
        // pass.
        c.Fill(Circle(0f, 0f, 0.8f), Vertical(Rgb(255, 214, 92), Rgb(230, 150, 20)));
        c.Fill(Ring(0f, 0f, 0.6f, 0.045f), Rgb(196, 120, 16));
        c.Fill(Star(0f, -0.02f, 0.38f, 0.16f), Rgb(200, 124, 18));
        // A positive angle turns counter-clockwise, which makes the highlight follow the rim at
        // the upper left.
        c.Fill(Turn(Ellipse(-0.32f, 0.42f, 0.24f, 0.09f), -0.32f, 0.42f, 35f), new Color(1f, 1f, 1f, 0.6f));
        return c.ToTexture("Coin");
    }

    /// <summary>
    /// Ten corners, 36 degrees apart and starting straight up, alternate between the outer and
    /// inner radius and so give five tips. On the coin, corner 0 is the top tip at (0, 0.36) and
    /// corner 1 lies at 126 degrees with radius 0.16.
    /// </summary>
    static Shape Star(float cx, float cy, float outer, float inner)
    {
        var points = new (float, float)[10];
        for (int i = 0; i < 10; i++)
        {
            float a = MathF.PI / 2f + i * MathF.PI / 5f, r = i % 2 == 0 ? outer : inner;
            points[i] = (cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(points);
    }

    static Texture2D Gem()
    {
        var c = new Canvas(Size, Size);
        var whole = Polygon((-0.82f, 0.22f), (-0.45f, 0.68f), (0.45f, 0.68f), (0.82f, 0.22f), (0f, -0.82f));
        c.Fill(Grow(whole, 0.08f), Rgb(16, 44, 96));
        // The facets below tile this outline exactly, so a corner moved here must move in them
        // too. The base colour shows through at the seams: two facets that each cover half a pixel
        // leave a quarter of it uncovered, which would otherwise be the dark outline colour.
        c.Fill(whole, Rgb(56, 170, 240));
        c.Fill(Polygon((-0.45f, 0.68f), (0.45f, 0.68f), (0.26f, 0.22f), (-0.26f, 0.22f)), Rgb(150, 224, 255));
        c.Fill(Polygon((-0.82f, 0.22f), (-0.45f, 0.68f), (-0.26f, 0.22f)), Rgb(96, 200, 250));
        c.Fill(Polygon((0.82f, 0.22f), (0.45f, 0.68f), (0.26f, 0.22f)), Rgb(40, 140, 214));
        c.Fill(Polygon((-0.82f, 0.22f), (-0.26f, 0.22f), (0f, -0.82f)), Rgb(34, 120, 200));
        c.Fill(Polygon((0.82f, 0.22f), (0.26f, 0.22f), (0f, -0.82f)), Rgb(22, 92, 170));
        c.Fill(Polygon((-0.26f, 0.22f), (0.26f, 0.22f), (0f, -0.82f)), Rgb(70, 180, 244));
        c.Fill(Turn(Ellipse(-0.2f, 0.5f, 0.16f, 0.05f), -0.2f, 0.5f, 0f), new Color(1f, 1f, 1f, 0.75f));
        return c.ToTexture("Gem");
    }

    static Texture2D Settings()
    {
        var c = new Canvas(Size, Size);
        var teeth = new List<Shape> { Circle(0f, 0f, 0.6f) };
        // A tooth reaches from 0.5 to 0.9, so its root is sunk 0.1 into the hub of radius 0.6 and
        // no gap opens between them.
        for (int i = 0; i < 8; i++) teeth.Add(Turn(Box(0f, 0.7f, 0.15f, 0.2f, 0.05f), 0f, 0f, i * 45f));
        var gear = Cut(Union(teeth.ToArray()), Circle(0f, 0f, 0.24f));
        // Growing the cut shape also narrows the hole, from 0.24 to 0.17, so the outline rims the
        // hole as well as the teeth.
        c.Outlined(gear, Rgb(150, 166, 186), Ink, 0.07f);
        c.Fill(gear, Vertical(Rgb(214, 224, 236), Rgb(128, 144, 166)));
        c.Fill(Ring(0f, 0f, 0.4f, 0.035f), Rgb(110, 126, 150));
        return c.ToTexture("Settings");
    }

    static Texture2D Arrow()
    {
        var c = new Canvas(Size, Size);
        var arrow = Polygon((-0.72f, 0.2f), (0.08f, 0.2f), (0.08f, 0.55f), (0.78f, 0f), (0.08f, -0.55f), (0.08f, -0.2f), (-0.72f, -0.2f));
        c.Outlined(arrow, White, Ink, 0.08f);
        return c.ToTexture("Arrow");
    }

    static Texture2D PointerArrow()
    {
        var c = new Canvas(Size, Size);
        // The tip at 0.86 plus the outline of 0.08 ends at 0.94, just inside the image.
        var arrow = Polygon((0f, 0.86f), (0.7f, 0.06f), (0.27f, 0.06f), (0.27f, -0.8f), (-0.27f, -0.8f), (-0.27f, 0.06f), (-0.7f, 0.06f));
        c.Fill(Grow(arrow, 0.08f), Rgb(90, 40, 0));
        c.Fill(arrow, Vertical(Rgb(255, 226, 80), Rgb(255, 150, 20)));
        return c.ToTexture("PointerArrow");
    }

    static Texture2D Hand()
    {
        var c = new Canvas(Size, Size);
        var skin = Rgb(255, 218, 180);
        var finger = Capsule(-0.12f, -0.1f, -0.12f, 0.78f, 0.15f);
        var palm = Box(0.12f, -0.34f, 0.4f, 0.34f, 0.2f);
        var knuckles = Union(Circle(0.12f, 0.02f, 0.15f), Circle(0.34f, -0.02f, 0.14f), Circle(0.5f, -0.12f, 0.13f));
        var thumb = Capsule(-0.32f, -0.36f, -0.5f, -0.04f, 0.13f);
        var hand = Union(finger, palm, knuckles, thumb);
        var cuff = Box(0.12f, -0.8f, 0.4f, 0.13f, 0.04f);
        // The outline is grown from the union, so no dark lines appear where finger, palm, thumb
        // and cuff meet.
        c.Fill(Grow(Union(hand, cuff), 0.08f), Ink);
        c.Fill(hand, skin);
        // These creases have to follow the skin fill, which would cover them.
        c.Fill(Capsule(0.05f, 0.02f, 0.05f, -0.12f, 0.025f), Rgb(214, 160, 120));
        c.Fill(Capsule(0.27f, -0.02f, 0.27f, -0.16f, 0.025f), Rgb(214, 160, 120));
        c.Fill(cuff, Rgb(90, 160, 230));
        c.Fill(Ellipse(-0.17f, 0.55f, 0.05f, 0.12f), new Color(1f, 1f, 1f, 0.5f));
        return c.ToTexture("TutorialHand");
    }

    /// <summary>A white rounded panel with a dark edge, for nine-slicing (borders of 32 pixels).</summary>
    static Texture2D TooltipFrame()
    {
        var c = new Canvas(96, 96);
        c.Fill(Box(0f, 0f, 0.92f, 0.92f, 0.36f), Rgb(40, 52, 74));
        // The edge is 0.12 wide, about 6 pixels at 48 pixels to the unit. The rounded corners of
        // both boxes end about 21 and 22 pixels from the image edge, so they stay within the 32
        // pixel borders and are not stretched; larger radii must keep to that.
        c.Fill(Box(0f, 0f, 0.8f, 0.8f, 0.26f), White);
        return c.ToTexture("TooltipFrame");
    }

    static Texture2D RingImage()
    {
        var c = new Canvas(Size, Size);
        c.Fill(Ring(0f, 0f, 0.82f, 0.1f), White);
        return c.ToTexture("Ring");
    }

    /// <summary>Clear in the middle, darkening towards the corners.</summary>
    static Texture2D Vignette()
    {
        var c = new Canvas(256, 256);
        c.Paint((x, y) =>
        {
            float r = MathF.Sqrt(x * x + y * y);
            // Clear up to radius 0.55 and darkest at 1.4, just short of the corners at about 1.41.
            // The smooth curve in the next line avoids a visible edge at either end: halfway along
            // a side, at radius 1, alpha is about 0.46, and in the corners 0.85.
            float t = Math.Clamp((r - 0.55f) / 0.85f, 0f, 1f);
            return new Color(0f, 0f, 0f, t * t * (3f - 2f * t) * 0.85f);
        });
        return c.ToTexture("Vignette");
    }

    static Texture2D Lock()
    {
        var c = new Canvas(Size, Size);
        // The function 0.28 - y is negative above that height, so the intersection keeps the upper
        // half of the ring. The two straight legs carry on from its ends with the same half width.
        var shackle = Union(Intersect(Ring(0f, 0.28f, 0.36f, 0.09f), (x, y) => 0.28f - y), Capsule(-0.36f, 0.28f, -0.36f, -0.05f, 0.09f),
            Capsule(0.36f, 0.28f, 0.36f, -0.05f, 0.09f));
        var body = Box(0f, -0.34f, 0.6f, 0.44f, 0.12f);
        c.Fill(Grow(Union(shackle, body), 0.08f), Ink);
        c.Fill(shackle, Rgb(170, 180, 196));
        // Filled after the shackle to hide its legs, which run down to -0.05 while the body begins
        // at 0.1.
        c.Fill(body, Vertical(Rgb(255, 206, 70), Rgb(226, 146, 24)));
        c.Fill(Union(Circle(0f, -0.24f, 0.12f), Polygon((-0.08f, -0.28f), (0.08f, -0.28f), (0.05f, -0.58f), (-0.05f, -0.58f))), Rgb(90, 54, 10));
        return c.ToTexture("Lock");
    }

    static Texture2D Check()
    {
        var c = new Canvas(Size, Size);
        c.Outlined(Circle(0f, 0f, 0.8f), Rgb(76, 190, 90), Rgb(20, 84, 36), 0.08f);
        // Each stroke has round ends, so the bend of the tick is rounded without extra work.
        c.Fill(Polyline(0.11f, (-0.42f, 0.02f), (-0.12f, -0.3f), (0.45f, 0.34f)), White);
        return c.ToTexture("Check");
    }

    static readonly Color Steel = Rgb(132, 146, 164);
    static readonly Color DarkSteel = Rgb(78, 90, 108);

    static Texture2D Turret()
    {
        var c = new Canvas(Size, Size);
        var barrel = Capsule(0f, -0.2f, 0.62f, 0.42f, 0.11f);
        // Below -0.42 the function returns 1 instead of the small true distance, so growing by
        // 0.08 does not push the dome's outline under its flat bottom.
        var dome = Intersect(Circle(0f, -0.4f, 0.46f), (x, y) => -0.42f - y > 0f ? 1f : -0.42f - y);
        var turret = Union(barrel, dome, Box(0f, -0.62f, 0.62f, 0.18f, 0.06f));
        c.Fill(Grow(turret, 0.08f), Ink);
        c.Fill(Box(0f, -0.62f, 0.62f, 0.18f, 0.06f), DarkSteel);
        c.Fill(barrel, Steel);
        c.Fill(Box(0.57f, 0.37f, 0.16f, 0.14f, 0.03f, 45f), DarkSteel);
        // Comes after the barrel to cover its lower end.
        c.Fill(dome, Vertical(Rgb(190, 202, 218), Steel));
        return c.ToTexture("Turret");
    }

    static Texture2D Cannon()
    {
        var c = new Canvas(Size, Size);
        var barrel = Capsule(-0.6f, -0.1f, 0.55f, 0.38f, 0.2f);
        // The box is taller than wide, so turning it by -67 degrees leaves its long side at 23
        // degrees, close to the barrel's slope of about 22.7.
        var muzzle = Turn(Box(0.58f, 0.39f, 0.1f, 0.26f, 0.05f), 0.58f, 0.39f, -67f);
        var wheel = Circle(-0.12f, -0.45f, 0.34f);
        c.Fill(Grow(Union(barrel, muzzle, wheel), 0.08f), Ink);
        c.Fill(barrel, Rgb(70, 76, 90));
        c.Fill(muzzle, Rgb(50, 54, 66));
        c.Fill(Capsule(-0.45f, 0.05f, 0.4f, 0.42f, 0.05f), new Color(1f, 1f, 1f, 0.3f));
        c.Fill(wheel, Rgb(150, 96, 52));
        c.Fill(Ring(-0.12f, -0.45f, 0.2f, 0.04f), Rgb(96, 58, 28));
        c.Fill(Circle(-0.12f, -0.45f, 0.08f), Rgb(70, 76, 90));
        return c.ToTexture("Cannon");
    }

    static Texture2D FlameThrower()
    {
        var c = new Canvas(Size, Size);
        var nozzle = Capsule(-0.7f, -0.62f, 0.02f, -0.04f, 0.14f);
        var tank = Box(-0.5f, -0.2f, 0.17f, 0.34f, 0.15f, 40f);
        var flame = Union(Circle(0.36f, 0.3f, 0.3f), Polygon((0.12f, 0.46f), (0.8f, 0.88f), (0.56f, 0.12f)));
        c.Fill(Grow(Union(nozzle, tank), 0.08f), Ink);
        c.Fill(tank, Rgb(200, 60, 50));
        c.Fill(nozzle, Steel);
        // The flame has its own red rim in place of the ink one, and is drawn after the nozzle so
        // that it covers the nozzle's mouth.
        c.Fill(Grow(flame, 0.06f), Rgb(200, 60, 10));
        c.Fill(flame, Rgb(255, 132, 24));
        c.Fill(Union(Circle(0.3f, 0.24f, 0.16f), Polygon((0.2f, 0.34f), (0.58f, 0.6f), (0.42f, 0.16f))), Rgb(255, 222, 70));
        return c.ToTexture("FlameThrower");
    }

    static Texture2D GuidedMissile()
    {
        var c = new Canvas(Size, Size);
        var body = Capsule(-0.5f, -0.5f, 0.45f, 0.45f, 0.17f);
        var fins = Union(Polygon((-0.42f, -0.2f), (-0.78f, -0.28f), (-0.52f, -0.52f)), Polygon((-0.2f, -0.42f), (-0.28f, -0.78f), (-0.52f, -0.52f)));
        var exhaust = Turn(Ellipse(-0.72f, -0.72f, 0.16f, 0.09f), -0.72f, -0.72f, 45f);
        // The exhaust goes down first, so the ink outline of the body overlaps it.
        c.Fill(Grow(exhaust, 0.05f), Rgb(255, 140, 30));
        c.Fill(exhaust, Rgb(255, 226, 90));
        c.Fill(Grow(Union(body, fins), 0.08f), Ink);
        c.Fill(fins, Rgb(200, 56, 48));
        c.Fill(body, Rgb(232, 236, 242));
        c.Fill(Intersect(body, (x, y) => 0.62f - (x + y)), Rgb(232, 236, 242));
        // The body lies on the diagonal, so x + y measures the position along it and a fixed sum
        // is a straight cut across. Such functions are good for filling, where the sign decides,
        // but this one is no distance and must not be grown.
        c.Fill(Intersect(body, (x, y) => (x + y) - 0.5f > 0f ? -1f : 1f), Rgb(214, 52, 44));
        // Covers sums from -0.25 to -0.15, a stripe about 0.07 wide along the body.
        c.Fill(Intersect(body, (x, y) => MathF.Abs(x + y + 0.2f) - 0.05f), Rgb(60, 120, 210));
        return c.ToTexture("GuidedMissile");
    }

    static Texture2D Mine()
    {
        var c = new Canvas(Size, Size);
        var spikes = new List<Shape>();
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            // A spike starts at the centre and ends at 0.8 plus its radius, 0.88; the body drawn
            // over it leaves the part beyond 0.55 in view. With the outline the lowest spike just
            // reaches the bottom edge of the image.
            spikes.Add(Capsule(0f, -0.05f, 0.8f * MathF.Cos(a), -0.05f + 0.8f * MathF.Sin(a), 0.08f));
        }
        var body = Circle(0f, -0.05f, 0.55f);
        c.Fill(Grow(Union(Union(spikes.ToArray()), body), 0.07f), Ink);
        c.Fill(Union(spikes.ToArray()), DarkSteel);
        c.Fill(body, Vertical(Rgb(110, 120, 138), Rgb(52, 58, 72)));
        c.Fill(Circle(0f, -0.05f, 0.16f), Rgb(236, 60, 48));
        c.Fill(Ellipse(-0.2f, 0.2f, 0.14f, 0.08f), new Color(1f, 1f, 1f, 0.45f));
        return c.ToTexture("Mine");
    }

    static Texture2D Mortar()
    {
        var c = new Canvas(Size, Size);
        var tube = Box(0.02f, 0.08f, 0.2f, 0.58f, 0.06f, -28f);
        // Placed by hand at the upper end of the tube, whose axis leans 28 degrees to the right. A
        // change to the tube's angle or length means working out this centre again.
        var muzzle = Box(0.28f, 0.58f, 0.26f, 0.08f, 0.03f, -28f);
        var legs = Union(Capsule(0.1f, -0.05f, 0.52f, -0.62f, 0.06f), Capsule(-0.02f, -0.05f, -0.34f, -0.62f, 0.06f));
        var plate = Box(-0.22f, -0.66f, 0.5f, 0.1f, 0.04f);
        c.Fill(Grow(Union(tube, muzzle, legs, plate), 0.08f), Ink);
        c.Fill(legs, DarkSteel);
        c.Fill(plate, Rgb(90, 100, 70));
        c.Fill(tube, Rgb(104, 130, 78));
        c.Fill(muzzle, Rgb(74, 96, 54));
        c.Fill(Box(-0.05f, 0.12f, 0.05f, 0.45f, 0.02f, -28f), new Color(1f, 1f, 1f, 0.25f));
        return c.ToTexture("Mortar");
    }

    // The battle offer's portraits: a side view of each kind of fighter, in the colours of its model.
    static Texture2D Ship(string name, Color hull, Color darkHull, Color sail, Color flag, bool skull)
    {
        var c = new Canvas(Size, Size);
        var body = Polygon((-0.86f, -0.22f), (0.86f, -0.22f), (0.62f, -0.62f), (-0.6f, -0.62f));
        var mast = Box(0f, 0.2f, 0.05f, 0.56f);
        var sailShape = Polygon((-0.5f, 0.62f), (0.5f, 0.62f), (0.56f, -0.06f), (-0.56f, -0.06f));
        var pennant = Polygon((0.05f, 0.86f), (0.44f, 0.76f), (0.05f, 0.66f));
        c.Fill(Grow(Union(body, mast, sailShape, pennant), 0.08f), Ink);
        c.Fill(pennant, flag);
        c.Fill(mast, Rgb(120, 84, 52));
        // The lower colour is derived from the sail with 18 percent ink, so the shading suits
        // light and dark sails alike.
        c.Fill(sailShape, Vertical(sail, Color.Lerp(sail, Ink, 0.18f)));
        // The hull follows the mast to hide its foot, which reaches down to -0.36 behind the
        // hull's top edge at -0.22.
        c.Fill(body, hull);
        c.Fill(Box(0f, -0.5f, 0.7f, 0.05f), darkHull);
        for (int i = -1; i <= 1; i++) c.Fill(Circle(i * 0.34f, -0.36f, 0.06f), darkHull);
        if (skull)
        {
            c.Fill(Circle(0f, 0.3f, 0.17f), White);
            c.Fill(Box(0f, 0.12f, 0.1f, 0.06f, 0.02f), White);
            // The eyes take the sail's colour and so look like holes in the white skull.
            c.Fill(Circle(-0.065f, 0.3f, 0.045f), sail);
            c.Fill(Circle(0.065f, 0.3f, 0.045f), sail);
            c.Fill(Union(Capsule(-0.2f, -0.02f, 0.2f, 0.02f, 0.03f), Capsule(-0.2f, 0.02f, 0.2f, -0.02f, 0.03f)), White);
        }
        return c.ToTexture(name);
    }

    static Texture2D PlayerShip() => Ship("PlayerShip", Rgb(158, 89, 56), Rgb(92, 56, 41), Rgb(250, 245, 230), Rgb(230, 76, 71), skull: false);

    /// <summary>
    /// The skull is white, so this sail has to stay dark for it to be seen.
    /// </summary>
    static Texture2D PirateShip() => Ship("PirateShip", Rgb(64, 56, 66), Rgb(30, 26, 32), Rgb(44, 42, 48), Rgb(26, 26, 26), skull: true);

    static Texture2D Fort()
    {
        var c = new Canvas(Size, Size);
        var tower = Box(0f, -0.2f, 0.42f, 0.5f, 0.04f);
        // The blocks sink 0.02 into the tower and touch the roof's base at 0.44. The gaps between
        // them are 0.15 wide, less than twice the outline, so they fill with ink.
        var battlements = Union(Box(-0.33f, 0.36f, 0.09f, 0.08f), Box(0f, 0.36f, 0.09f, 0.08f), Box(0.33f, 0.36f, 0.09f, 0.08f));
        var roof = Polygon((-0.52f, 0.44f), (0.52f, 0.44f), (0f, 0.86f));
        var ground = Ellipse(0f, -0.72f, 0.86f, 0.16f);
        c.Fill(Grow(Union(tower, battlements, roof, ground), 0.08f), Ink);
        c.Fill(ground, Rgb(96, 170, 80));
        c.Fill(tower, Vertical(Rgb(170, 164, 158), Rgb(118, 112, 108)));
        c.Fill(battlements, Rgb(140, 133, 128));
        c.Fill(roof, Vertical(Rgb(232, 84, 64), Rgb(180, 50, 40)));
        c.Fill(Box(0f, -0.52f, 0.13f, 0.18f, 0.1f), Rgb(60, 44, 36));
        c.Fill(Box(0f, 0.02f, 0.08f, 0.1f, 0.03f), Ink);
        return c.ToTexture("Fort");
    }
}
