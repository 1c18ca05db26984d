/*
 * Tests that the text engine keeps finished layouts and returns the same object when asked for the
 * same text, style, box and language. One test changes each of these in turn and compares the
 * answer with that of an engine that has kept nothing. The other fills the engine to its limit and
 * checks which layouts are dropped.
 */
using System.Numerics;
using Quarrow.Engine.Text;

namespace Quarrow.Engine.Tests.Text;

public sealed class LayoutKeepingTests(Fonts fonts) : IClassFixture<Fonts>
{
    private static readonly TextStyle Fitted = new() { Size = 56, BestFit = true, MinSize = 20 };
    private static readonly Vector2 Box = new(200, 70);

    /// <summary>What differs from the first layout: each must be laid out anew, at what it asks.</summary>
    public static TheoryData<string, string, TextStyle, Vector2, string?> Changes => new()
    {
        { "the text", "Level 300", Fitted, Box, null },
        { "the style", "Level 30", Fitted with { Outline = 3 }, Box, null },
        { "the box", "Level 30", Fitted, new Vector2(120, 70), null },
        { "the language", "Level 30", Fitted, Box, "ru" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_same_text_in_the_same_box_is_laid_out_once_and_any_change_lays_it_out_anew(string change, string text, TextStyle style, Vector2 box, string? language)
    {
        // A new engine, so that only the layouts asked for in this test are kept.
        var engine = new TextEngine(fonts.Set);
        var first = engine.Layout("Level 30", Fitted, Box);

        // The empty with expression makes an equal copy of the style, so this passes only if
        // styles are compared by value. Leaving the language out counts as "en".
        Assert.Same(first, engine.Layout("Level 30", Fitted with { }, Box, "en"));
        var changed = engine.Layout(text, style, box, language);
        Assert.NotSame(first, changed);
        // An engine with nothing kept gives the true result for the changed request, which would
        // expose a layout that is new but reuses an old size.
        var fresh = new TextEngine(fonts.Set).Layout(text, style, box, language);
        Assert.True(fresh.FontSize == changed.FontSize && fresh.Size == changed.Size, $"{change}: {changed.FontSize} {changed.Size} against {fresh.FontSize} {fresh.Size}");
    }

    [Fact]
    public void The_layouts_used_least_lately_go_first_once_the_engine_keeps_its_fill()
    {
        var engine = new TextEngine(fonts.Set);
        var oldest = engine.Layout("0", Fitted, Box);
        var used = engine.Layout("1", Fitted, Box);
        // Together with "0" and "1" this brings the engine to exactly KeptLayouts layouts, so
        // nothing has been dropped yet.
        for (var i = 2; i < TextEngine.KeptLayouts; i++)
        {
            engine.Layout(i.ToString(System.Globalization.CultureInfo.InvariantCulture), Fitted, Box);
        }
        // Asking again makes "1" the most lately used, leaving "0" and then "2" next to go.
        Assert.Same(used, engine.Layout("1", Fitted, Box));

        engine.Layout("one more", Fitted, Box);
        // Two more layouts push out two old ones. If use did not count, "1" would be the second to
        // go, being the second oldest.
        engine.Layout("and another", Fitted, Box);

        Assert.Same(used, engine.Layout("1", Fitted, Box));
        Assert.NotSame(oldest, engine.Layout("0", Fitted, Box));
    }
}
