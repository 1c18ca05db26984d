/*
 * Tests the steps from a string to glyphs: TextRuns.Split cuts the text into stretches that each
 * use one font, and ShapedRun.Shape turns a stretch into glyphs. The language matters in the
 * split, since the same Chinese characters take different fonts in different languages. Further
 * tests check that fonts are opened only when needed and that the sentences listed here are
 * covered by the fonts.
 */
using Quarrow.Engine.Text;

namespace Quarrow.Engine.Tests.Text;

public sealed class TextRunTests(Fonts fonts) : IClassFixture<Fonts>
{
    /// <summary>
    /// "直骨" stands here three times because only the language decides its font. In "木のブロック" the
    /// kana decide instead, giving "ja" even when the language is "en".
    /// </summary>
    public static TheoryData<string, string, string> Runs => new()
    {
        // text, language, the fonts of its runs in order (spaces join the run before them)
        { "Quarrow 木块 ब्लॉक", "zh", "latin sc hi" },
        { "直骨", "tw", "tc" },
        { "直骨", "zh", "sc" },
        { "直骨", "jp", "ja" },
        { "木のブロック", "en", "ja" },
        { "한국어 OK", "en", "ko latin" },
        { "Level 12!", "hi", "latin" },
        { "१२ स्तर", "en", "hi" },
        { "«Привет», 3!", "ru", "latin" },
        { "消除它！OK", "zh", "sc latin" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Text_splits_into_runs_of_the_right_fonts(string text, string language, string expected)
    {
        var runs = TextRuns.Split(text, fonts.Set, language);

        Assert.Equal(expected, string.Join(' ', runs.Select(r => r.Font.Name)));
        Assert.Equal(text.Length, runs.Sum(r => r.Length));
        // Pairs each run with the one after it. With the lengths adding up to the whole text, this
        // rules out gaps and overlaps; a single run gives no pairs and passes.
        Assert.All(runs.Zip(runs.Skip(1)), pair => Assert.Equal(pair.First.End, pair.Second.Start));
    }

    [Theory]
    [InlineData("Level 12!", "en", "latin")]
    [InlineData("Level 12!", "zh", "latin")]
    [InlineData("消除它！OK", "zh", "latin sc")]
    [InlineData("木のブロック", "en", "ja")]
    public void Text_opens_only_the_fonts_its_runs_use(string text, string language, string opened)
    {
        // Sorted, so the expected names are in alphabetical order and not in order of use:
        // "消除它！OK" needs "sc" first but is listed as "latin sc".
        var names = new SortedSet<string>(StringComparer.Ordinal);
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "fonts");
        // A set of its own, because the shared one may have opened other fonts already. The
        // callback runs when a font is needed, and the names it is given are the record being
        // tested.
        using var set = new FontSet(name =>
        {
            names.Add(name);
            return new FontFace(name, File.ReadAllBytes(Path.Combine(folder, name + ".ttf")));
        });

        TextRuns.Split(text, set, language);

        Assert.Equal(opened, string.Join(' ', names));
    }

    public static TheoryData<string, string> Sentences => new()
    {
        { "en", "Drag the wooden blocks to fill a row and clear it!" },
        { "es", "¡Arrastra los bloques de madera y completa una fila!" },
        { "fr", "Prêt\u202F? Fais glisser les blocs en bois pour remplir une ligne\u00A0!" },
        { "pt", "Arraste os blocos de madeira e complete uma linha: ação!" },
        { "ru", "Перетащи деревянные блоки, чтобы заполнить ряд!" },
        { "de", "Zieh die Holzblöcke und fülle eine Reihe – großartig!" },
        { "kr", "나무 블록을 끌어서 줄을 채워 보세요!" },
        { "tw", "拖動木塊填滿一行，就能消除它！" },
        { "zh", "拖动木块填满一行，就能消除它！" },
        { "jp", "木のブロックをドラッグして列をそろえよう！" },
        { "hi", "लकड़ी के ब्लॉक खींचकर पंक्ति पूरी करें — शानदार प्रदर्शन!" },
    };

    [Theory]
    [MemberData(nameof(Sentences))]
    public void Every_language_shapes_without_missing_glyphs(string language, string sentence)
    {
        // A width of 5000 is ample for these sentences at size 40, so only the glyphs matter here.
        var layout = fonts.Engine.LayoutAt(sentence, new TextStyle(), 40, new(5000, 100), language);

        var glyphs = layout.Lines.SelectMany(l => l.Runs).SelectMany(r => r.Glyphs).ToList();
        Assert.NotEmpty(glyphs);
        // Glyph 0 is what a font gives for a character it does not have.
        Assert.DoesNotContain((ushort)0, glyphs);
    }

    [Theory]
    [InlineData("क्ष")]
    [InlineData("क्ति")]
    [InlineData("प्र")]
    [InlineData("र्श")]
    public void Devanagari_conjuncts_shape_into_fewer_glyphs_than_letters(string cluster)
    {
        // Single also checks that the cluster is not split between fonts, which would keep its
        // letters from joining.
        var run = TextRuns.Split(cluster, fonts.Set, "hi").Single();
        var shaped = ShapedRun.Shape(cluster, run, "hi");

        Assert.Equal(Script.Devanagari, run.Script);
        // "क्ष" is three characters, a consonant, the virama and another consonant, so a joined
        // form must come to at most two glyphs.
        Assert.True(shaped.Glyphs.Length < cluster.Length, $"{cluster} gave {shaped.Glyphs.Length} glyphs");
        // Each glyph points back to index 0, so the conjunct counts as one cluster and offers no
        // place inside it for a line to break.
        Assert.All(shaped.Clusters, c => Assert.Equal(0, c));
    }
}
