using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Languages;
using SkiaSharp;
using Palette = Quarrow.Art.Palette;
using Tone = Quarrow.Art.Tone;

namespace Quarrow.Game.Framework.Widgets;

/// <summary>The kinds of panel a screen is laid out on.</summary>
public enum PanelKind
{
    /// <summary>A raised slab of grained wood.</summary>
    Wood,

    /// <summary>A sheet of paper, for text.</summary>
    Paper,

    /// <summary>A pale recess in paper that holds goals or rewards.</summary>
    Inset,

    /// <summary>A dark recess in wood, under the tray and the counters.</summary>
    Well,
}

/// <summary>
/// The shared pieces every screen is built from: panels, the dialog frame, ribbons, buttons, badges,
/// counters, toggles, icons and the text styles, each a small tree of nodes on the art's sprites.
/// Texts are given by their keys and follow the language.
/// </summary>
public static partial class Kit
{
    public const float ButtonHeight = 150;
    public const float ButtonWidth = 360;
    public const float RoundButtonSize = 140;
    public const float CloseSize = 110;
    public const float RibbonHeight = 160;
    public const float BadgeSize = 64;
    public const float CounterHeight = 84;
    public static readonly Vector2 ToggleSize = new(180, 96);

    /// <summary>How far a ribbon's words keep from its ends: the band's edge and the round of its corner.</summary>
    private const float RibbonWordsInset = 90;

    /// <summary>How far a wide button's words keep from its ends, inside the round of the face.</summary>
    private const float ButtonWordsInset = 25;

    /// <summary>How much of a round button its icon covers.</summary>
    private const float IconShare = 0.62f;

    /// <summary>The wooden wall behind a screen, over the whole canvas whatever its shape.</summary>
    public static Node Backdrop()
    {
        var node = new Node("Backdrop").Stretch();
        // The wall's tile is solid wood, so what lies behind the backdrop is never drawn.
        node.AddComponent(new TiledImage(KitSprites.Get(BackdropTile)) { OpaqueTile = true });
        return node;
    }

    public static Node Panel(PanelKind kind, Vector2 size) => Sliced("Panel", PanelSprite(kind), size);

    /// <summary>A label that shows the text of <paramref name="key"/> and follows the language.</summary>
    public static Node Text(string key, TextStyle style, Vector2 size, SKColor? colour = null)
    {
        var node = Label("Text", "", style, size, colour);
        node.AddComponent(new LocalizedText(key));
        return node;
    }

    /// <summary>A label whose text the code sets: a count, a name, a time.</summary>
    public static Node Label(string name, string text, TextStyle style, Vector2 size, SKColor? colour = null)
    {
        var node = new Node(name) { Size = size };
        node.AddComponent(new Label(text, style) { Color = colour ?? (style.Outline > 0 ? KitText.Cream : KitText.Ink) });
        return node;
    }

    /// <summary>A count in the number style, to be set by the code.</summary>
    public static Node Number(Vector2 size, string text = "0") => Label("Number", text, KitText.Number, size);

    /// <summary>A picture of the art by name, keeping its proportions.</summary>
    public static Node Icon(string name, float size)
    {
        var node = new Node(name) { Size = new Vector2(size, size) };
        node.AddComponent(new Image(KitSprites.Get(name)) { PreserveAspect = true });
        return node;
    }

    /// <summary>A title on a ribbon whose tails tuck behind it.</summary>
    public static Node Ribbon(string key, float width, ButtonTone tone = ButtonTone.Danger)
    {
        var ribbon = Sliced("Ribbon", RibbonSprite(tone), new Vector2(width, RibbonHeight));
        // The words sit on the raised band, clear of its rounded ends, the tails and the lip below it.
        var words = Text(key, TitleOn(tone), Vector2.Zero);
        words.Stretch(left: RibbonWordsInset, bottom: 38, right: RibbonWordsInset, top: 14);
        ribbon.Add(words);
        return ribbon;
    }

    /// <summary>Words that burst over the board: a combo, a record, a win.</summary>
    public static Node Lettering(string key, ButtonTone tone, Vector2 size)
    {
        var t = Tone(tone);
        return Text(key, KitText.Lettering(tone), size, Mix(t.Top, t.Bottom, 0.45f));
    }

    /// <summary>A number on a badge, at a corner of what it counts.</summary>
    public static Node Badge(string text, bool good = false)
    {
        var badge = new Node("Badge") { Size = new Vector2(BadgeSize, BadgeSize) };
        badge.AddComponent(new Image(KitSprites.Get(good ? BadgeGreen : BadgeRed)));
        var number = Label("Count", text, KitText.Badge, Vector2.Zero);
        number.Stretch(left: 8, bottom: 12, right: 8, top: 8);
        badge.Add(number);
        return badge;
    }

    /// <summary>
    /// A heads-up count: the icon overlapping the left end of a dark pill, the number in it, and a
    /// plus button at the right end when there is somewhere to get more.
    /// </summary>
    public static Node Counter(string icon, float width, out Label number, Action? onPlus = null)
    {
        var counter = Sliced("Counter", CounterPill, new Vector2(width, CounterHeight));
        var picture = Icon(icon, 110);
        picture.AnchorMin = picture.AnchorMax = new Vector2(0, 0.5f);
        picture.Position = new Vector2(24, 2);
        var count = Label("Number", "0", KitText.Number, Vector2.Zero);
        // From just clear of the coin to just short of the pill's round end.
        count.Stretch(left: 82, bottom: 8, right: onPlus == null ? 12 : 84, top: 6);
        number = count.GetComponent<Label>()!;
        counter.Add(picture, count);
        if (onPlus != null)
        {
            var plus = IconButton(PlusIcon, ButtonTone.Go, onPlus, 96);
            plus.AnchorMin = plus.AnchorMax = new Vector2(1, 0.5f);
            plus.Position = new Vector2(-30, 2);
            counter.Add(plus);
        }
        return counter;
    }

    /// <summary>An on and off switch.</summary>
    public static Node Toggle(bool on, Action<bool> changed)
    {
        var node = new Node("Toggle") { Size = ToggleSize };
        node.AddComponent(new Image(KitSprites.Get(on ? ToggleOn : ToggleOff)) { RaycastTarget = true });
        node.AddComponent(new KitToggle(on, changed));
        return node;
    }

    /// <summary>The art's colours of a tone.</summary>
    public static Tone Tone(ButtonTone tone) => tone switch
    {
        ButtonTone.Go => Palette.Green,
        ButtonTone.Danger => Palette.Red,
        ButtonTone.Neutral => Palette.Blue,
        ButtonTone.Reward => Palette.Yellow,
        ButtonTone.Hero => Palette.Purple,
        _ => Palette.Stone,
    };

    private static TextStyle TitleOn(ButtonTone tone) => KitText.Title with { OutlineColor = Tone(tone).Lip };

    private static Node Sliced(string name, string sprite, Vector2 size)
    {
        var node = new Node(name) { Size = size };
        node.AddComponent(new Image(KitSprites.Get(sprite)) { Type = ImageType.Sliced });
        return node;
    }

    private static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t));
}
