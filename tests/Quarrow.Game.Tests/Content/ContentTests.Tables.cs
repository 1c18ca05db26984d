/*
 * Checks the language tables as files, one test case per language code. Table reads a JSON file
 * into a dictionary, and the tests compare its keys and placeholders with English, look up each
 * character in a font, and measure button labels and titles. FontFor chooses the font file for the
 * glyph check, while LabelWidth asks the real text engine for the widths. The last test feeds
 * these helpers known good and bad samples, so that a check which had stopped noticing faults
 * would itself fail.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Quarrow.Engine.Resources;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Data;
using SkiaSharp;

namespace Quarrow.Game.Tests.Content;

/// <summary>
/// The eleven text tables hold together: the same keys and placeholders in every language, no empty
/// text, no character that the fonts cannot draw, and button labels that fit their buttons.
/// </summary>
public partial class ContentTests
{
    /// <summary>
    /// The copy of the content beside the test assembly; the code and sound checks of this class
    /// read from it too.
    /// </summary>
    private static readonly string ContentFolder = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The narrowest buttons are about 300 units wide; their labels keep a margin on each side.</summary>
    private const float ButtonTextWidth = 260;

    /// <summary>
    /// LabelWidth uses this size for the ribbon titles as well as for the buttons, so a change here
    /// moves both checks.
    /// </summary>
    private const float ButtonFontSize = 36;

    /// <summary>The texts shown on buttons: the screens put them on buttons of 300 units or more.</summary>
    private static readonly string[] ButtonKeys =
    [
        "ok", "play", "retry", "home", "continue", "claim", "free", "no_thanks", "not_now", "submit", "quit", "exit",
        "use", "get", "refill", "rename", "play_again", "play_on", "watch_video", "get_coins", "keep_playing",
        "endless_mode", "challenge", "levels", "ranking", "heroes", "shop", "settings", "rotate", "refresh",
        "music", "sound", "language", "rate_us", "feedback", "share",
    ];

    /// <summary>The words a dialog's ribbon has room for: a 640-unit ribbon less its tails.</summary>
    private const float TitleTextWidth = 420;

    /// <summary>The titles the dialogs and pages put on their ribbons.</summary>
    private static readonly string[] TitleKeys =
    [
        "paused", "settings", "shop", "ranking", "heroes", "my_heroes", "more_heroes", "new_hero", "hero_machine",
        "heroes_unlocked_title", "daily_reward", "daily_challenge", "challenge_unlocked", "level_complete", "level_failed",
        "game_over", "new_record", "revive_question", "no_space_left", "time_off", "out_of_moves_q", "quit_level_title",
        "rename_title", "exit_title", "new_version_title", "not_enough_coins", "free_coins", "get_lives", "language",
        "rate_us", "reward", "lives", "starter_pack", "big_pack", "hard_level",
    ];

    /// <summary>
    /// Feeds each theory below, so a code added to LanguagePreference.Codes is checked without
    /// touching the tests.
    /// </summary>
    public static TheoryData<string> Codes => new(LanguagePreference.Codes);

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_table_has_the_english_keys_each_with_a_text_and_the_same_placeholders(string code)
    {
        var english = Table(LanguagePreference.English);
        var table = Table(code);

        // Both sides are sorted because the files may list their keys in different orders. A key
        // that is missing and a key that is extra both fail here, and the loop below can then
        // index the English table without a missing key.
        Assert.Equal(english.Keys.Order(StringComparer.Ordinal), table.Keys.Order(StringComparer.Ordinal));
        foreach (var (key, text) in table)
        {
            Assert.False(string.IsNullOrWhiteSpace(text), $"{code}: {key} is empty");
            // Compared as sets, so a translation may reorder or repeat placeholders. The format
            // part counts, though: {0} and {0:N0} are different entries.
            Assert.True(Placeholders(english[key]).SetEquals(Placeholders(text)), $"{code}: {key} has other placeholders than in English");
            // Four arguments make {0} to {3} valid, while {4} or an unmatched brace throws. Texts
            // without placeholders go through this too, so a literal brace has to be doubled in
            // them.
            var format = Record.Exception(() => string.Format(CultureInfo.InvariantCulture, text, 1, 2, 3, 4));
            Assert.True(format is null, $"{code}: {key} is not a valid format: {format?.Message}");
        }
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Every_character_of_a_table_is_in_the_font_that_draws_it(string code)
    {
        // Gathers the faults of the whole table before asserting. The set lists a character once
        // per key, however often the text repeats it.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        using var fonts = new Fonts();
        foreach (var (key, text) in Table(code))
        {
            // Runes rather than chars: a character above U+FFFF is two chars in a string, and
            // neither half could be found in a font.
            foreach (var rune in text.EnumerateRunes())
            {
                var font = FontFor(Scripts.Of(rune.Value), code);
                if (!fonts[font].ContainsGlyph(rune.Value))
                {
                    missing.Add($"{key}: '{rune}' (U+{rune.Value:X4}) not in {font}.ttf");
                }
            }
        }
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Button_labels_fit_a_button_on_one_line_at_the_smallest_button_size(string code)
    {
        using var fonts = FontSet.Load(new FolderContent(ContentFolder));
        var engine = new TextEngine(fonts);
        var table = Table(code);
        // A key absent from the table throws at the lookup, so a renamed button key fails here
        // instead of being passed over. A label of exactly 260 still fits.
        var tooWide = ButtonKeys
            .Select(key => (key, width: LabelWidth(engine, table[key], code)))
            .Where(label => label.width > ButtonTextWidth)
            .Select(label => $"{label.key}: \"{table[label.key]}\" is {label.width:F0} wide");
        Assert.Empty(tooWide);
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void Titles_fit_a_dialog_ribbon_on_one_line_at_the_smallest_title_size(string code)
    {
        using var fonts = FontSet.Load(new FolderContent(ContentFolder));
        var engine = new TextEngine(fonts);
        var table = Table(code);
        // Titles are measured with an outline of 6, against the default of 3 for buttons, and may
        // be 420 wide.
        var tooWide = TitleKeys
            .Select(key => (key, width: LabelWidth(engine, table[key], code, outline: 6)))
            .Where(label => label.width > TitleTextWidth)
            .Select(label => $"{label.key}: \"{table[label.key]}\" is {label.width:F0} wide")
            .ToList();
        // The message joins all the titles that are too wide, so one run shows everything there is
        // to shorten.
        Assert.True(tooWide.Count == 0, string.Join("; ", tooWide));
    }

    [Fact]
    public void The_checks_tell_a_lost_placeholder_a_broken_format_an_undrawable_character_and_a_long_label()
    {
        // The first pair loses {0} and must differ; the second only swaps the order and must
        // match.
        Assert.False(Placeholders("Get {0} more moves!").SetEquals(Placeholders("Get more moves!")));
        Assert.True(Placeholders("{1} of {0}").SetEquals(Placeholders("{0}: {1}")));
        Assert.Throws<FormatException>(() => string.Format(CultureInfo.InvariantCulture, "Best: {0", 1));
        using (var faces = new Fonts())
        {
            // The glyph check is worth something only if a font says no to a character it lacks,
            // so one refusal and one acceptance are pinned.
            Assert.False(faces["latin"].ContainsGlyph('漢'));
            Assert.True(faces["sc"].ContainsGlyph('汉'));
        }
        using var fonts = FontSet.Load(new FolderContent(ContentFolder));
        var engine = new TextEngine(fonts);
        // The long label must come out above the button width, so the button test would report it,
        // and the short one below. The outer bounds of 400 and 100 catch a measurement that is
        // wildly off, such as a width of zero.
        Assert.InRange(LabelWidth(engine, "Смотреть видео", "ru"), ButtonTextWidth, 400);
        Assert.InRange(LabelWidth(engine, "Смотреть", "ru"), 100, ButtonTextWidth);
    }

    /// <summary>The width of a label on one line at the smallest size, with the outline it is drawn with.</summary>
    private static float LabelWidth(TextEngine engine, string text, string code, float outline = 3) =>
        engine.LayoutAt(text, new TextStyle { Size = ButtonFontSize, Outline = outline }, ButtonFontSize, new Vector2(10_000, 200), code).Size.X;

    /// <summary>
    /// The font the text engine takes for a character in a language: letters by their script, Han and
    /// wide punctuation by the language, and spaces, digits and punctuation from the text around them,
    /// which in a table is the language's own script.
    /// </summary>
    private static string FontFor(Script script, string code) => script switch
    {
        Script.Latin => "latin",
        Script.Devanagari => "hi",
        Script.Hangul => "ko",
        Script.Kana => "ja",
        Script.Han or Script.Wide => EastAsian(code) ?? "sc",
        _ => code == "hi" ? "hi" : EastAsian(code) ?? "latin",
    };

    /// <summary>
    /// Null means the language has no East Asian font of its own. FontFor then falls back to sc for
    /// Han and wide characters and to latin for neutral ones: a Han character is looked up in ja
    /// for jp, but in sc for en.
    /// </summary>
    private static string? EastAsian(string code) => code switch
    {
        "zh" => "sc",
        "tw" => "tc",
        "jp" => "ja",
        "kr" => "ko",
        _ => null,
    };

    /// <summary>
    /// Accepts only a flat object of strings and fails the calling test on anything else. The file
    /// is parsed anew on each call, so callers keep the result in a local.
    /// </summary>
    private static Dictionary<string, string> Table(string code)
    {
        var path = Path.Combine(ContentFolder, "Languages", code + ".json");
        using var document = JsonDocument.Parse(File.ReadAllText(path, Encoding.UTF8));
        Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            Assert.True(entry.Value.ValueKind == JsonValueKind.String, $"{code}: {entry.Name} is not a text");
            // JsonDocument lists a repeated property each time it occurs, so TryAdd catches a
            // duplicate key that plain assignment would silently overwrite.
            Assert.True(table.TryAdd(entry.Name, entry.Value.GetString()!), $"{code}: {entry.Name} appears twice");
        }
        return table;
    }

    /// <summary>
    /// Keeps the whole match, braces and format included, and drops repeats.
    /// </summary>
    private static HashSet<string> Placeholders(string text) =>
        PlaceholderPattern().Matches(text).Select(match => match.Value).ToHashSet(StringComparer.Ordinal);

    /// <summary>
    /// Matches a number in braces with an optional width or format, such as {0}, {1,5} or {0:N0}.
    /// An unclosed {0 is not matched; the string.Format call in the table test finds that one.
    /// </summary>
    [GeneratedRegex(@"\{\d+(?:[,:][^}]*)?\}")]
    private static partial Regex PlaceholderPattern();

    /// <summary>
    /// Opens each font file on first use and keeps it until disposal, since the glyph test asks for
    /// a font once per character.
    /// </summary>
    private sealed class Fonts : IDisposable
    {
        private readonly Dictionary<string, SKFont> faces = new(StringComparer.Ordinal);

        public SKFont this[string name]
        {
            get
            {
                if (!faces.TryGetValue(name, out var font))
                {
                    // FromFile answers null when it cannot load the file, so the failure is raised
                    // here with the font's name.
                    var face = SKTypeface.FromFile(Path.Combine(ContentFolder, "fonts", name + ".ttf"))
                        ?? throw new FileNotFoundException("no font", name);
                    font = new SKFont(face);
                    faces[name] = font;
                }
                return font;
            }
        }

        public void Dispose()
        {
            foreach (var font in faces.Values)
            {
                // The typeface is reached through the font, so it has to be fetched and released
                // before the font is disposed.
                font.Typeface.Dispose();
                font.Dispose();
            }
        }
    }
}
