/*
 * Checks the ready-made interface parts that Kit builds and the sprites that KitSprites looks up
 * by name. Place puts a part on the stage and runs a frame, Tap presses and releases at a point,
 * and the tests then read labels, sprites, positions or callback counts. Geometry is compared in
 * world coordinates, where y grows upwards, so parts can be measured against each other wherever
 * they sit in the tree.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Tests.Support;
using SkiaSharp;

namespace Quarrow.Game.Tests.Framework.Widgets;

public class KitTests : IDisposable
{
    private readonly TestRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// A fractional scale can leave half-covered pixels at a tile's edge, so the tile is checked at
    /// 0.667 as well as at full size.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.667f)]
    public void The_wall_behind_a_screen_is_solid_wood_so_the_stage_may_leave_what_lies_behind_it_undrawn(float scale)
    {
        var wall = Kit.Backdrop().GetComponent<TiledImage>()!;
        var raster = KitSprites.Get(Kit.BackdropTile).Rasterize(scale, scale);
        using var pixels = SKBitmap.FromImage(raster.Image);

        // PaintsOpaque is only the wall's claim; the pixel check backs it up. A single see-through
        // pixel would show a gap where the stage had skipped what lies behind.
        Assert.True(wall.PaintsOpaque);
        Assert.All(pixels.Pixels, pixel => Assert.Equal(255, pixel.Alpha));
    }

    [Fact]
    public void A_button_says_its_key_in_the_language_clicks_and_refuses_clicks_while_disabled()
    {
        var clicks = 0;
        var button = Place(Kit.Button("play", ButtonTone.Go, () => clicks++), new Vector2(0, 300));
        var label = button.GetComponentInChildren<Label>()!;
        Assert.Equal(LocalizedText.Text("play"), label.Text);

        Tap(new Vector2(0, 300));
        Assert.Equal(1, clicks);

        LanguageManager.Instance.SelectLang("de");
        // The label takes up the new language when a frame runs.
        run.Frames(1);
        Assert.Equal("Spielen", label.Text);

        // Outlasts the half second in which an AnimatedButton refuses a second click, so the
        // refusal below comes from the disabling.
        run.Seconds(0.6f);
        Kit.SetEnabled(button, false);
        Tap(new Vector2(0, 300));
        Assert.Equal(1, clicks);
        Assert.Same(KitSprites.Get(Kit.ButtonSprite(ButtonTone.Go, round: false, ButtonLook.Disabled)), button.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void A_toggle_flips_its_picture_and_reports_only_what_a_tap_changed()
    {
        var reported = new List<bool>();
        var node = Place(Kit.Toggle(false, reported.Add), new Vector2(0, -300));
        var toggle = node.GetComponent<KitToggle>()!;

        Tap(new Vector2(0, -300));
        Assert.True(toggle.On);
        Assert.Same(KitSprites.Get(Kit.ToggleOn), node.GetComponent<Image>()!.Sprite);

        // Show changes the state and picture without calling back, which is why the list still
        // holds just the one value from the tap.
        toggle.Show(false);
        Assert.Same(KitSprites.Get(Kit.ToggleOff), node.GetComponent<Image>()!.Sprite);
        Assert.Equal([true], reported);
    }

    [Fact]
    public void A_dialog_stacks_its_body_down_its_paper_under_the_title_and_its_cross_closes_it()
    {
        var closed = 0;
        Node[] body = [Kit.Panel(PanelKind.Inset, new Vector2(500, 200)), Kit.Button("ok", ButtonTone.Go, () => { }), Kit.Button("quit", ButtonTone.Danger, () => { })];
        var dialog = Place(Kit.Dialog("paused", new Vector2(800, 1000), () => closed++, body), Vector2.Zero);
        run.Frames(1);

        // The top of a part is its rect's lower edge plus its height, as y points up; the bottom
        // is the lower edge itself.
        var tops = body.Select(part => part.ToWorld(new Vector2(0, part.LocalRect.Y + part.LocalRect.Height)).Y).ToList();
        var bottoms = body.Select(part => part.ToWorld(new Vector2(0, part.LocalRect.Y)).Y).ToList();
        var title = dialog.Children.Single(n => n.Name == "Ribbon");
        Assert.True(tops[0] < title.ToWorld(new Vector2(0, title.LocalRect.Y)).Y, "the body starts under the title");
        for (var i = 1; i < body.Length; i++)
        {
            // Each part must start at least BodySpacing below the one above; the half unit allows
            // for rounding.
            Assert.True(tops[i] <= bottoms[i - 1] - Kit.BodySpacing + 0.5f, $"part {i} overlaps the one above it");
        }
        // The paper is 1000 high and centred on zero, so its lower edge is at -500.
        Assert.True(bottoms[^1] > -500, "the body stays on the paper");
        Assert.Equal(LocalizedText.Text("paused"), title.GetComponentInChildren<Label>()!.Text);

        var cross = dialog.Children.Single(n => n.Name == "Close");
        // Taps where the layout really put the cross, so the test holds if the dialog's corners
        // move.
        Tap(cross.WorldPosition);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_counter_keeps_its_number_clear_of_its_plus_and_the_plus_asks_for_more()
    {
        var asked = 0;
        var counter = Place(Kit.Counter("icon_coin", 300, out var number, () => asked++), new Vector2(0, 600));
        number.Text = "1,250";

        var plus = counter.Children.Single(n => n.Name == "IconButton");
        Tap(plus.WorldPosition);

        Assert.Equal(1, asked);
        // The right edge of the number's rect, in world units, to be held against the left edge of
        // the plus.
        var numberRight = number.Node.ToWorld(new Vector2(number.Node.LocalRect.X + number.Node.LocalRect.Width, 0)).X;
        Assert.True(numberRight <= plus.ToWorld(new Vector2(plus.LocalRect.X, 0)).X + 0.5f, "the number runs under the plus");
    }

    [Fact]
    public void The_combo_words_are_pictures_in_the_language_and_other_pictures_stay_the_arts()
    {
        var english = KitSprites.Get("scorelabel.0");
        // Two names for one picture: both lookups must give the same instance, not merely equal
        // ones.
        Assert.Same(english, KitSprites.Get("combo_good"));
        Assert.True(Ink(english) > 0.1, "the English word draws nothing");

        LanguageManager.Instance.SelectLang("hi");
        // The name stays the same, but after the switch it must lead to another sprite, and one
        // that really draws something.
        var hindi = KitSprites.Get("scorelabel.0");

        Assert.NotSame(english, hindi);
        Assert.True(Ink(hindi) > 0.1, "the Hindi word draws nothing");
        // Repeated lookups in one language return the same instance.
        Assert.Same(KitSprites.Get("block_red"), KitSprites.Get("block_red"));
        Assert.Same(KitSprites.Get("num.7"), KitSprites.Get("num.7"));
    }

    /// <summary>The share of a sprite's pixels that are drawn.</summary>
    private static double Ink(Sprite sprite)
    {
        var raster = sprite.Rasterize(0.5f, 1f);
        using var bitmap = SKBitmap.FromImage(raster.Image);
        var drawn = 0;
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                // Only pixels more than half opaque count, so soft edges and faint shadows do not
                // pass for a drawn word.
                drawn += bitmap.GetPixel(x, y).Alpha > 128 ? 1 : 0;
            }
        }
        // The cast avoids whole-number division, which would give 0 for any partly filled sprite:
        // 300 of 2000 pixels should be 0.15.
        return drawn / (double)(bitmap.Width * bitmap.Height);
    }

    private Node Place(Node node, Vector2 at)
    {
        node.Position = at;
        node.SetParent(run.App.Stage.Root);
        // Gives the part a frame on the stage before a test measures or taps it.
        run.Frames(1);
        return node;
    }

    private void Tap(Vector2 at)
    {
        run.App.Post(new PointerEvent(PointerPhase.Down, 0, at));
        run.App.Post(new PointerEvent(PointerPhase.Up, 0, at));
        run.Frames(1);
    }
}
