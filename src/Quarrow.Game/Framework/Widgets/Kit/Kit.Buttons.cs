using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;

namespace Quarrow.Game.Framework.Widgets;

public static partial class Kit
{
    /// <summary>A wide button with a label: it squashes, darkens and sinks into its lip while pressed.</summary>
    public static Node Button(string key, ButtonTone tone, Action onClick, float width = ButtonWidth)
    {
        var button = Pressable("Button", tone, round: false, new Vector2(width, ButtonHeight), onClick);
        var words = Text(key, KitText.Button(tone), Vector2.Zero);
        // Clear of the rounded ends, and of the lip under the face.
        words.Stretch(left: ButtonWordsInset, bottom: 30, right: ButtonWordsInset, top: 16);
        button.Add(words);
        return button;
    }

    /// <summary>A round button with an icon on it: settings, pause, a prop.</summary>
    public static Node IconButton(string icon, ButtonTone tone, Action onClick, float size = RoundButtonSize)
    {
        var button = Pressable("IconButton", tone, round: true, new Vector2(size, size), onClick);
        var picture = Icon(icon, size * IconShare);
        picture.Position = new Vector2(0, size * 0.03f);
        button.Add(picture);
        return button;
    }

    /// <summary>The red cross that closes a dialog.</summary>
    public static Node CloseButton(Action onClick)
    {
        var node = new Node("Close") { Size = new Vector2(CloseSize, CloseSize) };
        node.AddComponent(new Image(KitSprites.Get(Close)) { RaycastTarget = true });
        var button = node.AddComponent(new AnimatedButton { clickSprite = KitSprites.Get(ClosePressed) });
        button.onClick += onClick;
        return node;
    }

    /// <summary>How much a disabled button's label fades with its face.</summary>
    private const float DisabledLabelAlpha = 0.7f;

    /// <summary>Switches a kit button between usable and not; the disabled look is baked, not filtered.</summary>
    public static void SetEnabled(Node button, bool enabled)
    {
        if (button.GetComponent<AnimatedButton>() is { } animated)
        {
            animated.Interactable = enabled;
        }
        foreach (var child in button.Children)
        {
            child.Alpha = enabled ? 1 : DisabledLabelAlpha;
        }
    }

    private static Node Pressable(string name, ButtonTone tone, bool round, Vector2 size, Action onClick)
    {
        var node = new Node(name) { Size = size };
        var type = round ? ImageType.Simple : ImageType.Sliced;
        node.AddComponent(new Image(KitSprites.Get(ButtonSprite(tone, round))) { Type = type, RaycastTarget = true });
        var button = node.AddComponent(new AnimatedButton
        {
            normalSprite = KitSprites.Get(ButtonSprite(tone, round)),
            clickSprite = KitSprites.Get(ButtonSprite(tone, round, ButtonLook.Pressed)),
            disableSprite = KitSprites.Get(ButtonSprite(tone, round, ButtonLook.Disabled)),
        });
        button.onClick += onClick;
        return node;
    }
}
