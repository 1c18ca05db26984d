/*
 * Builds a single stage that lays out samples of images, fills, masks, particles, transforms and
 * text from top to bottom. Build makes the stage and a screen of the design size, then hands each
 * method a row node that is already attached. The methods fill their rows through the shared
 * helpers Put, Picture and Caption, using fixed coordinates. Later siblings draw over earlier ones
 * on the same layer, so the order of calls within a row matters. The only randomness is seeded
 * from the setup, which keeps the picture repeatable.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Drawing.Particles;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using SkiaSharp;
using Palette = Quarrow.Art.Palette;
using Tone = Quarrow.Art.Tone;

namespace Quarrow.Tools.Shots;

/// <summary>
/// One screen that shows every drawing feature of the engine and text in all eleven languages:
/// the picture to look at after any change to drawing or text.
/// </summary>
internal static partial class EngineSampler
{
    private static readonly SKColor Cream = new(0xFF, 0xF8, 0xEC);

    /// <summary>
    /// Shared by all captions: text too long for the width given to Caption shrinks from 26 to no
    /// less than 16.
    /// </summary>
    private static readonly TextStyle CaptionStyle = new() { Size = 26, BestFit = true, MinSize = 16 };

    public static Stage Build(ShotSetup setup)
    {
        // The language set here is the stage's default; labels that set their own Language do not
        // depend on it.
        var stage = new Stage { TextEngine = new TextEngine(FontSet.Load(setup.Content)) { Language = setup.Language } };
        var backdrop = new Node("Backdrop").Stretch();
        stage.Root.Add(backdrop);
        backdrop.AddComponent(new Image(SamplerArt.Backdrop()));
        var screen = new Node("Screen") { Size = new Vector2(Stage.DesignWidth, Stage.DesignHeight) };
        // The screen joins the stage before any row is filled, because Field reaches the stage
        // through its node.
        stage.Root.Add(screen);
        // Seeded, so that the particles fly the same way for the same seed and two pictures can be
        // compared.
        var random = new Random(setup.Seed);

        var title = Put(screen, "Title", -250, 890, 500, 90);
        title.AddComponent(new Label("Engine sampler", new TextStyle { Size = 60, Outline = 5, BestFit = true }) { Color = Cream });
        Field(Put(screen, "Field", 250, 890, 460, 84));

        // The five rows from here stand 195 apart and are 160 high. Captions reach 12 units below
        // their row, which leaves 23 free before the next one.
        Images(Put(screen, "Images", 0, 760, 1000, 160));
        Fills(Put(screen, "Fills", 0, 565, 1000, 160));
        GreyAndLight(Put(screen, "Grey", 0, 370, 1000, 160));
        Masks(Put(screen, "Masks", 0, 175, 1000, 160), random);
        Transforms(Put(screen, "Transforms", 0, -20, 1000, 160));
        Languages(Put(screen, "Languages", 0, -420, 1000, 560));
        Boxes(Put(screen, "Boxes", 0, -820, 1000, 200));
        return stage;
    }

    /// <summary>Tint and nine-slice.</summary>
    private static void Images(Node row)
    {
        var block = SamplerArt.Block();
        Tone[] tones = [Palette.Red, Palette.Green, Palette.Blue];
        for (var i = 0; i < tones.Length; i++)
        {
            Picture(row, $"Tint{i}", -440 + i * 80, 10, 76, 76, block).Color = tones[i].Bottom;
        }
        Caption(row, "tint", -360, 300);
        var panel = SamplerArt.Panel();
        Picture(row, "SliceWide", -20, 10, 300, 110, panel).Type = ImageType.Sliced;
        Picture(row, "SliceTall", 215, 10, 110, 130, panel).Type = ImageType.Sliced;
        // Uses the same panel sprite without slicing, so its distorted corners can be compared
        // with the two sliced ones.
        Picture(row, "Stretched", 370, 10, 150, 64, panel);
        Caption(row, "nine-slice (left two) and stretched", 60, 560);
    }

    private static void Fills(Node row)
    {
        var bar = SamplerArt.Bar(Palette.Green);
        // The stone bar has the same box as the green one and is added first, so it shows through
        // as the unfilled 38%.
        Picture(row, "BarBack", -340, 30, 300, 44, SamplerArt.Bar(Palette.Stone)).Type = ImageType.Sliced;
        var left = Picture(row, "BarLeft", -340, 30, 300, 44, bar);
        (left.Type, left.Fill, left.FillAmount) = (ImageType.Sliced, FillMethod.Horizontal, 0.62f);
        var right = Picture(row, "BarRight", -340, -25, 300, 44, SamplerArt.Bar(Palette.Yellow));
        (right.Type, right.Fill, right.FillAmount, right.FillFromEnd) = (ImageType.Sliced, FillMethod.Horizontal, 0.3f, true);
        Caption(row, "linear fill: 62% from left, 30% from right", -340, 360);
        var block = SamplerArt.Gem(Palette.Blue);
        var up = Picture(row, "Up", -90, 10, 90, 90, block);
        (up.Fill, up.FillAmount) = (FillMethod.Vertical, 0.45f);
        // Filling from the end reverses the direction: the first gem fills upwards, this one
        // downwards.
        var down = Picture(row, "Down", 10, 10, 90, 90, block);
        (down.Fill, down.FillAmount, down.FillFromEnd) = (FillMethod.Vertical, 0.7f, true);
        Caption(row, "vertical up / down", -40, 200);
        var disc = SamplerArt.Disc(Palette.Yellow);
        // A fully grey disc lies under the clockwise one and shows in the 30% that its fill leaves
        // open.
        Picture(row, "RadialBack", 210, 10, 110, 110, disc).Grey = 1;
        var cw = Picture(row, "Clockwise", 210, 10, 110, 110, disc);
        (cw.Fill, cw.FillAmount) = (FillMethod.Radial, 0.7f);
        var ccw = Picture(row, "Anticlockwise", 360, 10, 110, 110, SamplerArt.Disc(Palette.Purple));
        (ccw.Fill, ccw.FillAmount, ccw.FillClockwise) = (FillMethod.Radial, 0.35f, false);
        Caption(row, "radial 70% cw, 35% ccw", 285, 300);
    }

    private static void GreyAndLight(Node row)
    {
        var gem = SamplerArt.Gem(Palette.Green);
        float[] amounts = [0, 0.5f, 1];
        for (var i = 0; i < amounts.Length; i++)
        {
            Picture(row, $"Grey{i}", -420 + i * 105, 10, 96, 96, gem).Grey = amounts[i];
        }
        Caption(row, "grey 0, 0.5, 1", -315, 300);
        // Has no sprite, only a colour: a plain dark ground for the glows to brighten.
        var well = Picture(row, "Well", 20, 10, 260, 120, null);
        well.Color = Palette.Well;
        var glow = SamplerArt.Glow();
        // Glows 120 wide centred at -50 and 50 overlap between x = -10 and 10, where their light
        // should add up.
        foreach (var x in (float[])[-50, 50])
        {
            var g = Picture(well.Node, "Glow", x, 0, 120, 120, glow);
            g.Additive = true;
        }
        Caption(row, "additive glow, overlapping", 20, 300);
        var fit = Picture(row, "Aspect", 330, 10, 130, 130, SamplerArt.Pair());
        fit.PreserveAspect = true;
        Put(row, "AspectFrame", 330, 10, 130, 130).AddComponent(new Image { Color = SKColors.Black.WithAlpha(40) });
        // The frame marking the full 130 × 130 box was added after the picture and would tint it,
        // so the picture is moved to the front.
        fit.Node.SetAsLastSibling();
        Caption(row, "preserve aspect", 330, 200);
    }

    private static void Masks(Node row, Random random)
    {
        var hard = Put(row, "HardMask", -400, 10, 170, 130);
        hard.AddComponent(new RectMask { CornerRadius = 30 });
        // Larger than the mask and off centre, yet it still reaches past all four edges, so the
        // whole outline seen is cut by the mask and not by the picture.
        Picture(hard, "Stripes", 40, -20, 260, 260, SamplerArt.Stripes());
        Caption(row, "hard mask", -400, 190);

        var soft = Put(row, "SoftMask", -200, 10, 150, 150);
        soft.AddComponent(new SoftMask(SamplerArt.Vignette()));
        Picture(soft, "Stripes", 0, 0, 200, 200, SamplerArt.Stripes());
        Caption(row, "soft mask", -200, 190);

        // The huge radius asks for the roundest corners the hole can have, which makes a circle of
        // the square 80 × 80 hole; the second call keeps a rectangle with corners of 16.
        Spot(row, "SpotRound", 0, float.MaxValue, new Vector2(80, 80));
        Spot(row, "SpotRect", 200, 16, new Vector2(130, 60));
        Caption(row, "spotlight holes", 100, 380);

        var sparks = Put(row, "Particles", 400, -20, 10, 10);
        var emitter = sparks.AddComponent(new ParticleEmitter(random)
        {
            Speed = new Spread(180, 420),
            Direction = 90,
            Angle = 110,
            Gravity = new Vector2(0, -700),
            StartSize = new Spread(14, 30),
            Lifetime = new Spread(0.9f, 1.4f),
            StartColor = new SKColor(0xFF, 0xE7, 0x6B),
            EndColor = new SKColor(0xE5, 0x48, 0x3C, 0x40),
            Additive = true,
        });
        // The burst has to be in the list before the simulation below runs, as it is what puts
        // particles in the air.
        emitter.Bursts.Add(new ParticleBurst(0, 70));
        // Runs 24 fixed steps of 1/60 s, or 0.4 s, without a clock. The shortest lifetime is 0.9
        // s, so no particle has died yet, and gravity has had time to bend their paths.
        for (var i = 0; i < 24; i++)
        {
            emitter.Simulate(1 / 60f);
        }
        Caption(row, "particles in flight", 400, 200);
    }

    private static void Spot(Node row, string name, float x, float radius, Vector2 hole)
    {
        var box = Put(row, name, x, 10, 180, 130);
        var block = SamplerArt.Block();
        Tone[] tones = [Palette.Red, Palette.Yellow, Palette.Blue, Palette.Green];
        for (var i = 0; i < 4; i++)
        {
            // Places the blocks in two columns and two rows: i = 1 gives (60, -30) and i = 2 gives
            // (-60, 30). The row relies on whole-number division, so i / 2 * 60 must not be
            // shortened to i * 30.
            Picture(box, "Block", -60 + i % 2 * 120, -30 + i / 2 * 60, 56, 56, block).Color = tones[i].Bottom;
        }
        Picture(box, "Centre", 0, 0, 56, 56, block).Color = Palette.Purple.Bottom;
        var dim = new Node("Dim").Stretch();
        // Added after the blocks so that it darkens them; the purple block in the centre stays
        // bright through the hole.
        box.Add(dim);
        dim.AddComponent(new Spotlight { HoleSize = hole, CornerRadius = radius, Softness = 14, RaycastTarget = true });
    }

    /// <summary>
    /// Attaches the node before returning it, so components added by the caller land on a node that
    /// is already in its parent's tree. Positions are measured from the parent's centre, with y
    /// pointing up.
    /// </summary>
    private static Node Put(Node parent, string name, float x, float y, float w, float h)
    {
        var node = new Node(name) { Position = new Vector2(x, y), Size = new Vector2(w, h) };
        parent.Add(node);
        return node;
    }

    /// <summary>
    /// Returns the image rather than its node, so callers can set fill, colour or type in the same
    /// statement; a null sprite gives a plain coloured box.
    /// </summary>
    private static Image Picture(Node parent, string name, float x, float y, float w, float h, Sprite? sprite) =>
        Put(parent, name, x, y, w, h).AddComponent(new Image(sprite));

    /// <summary>
    /// Sits at a fixed height of -75 in the row, so captions line up however tall the samples above
    /// them are.
    /// </summary>
    private static void Caption(Node row, string text, float x, float width)
    {
        var node = Put(row, "Caption", x, -75, width, 34);
        node.AddComponent(new Label(text, CaptionStyle) { Color = Palette.Ink });
    }
}
