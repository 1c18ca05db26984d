using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Board.Tray;

namespace Quarrow.Game.Board;

/// <summary>
/// The pictures a level's first frame shows on the board and in the tray, for making ahead out of sight while the
/// level's start dialog stands. A block's art is drawn by code at the size it is shown, a millisecond or two each, and
/// nothing before the level shows blocks at the board's size or the tray's: the frame the level opens on would draw
/// them all.
/// </summary>
public static class LevelArt
{
    /// <summary>
    /// Builds under <paramref name="holder"/> a view of each look among the blocks and covers the level starts with,
    /// dressed as the board shows it, and the tray's cells in each of their looks, with their side shades. A stickman's
    /// figure is left to its board, which it is made with, to walk to its door, and a die shows its last face, as its
    /// face is thrown as the level starts.
    /// </summary>
    public static void Build(Node holder, LevelInfo level)
    {
        // What the level's first frame registers once a run, the pools' templates of views and cells, done here instead.
        _ = ElementsGenerator.Instance;
        LignalBlockStatic.RegisterTemplates();
        var looks = new HashSet<Look>();
        foreach (var block in level.AllBlockData)
        {
            if (!looks.Add(new Look(block)))
            {
                continue;
            }
            if (block.Type != BlockType.None)
            {
                var view = BlockTemplates.View(block.Type);
                holder.Add(view.Node);
                view.DressAhead(block, level);
            }
            else if (BlockTemplates.Cover(block.CoverType) is { } cover)
            {
                holder.Add(cover.Node);
                cover.Setup(block, level);
                cover.SetScale();
                cover.SetLone(true);
            }
        }
        foreach (var name in LignalBlockStatic.TemplateNames)
        {
            var cell = LignalBlockStatic.Build(name);
            holder.Add(cell.Node);
            cell.Node.Scale = new System.Numerics.Vector2(WidgetGenerator.startBoxScale);
            WidgetGenerator.AddLiftShadow(cell, "leftshadow", -1);
            WidgetGenerator.AddLiftShadow(cell, "rightshadow", 1);
        }
    }

    /// <summary>What a block's pictures depend on: two blocks alike in these look alike.</summary>
    private readonly record struct Look(BlockType Type, BlockColor Colour, BlockColor RandomColour, PaintColorType Paint, CoverType Cover, int Layers)
    {
        public Look(BlockData block)
            : this(block.Type, block.CurrentColor, block.RandomColor, block.RandomPaintColor, block.CoverType, block.CoverLayers)
        {
        }
    }
}
