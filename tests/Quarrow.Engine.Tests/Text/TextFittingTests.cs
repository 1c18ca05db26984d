/*
 * Tests line breaking, best fit and alignment in the text engine, with real fonts and sentences in
 * several scripts. LayoutAt lays text out at a given size, while Layout and BestFitSize may shrink
 * it to suit the box. The lines of a layout refer to the text by start and end index, which the
 * tests use to look at the characters around each break. Most checks state rules that hold at any
 * width, not exact positions, so they do not depend on the fonts' precise measures.
 */
using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Text;

namespace Quarrow.Engine.Tests.Text;

public sealed class TextFittingTests(Fonts fonts) : IClassFixture<Fonts>
{
    private static readonly TextStyle Wrapping = new() { Size = 40, Wrap = true };

    /// <summary>
    /// Each width is narrow enough at size 40 to force at least two lines, without being narrower
    /// than a word.
    /// </summary>
    public static TheoryData<string, string, float> Paragraphs => new()
    {
        { "en", "Drag the wooden blocks to fill a row and clear it, then do it again!", 300 },
        { "de", "Zieh die Holzblöcke und fülle eine Reihe, dann räumt sie sich ab!", 280 },
        { "ru", "Перетащи деревянные блоки, чтобы заполнить ряд и очистить его!", 300 },
        { "hi", "लकड़ी के ब्लॉक खींचकर पंक्ति पूरी करें और शानदार प्रदर्शन दिखाएँ!", 300 },
        { "zh", "拖动木块填满一行，就能消除它！再来一次，看看你能得多少分。", 260 },
        { "jp", "木のブロックをドラッグして、列をそろえて消そう！", 260 },
    };

    [Theory]
    [MemberData(nameof(Paragraphs))]
    public void Wrapping_keeps_every_line_inside_the_box_and_loses_no_text(string language, string text, float width)
    {
        // The height of 1000 leaves room for all the lines, so only the width is at work.
        var layout = fonts.Engine.LayoutAt(text, Wrapping, 40, new Vector2(width, 1000), language);

        Assert.True(layout.Lines.Count >= 2, $"{layout.Lines.Count} line(s)");
        Assert.All(layout.Lines, line => Assert.True(line.Width <= width, $"line {line.Start}..{line.End} is {line.Width} wide"));
        Assert.False(layout.CutWord);
        // Spaces are taken out on both sides because a space at a break may belong to no line. Any
        // other character lost or repeated would still show.
        var rejoined = string.Concat(layout.Lines.Select(l => text[l.Start..l.End]));
        Assert.Equal(text.Replace(" ", ""), rejoined.Replace(" ", ""));
    }

    [Theory]
    [MemberData(nameof(Paragraphs))]
    public void Lines_never_begin_inside_a_cluster_or_with_closing_punctuation(string language, string text, float width)
    {
        var layout = fonts.Engine.LayoutAt(text, Wrapping, 40, new Vector2(width, 1000), language);

        // The first line follows no break, and it has no character before it to look at.
        foreach (var line in layout.Lines.Skip(1))
        {
            var first = text[line.Start];
            Assert.False(CharUnicodeInfo.GetUnicodeCategory(first) is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark,
                $"a line begins with the mark U+{(int)first:X4}");
            // U+094D is the Devanagari virama, which ties a consonant to the next one; a line
            // starting right after it would tear the conjunct apart.
            Assert.NotEqual('\u094D', text[line.Start - 1]);
            Assert.DoesNotContain(first, "，。！、？」");
        }
    }

    [Theory]
    [InlineData("fr", "Bravo\u00A0! Tu as rempli une ligne\u00A0: «\u00A0continue\u00A0» et gagne encore\u202F?")]
    [InlineData("fr", "Bravo ! Tu as rempli une ligne : « continue » et gagne encore ? Oui ; vite !")]
    [InlineData("en", "Collect 3/5 stars and 12/40 blocks, lose -10 points, win 2–3 coins or well-earned prizes")]
    public void Lines_keep_no_break_spaces_french_punctuation_and_numbers_whole(string language, string text)
    {
        // Every width from the widest unbreakable group to the whole sentence, so each break opportunity gets its turn.
        for (var width = 300; width <= 1800; width += 20)
        {
            var layout = fonts.Engine.LayoutAt(text, Wrapping, 40, new Vector2(width, 1000), language);
            // A cut word may break anywhere, which would make the checks below meaningless.
            Assert.False(layout.CutWord, $"at {width} a word was cut");

            foreach (var line in layout.Lines.Skip(1))
            {
                char before = text[line.Start - 1], first = text[line.Start];
                // A break is wrong after a no-break space, after an opening guillemet even with
                // plain spaces between, before closing French punctuation, and between a slash,
                // hyphen or dash and a digit. So "3/5" and "-10" stay whole, while "well-earned"
                // may break after its hyphen because a letter follows.
                var split = before is '\u00A0' or '\u202F' || text[..line.Start].TrimEnd().EndsWith('«')
                    || "!?:;»".Contains(first) || (before is '/' or '-' or '–' && char.IsDigit(first));
                Assert.False(split, $"at {width} a line begins between '{before}' and '{first}': {text[line.Start..line.End]}");
            }
        }
    }

    [Fact]
    public void A_word_wider_than_the_box_is_cut_and_best_fit_shrinks_it_whole()
    {
        const string word = "Donaudampfschifffahrtsgesellschaftskapitän";
        var box = new Vector2(420, 200);

        // At a fixed size the word has to be cut to keep its lines within the width, and a cut
        // word counts as not fitting even though each piece does.
        var cut = fonts.Engine.LayoutAt(word, Wrapping, 40, box, "de");
        // Best fit must prefer a smaller size to cutting, so the whole word ends up on one line.
        var fitted = fonts.Engine.Layout(word, Wrapping with { BestFit = true, MinSize = 10 }, box, "de");

        Assert.True(cut.CutWord);
        Assert.False(cut.Fits);
        Assert.All(cut.Lines, line => Assert.True(line.Width <= box.X));
        Assert.Single(fitted.Lines);
        Assert.True(fitted.Fits);
        Assert.True(fitted.FontSize < 40);
    }

    /// <summary>
    /// Each box is too small for the text at size 80 but large enough at some size from 12 up.
    /// </summary>
    public static TheoryData<string, string, float, float> BestFits => new()
    {
        // language, text, box width, box height
        { "en", "Clear three rows at once for a combo!", 400, 120 },
        { "hi", "एक साथ तीन पंक्तियाँ साफ़ करें और कॉम्बो पाएँ!", 400, 120 },
        { "tw", "一次消除三行就能得到連擊獎勵！", 300, 90 },
        { "ru", "Очисти три ряда сразу, чтобы получить комбо!", 500, 60 },
    };

    [Theory]
    [MemberData(nameof(BestFits))]
    public void Best_fit_picks_the_largest_size_that_fits(string language, string text, float width, float height)
    {
        var style = new TextStyle { Size = 80, Wrap = true, BestFit = true, MinSize = 12, Outline = 3 };
        var box = new Vector2(width, height);

        var size = fonts.Engine.BestFitSize(text, style, box, language);

        // The upper bound is 79 so that the text has really been shrunk and size + 1 below stays
        // within the style's own size.
        Assert.InRange(size, 12, 79);
        Assert.True(fonts.Engine.Fits(text, style, box, size, language));
        // One size larger must fail, which makes the result the largest whole size that fits and
        // not just one that does.
        Assert.False(fonts.Engine.Fits(text, style, box, size + 1, language));
    }

    [Fact]
    public void Best_fit_keeps_the_size_when_it_fits_and_stops_at_the_minimum()
    {
        var style = new TextStyle { Size = 40, BestFit = true, MinSize = 30 };

        Assert.Equal(40, fonts.Engine.BestFitSize("OK", style, new Vector2(400, 100)));
        // The sentence cannot fit this box at 30 either. The minimum is returned all the same, so
        // a caller cannot take the result as proof of a fit.
        Assert.Equal(30, fonts.Engine.BestFitSize("A sentence far too long for its box", style, new Vector2(60, 20)));
    }

    [Theory]
    [InlineData(HorizontalAlign.Left, VerticalAlign.Top, 0, 0)]
    [InlineData(HorizontalAlign.Center, VerticalAlign.Middle, 0.5f, 0.5f)]
    [InlineData(HorizontalAlign.Right, VerticalAlign.Bottom, 1, 1)]
    public void Alignment_places_the_text_in_its_box_outline_included(HorizontalAlign align, VerticalAlign vertical, float across, float down)
    {
        var style = new TextStyle { Size = 40, Outline = 4, Align = align, VerticalAlign = vertical, LineSpacing = 1.2f };
        var box = new Vector2(600, 400);

        var layout = fonts.Engine.LayoutAt("One line\nand another", style, 40, box);

        var bounds = layout.Bounds;
        // The free space is shared out by the factor: 0 puts it all after the text, 0.5 halves it,
        // 1 puts it all before. Text 300 wide in this box of 600 would start at 150 when centred.
        Assert.Equal((box.X - layout.Size.X) * across, bounds.Left, 2);
        Assert.Equal((box.Y - layout.Size.Y) * down, bounds.Top, 2);
        var pitch = layout.Lines[1].Baseline - layout.Lines[0].Baseline;
        // Line spacing multiplies the line height, so baselines lie 1.2 line heights apart
        // whatever the alignment.
        Assert.Equal(layout.LineHeight * 1.2f, pitch, 2);
    }
}
