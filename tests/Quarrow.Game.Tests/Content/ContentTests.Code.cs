using System.Reflection;
using System.Text.RegularExpressions;
using Quarrow.Art;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Tests.Content;

/// <summary>
/// Content and code agree: every sprite, sound and text that the code names is there. The names are
/// gathered from the constant tables (the sound names, the kit's sprites, the table of text keys) and
/// from the source, as the literal first argument of every call that looks one up. A name kept
/// anywhere else is out of sight: keep it in one of those tables, or pass it straight to its lookup.
/// </summary>
public partial class ContentTests
{
    /// <summary>Calls whose first argument is a text key: labels, formats, kit parts with words on them.</summary>
    private static readonly Regex TextLookups = Lookup(
        @"LocalizedText\(", @"LocalizedText\.(?:Text|Format)\(", @"LanguageManager\.Instance\.Get\(", @"\.SetKey\(",
        @"Kit\.(?:Text|Button|Ribbon|Lettering|Dialog)\(");

    /// <summary>Calls whose first argument is a sprite name.</summary>
    private static readonly Regex SpriteLookups = Lookup(@"Kit\.(?:Icon|IconButton|Counter)\(", @"KitSprites\.Get\(", @"KitSprites\.Instance\[");

    /// <summary>Calls whose first argument is a sound name.</summary>
    private static readonly Regex SoundLookups = Lookup(@"\.(?:PlaySound|PlayIntervalSound|PlayLoopSound|PlayBackgroundMusic)\(");

    private static readonly Lazy<Names> InCode = new(() => Names.In(SourceFiles().Select(File.ReadAllText)));

    [Fact]
    public void Every_text_key_the_code_names_is_in_every_table()
    {
        var keys = InCode.Value.Texts.Concat(TextKeyTables().SelectMany(Constants)).ToHashSet(StringComparer.Ordinal);
        Assert.NotEmpty(keys);
        foreach (var code in LanguagePreference.Codes)
        {
            var table = Table(code);
            Assert.Empty(Missing(keys, table.ContainsKey).Select(key => $"{code}: {key}"));
        }
    }

    [Fact]
    public void Every_sprite_the_code_names_is_drawn()
    {
        var book = SpriteBook.Create();
        var named = InCode.Value.Sprites.Concat(Kit.SpriteNames).Concat(Constants(typeof(Kit))).ToHashSet(StringComparer.Ordinal);
        Assert.Empty(Missing(named, name => book.TryGet(name, out _)));
    }

    [Fact]
    public void Every_sound_the_code_names_is_a_clip_in_the_sound_table_with_its_file()
    {
        var table = SoundConstants.All.ToHashSet(StringComparer.Ordinal);
        var named = InCode.Value.Sounds.Concat(Constants(typeof(SoundConstants))).ToHashSet(StringComparer.Ordinal);
        Assert.Empty(Missing(named, table.Contains));
        Assert.Empty(Missing(table, name => File.Exists(Path.Combine(ContentFolder, "Sounds", "Effect", name + ".ogg"))));
    }

    [Fact]
    public void The_scan_finds_the_names_a_lookup_passes_and_reports_the_ones_that_are_missing()
    {
        const string source = """
            node.AddComponent(new LocalizedText("no_such_key", toUpper: true));
            var title = Kit.Dialog(title: "paused", size, Close, Kit.Button("play", ButtonTone.Go, Play));
            var coin = Kit.Icon("no_such_sprite", 100); Kit.Icon($"block_{colour}", 40);
            AudioController.Live?.PlayIntervalSound("no_such_sound", 0.8f, 0.1f);
            """;

        var names = Names.In([source]);

        Assert.Equal(["no_such_key", "paused", "play"], names.Texts.Order(StringComparer.Ordinal));
        Assert.Equal(["no_such_sprite"], names.Sprites);
        Assert.Equal(["no_such_sound"], names.Sounds);
        var english = Table("en");
        Assert.Equal(["no_such_key"], Missing(names.Texts, english.ContainsKey));
    }

    /// <summary>The game's static tables of text keys.</summary>
    private static IEnumerable<Type> TextKeyTables() =>
        typeof(App).Assembly.GetTypes().Where(type => type.Name == "LocalizedConstant");

    private static List<string> Missing(IEnumerable<string> names, Func<string, bool> exists) =>
        [.. names.Where(name => !exists(name)).Order(StringComparer.Ordinal)];

    /// <summary>The values of a class's string constants.</summary>
    private static IEnumerable<string> Constants(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f is { IsLiteral: true } && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);

    /// <summary>The game's and the tools' C# sources, found from the test's folder up to the solution.</summary>
    private static IEnumerable<string> SourceFiles()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Quarrow.slnx")))
        {
            folder = folder.Parent;
        }
        Assert.NotNull(folder);
        return new[] { "src", "tools" }
            .SelectMany(part => Directory.EnumerateFiles(Path.Combine(folder.FullName, part), "*.cs", SearchOption.AllDirectories))
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !path.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal));
    }

    /// <summary>A plain string literal right after one of the calls, a named argument allowed before it.</summary>
    private static Regex Lookup(params string[] calls) =>
        new($@"(?:{string.Join('|', calls)})\s*(?:\w+:\s*)?""(?<name>[^""{{}}\\]+)""", RegexOptions.Compiled);

    private sealed record Names(HashSet<string> Texts, HashSet<string> Sprites, HashSet<string> Sounds)
    {
        public static Names In(IEnumerable<string> sources)
        {
            var names = new Names([], [], []);
            foreach (var source in sources)
            {
                Collect(TextLookups, source, names.Texts);
                Collect(SpriteLookups, source, names.Sprites);
                Collect(SoundLookups, source, names.Sounds);
            }
            return names;
        }

        private static void Collect(Regex lookup, string source, HashSet<string> into)
        {
            foreach (Match match in lookup.Matches(source))
            {
                into.Add(match.Groups["name"].Value);
            }
        }
    }
}
