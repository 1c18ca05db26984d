using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Languages;
using SkiaSharp;

namespace Quarrow.Game.Framework.Widgets;

// The kit's pieces put straight onto a parent at a spot, for screens laid out by hand rather than in
// columns: each is added to the parent at (x, y) from its centre and given back for more work.
public static partial class Kit
{
    /// <summary>Where a button's label sits above the lip of its slab.</summary>
    private const float LabelLift = 8;

    /// <summary>What a button's lip below and gloss above take from the height its words may use.</summary>
    private const float ButtonFaceLoss = 46;

    /// <summary>Where a button's icon starts from its left end, and the space between it and the words.</summary>
    private const float ButtonIconInset = 34;
    private const float ButtonIconGap = 6;

    /// <summary>An empty node of that size at (x, y) from its parent's centre.</summary>
    public static Node Box(Node parent, string name, float x, float y, float width, float height) =>
        At(new Node(name) { Size = new Vector2(width, height) }, parent, x, y);

    /// <summary>Adds the node to the parent at (x, y) from the parent's centre.</summary>
    public static Node At(Node node, Node parent, float x, float y)
    {
        node.Position = new Vector2(x, y);
        parent.Add(node);
        return node;
    }

    /// <summary>A picture filling a new box; nine-slice sprites are sliced.</summary>
    public static Image Picture(Node parent, string sprite, float x, float y, float width, float height, string? name = null)
    {
        var art = KitSprites.Get(sprite);
        var node = Box(parent, name ?? sprite, x, y, width, height);
        return node.AddComponent(new Image(art) { Type = art.Border.IsZero ? ImageType.Simple : ImageType.Sliced });
    }

    /// <summary>A picture at its natural size times a scale.</summary>
    public static Image Icon(Node parent, string sprite, float x, float y, float scale = 1f)
    {
        var size = KitSprites.Get(sprite).Size * scale;
        return Picture(parent, sprite, x, y, size.X, size.Y);
    }

    /// <summary>Cream lettering with a dark outline, for wood and buttons.</summary>
    public static Label Title(Node parent, string text, float x, float y, float width, float height, float size = 56, SKColor? outline = null) =>
        Text(parent, text, x, y, width, height, KitText.Title with { Size = size, Outline = size / 10, OutlineColor = outline ?? KitText.Ink }, KitText.Cream);

    /// <summary>Ink on paper.</summary>
    public static Label Body(Node parent, string text, float x, float y, float width, float height, float size = 40, bool wrap = false) =>
        Text(parent, text, x, y, width, height, KitText.OnPaper with { Size = size, Wrap = wrap }, KitText.Ink);

    public static Label Text(Node parent, string text, float x, float y, float width, float height, TextStyle style, SKColor colour) =>
        Box(parent, "Text", x, y, width, height).AddComponent(new Label(text, style) { Color = colour });

    /// <summary>Makes a label show a key of the language table, following language changes.</summary>
    public static Label Localized(this Label label, string key, bool upper = false)
    {
        label.Node.AddComponent(new LocalizedText(key, upper));
        return label;
    }

    /// <summary>A slab button of any size with an optional icon and label, squashing and clicking like every kit button.</summary>
    public static AnimatedButton Button(Node parent, string name, ButtonTone tone, float x, float y, float width, float height, string? key, Action onClick, string? icon = null)
    {
        var node = At(Pressable(name, tone, round: false, new Vector2(width, height), onClick), parent, x, y);
        var left = -(width / 2) + ButtonWordsInset;
        var right = (width / 2) - ButtonWordsInset;
        if (icon != null)
        {
            var iconSize = height * 0.55f;
            var iconLeft = -(width / 2) + ButtonIconInset;
            Picture(node, icon, iconLeft + (iconSize * 0.5f), LabelLift, iconSize, iconSize);
            // The words take the room beside the icon, never the icon's own.
            left = iconLeft + iconSize + ButtonIconGap;
        }
        if (key != null)
        {
            // The words get the face's height less its lip and gloss, as on the kit's own buttons; a box of half the
            // height squeezed them well below their size.
            var words = MathF.Max(height * 0.5f, height - ButtonFaceLoss);
            Title(node, "", (left + right) / 2, LabelLift, right - left, words, height * 0.36f, Tone(tone).Lip).Localized(key);
        }
        return node.GetComponent<AnimatedButton>()!;
    }

    /// <summary>A round slab button carrying an icon.</summary>
    public static AnimatedButton RoundButton(Node parent, string name, ButtonTone tone, float x, float y, float size, string icon, Action onClick)
    {
        var node = At(IconButton(icon, tone, onClick, size), parent, x, y);
        node.Name = name;
        return node.GetComponent<AnimatedButton>()!;
    }

    /// <summary>The red round close button at (x, y).</summary>
    public static AnimatedButton CloseButton(Node parent, float x, float y, Action onClick) =>
        At(CloseButton(onClick), parent, x, y).GetComponent<AnimatedButton>()!;

    /// <summary>
    /// A dialog laid out by hand: the kit's frame, ribbon and close button in a dialog shell, and
    /// <paramref name="fill"/> puts the content on the paper, from the frame's centre.
    /// </summary>
    public static Node Dialog(Dialogs.Dialog dialog, Vector2 size, string titleKey, Action? onClose, Action<Node> fill) =>
        Dialogs.DialogShell.Build(dialog, size, frame =>
        {
            var panel = Dialog(titleKey, size, onClose);
            frame.Add(panel);
            fill(panel);
        });
}
