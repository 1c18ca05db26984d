/*
 * Checks the helpers of GameUtil: hashing, Base64, image fitting, curves, polygons, lists and
 * colours. Where the library's own GameUtil is covered, it is reached through the alias
 * LibraryUtil. Most tests call a helper directly and compare its result or the node it changed;
 * only the pointer test needs a running stage, because its answer depends on the current frame.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Input;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Utilities;
using Quarrow.Game.Tests.Support;
using SkiaSharp;
using LibraryUtil = Quarrow.Game.Framework.Vessor.GameUtil;

namespace Quarrow.Game.Tests.Framework.Utilities;

public class GameUtilTests
{
    /// <summary>
    /// The Chinese row depends on the encoding: its two characters are six bytes in UTF-8 but four
    /// in UTF-16, which would hash differently.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("方块", "e97d33aaf6c9c795ed3bd24337b30703")]
    public void Md5_is_thirty_two_lower_case_hex_digits_of_the_utf8_bytes(string text, string expected)
    {
        Assert.Equal(expected, GameUtil.Md5Sum(text));
        Assert.Equal(expected, LibraryUtil.Md5Sum(text));
    }

    [Fact]
    public void Base64_is_standard_with_its_fill_and_reads_back_utf8()
    {
        Assert.Equal("aGk=", GameUtil.Base64Encode("hi"));
        Assert.Equal("Błock ✓", GameUtil.Base64Decode(GameUtil.Base64Encode("Błock ✓")));
    }

    /// <summary>
    /// The sprite is 200 by 100, twice as wide as high. In a 100 by 100 target the width is the
    /// limit and gives 100 by 50; in 300 by 100 the height is, and gives 200 by 100.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 100, 50)]
    [InlineData(300, 100, 200, 100)]
    public void Aspect_fit_takes_the_largest_size_of_the_sprites_shape_inside_the_target(float x, float y, float w, float h)
    {
        var image = new Node("image").AddComponent(new Image(Sprite.FromImage(SKImage.Create(new SKImageInfo(200, 100)))));

        GameUtil.AspectFitSize(image, x, y);

        Assert.Equal(new Vector2(w, h), image.Node.Size);
    }

    [Fact]
    public void A_bezier_list_leaves_out_the_start_and_ends_on_the_end()
    {
        var (start, control, end) = (Vector3.Zero, new Vector3(1, 2, 0), new Vector3(2, 0, 0));

        Assert.Equal([end], GameUtil.GetBeizerList(start, control, end, 1));
        var four = GameUtil.GetBeizerList(start, control, end, 4);
        Assert.Equal(4, four.Length);
        // Point i of n lies at (i + 1) / n along the curve, so four points sit at 0.25, 0.5, 0.75
        // and 1. Halfway, the start and end weigh a quarter each and the control point a half: x
        // is 0.5 + 0.5 and y is 1.
        Assert.Equal(GameUtil.CalculateCubicBezierPoint(0.25f, start, control, end), four[0]);
        Assert.Equal(new Vector3(1, 1, 0), four[1]);
        Assert.Equal(end, four[3]);
    }

    /// <summary>
    /// A point level with the bottom edge is inside and one level with the top edge is outside, as
    /// an edge counts its lower end but not its upper. A ray through a corner is thus not counted
    /// twice.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(1.5f, 0.5f, false)]
    [InlineData(0.5f, 0f, true)]
    [InlineData(0.5f, 1f, false)]
    public void A_point_is_in_a_polygon_when_a_ray_to_its_right_crosses_an_odd_number_of_edges(float x, float y, bool inside)
    {
        Vector2[] square = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

        Assert.Equal(inside, GameUtil.PtInPolygon(new Vector2(x, y), square));
    }

    [Fact]
    public void List_helpers_add_once_and_report_a_removal()
    {
        List<int> list = [1, 2];

        GameUtil.AddNoContains(list, 3);
        GameUtil.AddNoContains(list, 3);
        Assert.False(GameUtil.RemoveContains(list, 9));
        Assert.True(GameUtil.RemoveContains(list, 1));

        Assert.Equal([2, 3], list);
        Assert.Equal([2, 3], GameUtil.Clone(list));
    }

    [Fact]
    public void Colours_keep_their_channels_when_only_the_alpha_changes()
    {
        var image = new Node("image").AddComponent(new Image { Color = new SKColor(10, 20, 30) });

        // Half of 255 is 127.5, which has to round up to 128 rather than be cut to 127.
        GameUtil.SetAlpha(image, 0.5f);
        // A missing graphic is passed over without an exception; the cast gives the null its type.
        GameUtil.SetAlpha((Graphic?)null, 0.5f);

        Assert.Equal(new SKColor(10, 20, 30, 128), image.Color);
        Assert.Equal(new SKColor(0x12, 0x34, 0x56), LibraryUtil.FormatColor("123456"));
    }

    [Fact]
    public void A_press_is_over_the_interface_only_in_its_own_frame_and_only_over_a_target()
    {
        using var run = new TestRun();
        var button = new Node("target") { Size = new Vector2(200, 200) };
        button.SetParent(run.App.Stage.Root);
        button.AddComponent(new Image { RaycastTarget = true });

        run.App.Post(new PointerEvent(PointerPhase.Down, 0, Vector2.Zero));
        run.Frames(1);
        Assert.True(LibraryUtil.IsPointerOverUiObject());
        // The pointer is still down here, but the press belonged to the frame before.
        run.Frames(1);
        Assert.False(LibraryUtil.IsPointerOverUiObject());

        // Pointer 0 is still held from the first press, so it is released before it goes down
        // again, now well outside the 200 by 200 target.
        run.App.Post(new PointerEvent(PointerPhase.Up, 0, Vector2.Zero));
        run.App.Post(new PointerEvent(PointerPhase.Down, 0, new Vector2(400, 400)));
        run.Frames(1);
        Assert.False(LibraryUtil.IsPointerOverUiObject());
    }
}
