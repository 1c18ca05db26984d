using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Flow.Guide;

/// <summary>The panels a guide level shows beside its lesson: what a special block does, and how the board moves.</summary>
public static class GuideTips
{
    // Narrow enough that the close button at its corner stays clear of the pause button in the screen's corner above.
    public static readonly Vector2 PanelSize = new(760, 300);
    public const float FadeInSeconds = 0.5f;

    /// <summary>The text key of the tip for a special block; none for a block without one.</summary>
    public static string? TipKey(BlockType type) => type switch
    {
        BlockType.Magnet => "tip_magnet",
        BlockType.TimerBomb => "tip_timer_bomb",
        BlockType.SpecialBlock => "tip_red_block",
        BlockType.ColorChange or BlockType.RandomColor => "tip_color",
        BlockType.Dice => "tip_dice",
        BlockType.Random => "tip_random",
        _ => null,
    };

    /// <summary>
    /// The tip of <paramref name="type"/> under <paramref name="parent"/> at <paramref name="position"/>; null when the block has
    /// none. Its close button destroys it, or does <paramref name="onClose"/> instead.
    /// </summary>
    public static Node? CreateTip(Node parent, BlockType type, Vector2 position, Action? onClose = null)
    {
        if (TipKey(type) is not { } key)
        {
            return null;
        }
        var (root, title, content) = Panel("TipPanel_" + type, parent, position);
        var close = Kit.CloseButton(onClose ?? root.Destroy);
        close.Position = new Vector2((PanelSize.X / 2) - 40, (PanelSize.Y / 2) - 40);
        root.Add(close);
        // The block itself at the corner facing the close button, so the words "this block" point at something.
        if (Picture(type) is { } picture)
        {
            var block = new Node("TipBlock") { Size = new Vector2(PictureSize), Rotation = PictureTilt };
            block.Position = new Vector2(-(PanelSize.X / 2) + 40, (PanelSize.Y / 2) - 40);
            block.AddComponent(new Image(picture) { PreserveAspect = true });
            root.Add(block);
        }
        title.Text = LocalizedText.Text(key + "_title");
        content.Text = LocalizedText.Text(key);
        content.Node.Alpha = 0f;
        content.Node.FadeTo(1f, FadeInSeconds, Ease.Linear);
        return root;
    }

    private const float PictureSize = 110;
    private const float PictureTilt = 8;

    /// <summary>The picture of the block a tip is about: the block as the board shows it.</summary>
    public static Sprite? Picture(BlockType type)
    {
        var name = type.ToString().ToLowerInvariant();
        return type is BlockType.ColorChange or BlockType.RandomColor
            ? BoardArt.Instance.First("block_colorchange_blue", "colorchange_cycle")
            : BoardArt.Instance.First($"block_{name}", $"goalspriteasset.{name}");
    }

    /// <summary>The lesson of the level whose board moves up: the text, and an arrow pointing up the board.</summary>
    public static Node CreateMoveBoardGuide(Node parent, Vector2 position)
    {
        var (root, title, content) = Panel("MoveBoardGuide", parent, position);
        root.Name = "MoveBoardGuide";
        title.Node.SetActive(false);
        content.Node.Position = Vector2.Zero;
        content.Text = LocalizedText.Text("tip_board_move");
        return root;
    }

    private static (Node Root, Label Title, Label Content) Panel(string name, Node parent, Vector2 position)
    {
        var root = Kit.Panel(PanelKind.Paper, PanelSize);
        root.Name = name;
        root.Position = position;
        parent.Add(root);
        var title = Kit.Label("Title", "", KitText.OnPaper with { Size = 52, Wrap = false }, new Vector2(PanelSize.X - 120, 70));
        title.Position = new Vector2(0, 85);
        var content = Kit.Label("Content", "", KitText.OnPaper with { Size = 40 }, new Vector2(PanelSize.X - 80, 170));
        content.Position = new Vector2(0, -30);
        root.Add(title, content);
        return (root, title.GetComponent<Label>()!, content.GetComponent<Label>()!);
    }
}
