/*
 * Draws a picture of the whole campaign for the shot tool, so that the boards can be compared at a
 * glance. Build reads the level files of the source tree through LevelSet, has Draw paint them on
 * one surface, and hangs the resulting image on a stretched node of a new stage. Draw first
 * gathers the boards, main levels before branch levels, then places each by its index in the list,
 * so the order of gathering is the order on the sheet. SpriteOf picks the picture for each block.
 */
using Quarrow.Art;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Tools.Shots;
using SkiaSharp;
using EngineImage = Quarrow.Engine.Drawing.Image;
using EngineSprite = Quarrow.Engine.Drawing.Sprite;

namespace Quarrow.Tools.Levels;

/// <summary>Every board of the campaign and its branches on one sheet, drawn with the game's block sprites.</summary>
internal static class LevelSheet
{
    public const string Name = "levels";
    private const int Columns = 20;
    private const float Cell = 12;
    /// <summary>
    /// A board takes 10 × 12 = 120 pixels of the 136, which leaves 8 free on either side.
    /// </summary>
    private const float Box = 136;
    private const float Label = 16;

    /// <summary>The sheet's pixels: twenty boards a row, 372 boards in 19 rows.</summary>
    public const int Width = (int)(Columns * Box);
    /// <summary>
    /// The row count is fixed here, not worked out from the levels: 19 rows hold 380 boards, and
    /// any past that would fall outside the surface.
    /// </summary>
    public const int Height = (int)(19 * (Box + Label));

    /// <summary>The shot: the sheet as one picture filling the screen.</summary>
    public static Stage Build(ShotSetup setup)
    {
        var stage = new Stage();
        var image = Draw(LevelSet.FromSourceTree());
        var node = new Node("Levels").Stretch();
        node.AddComponent(new EngineImage(EngineSprite.FromImage(image, pixelsPerUnit: setup.Viewport.PixelsPerUnit)));
        stage.Root.Add(node);
        // The stage still draws from the image after this method returns, so it is handed to the
        // setup, not disposed here.
        setup.Owned.Add(image);
        return stage;
    }

    private static SKImage Draw(LevelSet set)
    {
        var boards = new List<(string Label, MainGameLevelData Level)>();
        for (var id = 1; id <= Curve.MainLevels; id++)
        {
            boards.Add(($"{id}", LevelFile.Read($"{id}", File.ReadAllText(set.MainPath(id)))));
        }

        // Branches come as the game's map lays them out, so a node the map leaves out is missing
        // here too. The second level of the branch on main level 12 is labelled 12B.
        foreach (var (main, info) in set.ReadMap())
        {
            for (var i = 0; i < info.BranchLevelIdList.Count; i++)
            {
                boards.Add(($"{main}{(char)('A' + i)}", LevelFile.Read("branch", File.ReadAllText(set.BranchPath(info.BranchLevelIdList[i])))));
            }
        }

        var book = SpriteBook.Create();
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x8E, 0x58, 0x2C));
        using var face = Sprites.SpritesVerb.LoadFace();
        using var font = new SKFont(face, 12);
        using var ink = new SKPaint { Color = new SKColor(0xFF, 0xF6, 0xE2), IsAntialias = true };
        using var well = new SKPaint { Color = Palette.Well };
        for (var i = 0; i < boards.Count; i++)
        {
            var (label, level) = boards[i];
            var left = i % Columns * Box;
            var top = i / Columns * (Box + Label);
            var n = level.Width;
            // Boards of any width fill the same 120 pixels: a cell is 12 wide on a board of ten
            // and 15 on a board of eight.
            var cell = Cell * 10 / n;
            var x0 = left + ((Box - (cell * n)) / 2);
            var y0 = top + Label;
            var frame = SKRect.Create(x0, y0, cell * n, cell * n);
            if (book.TryGet(n == 8 ? "board_8" : "board_10", out var boardArt))
            {
                SpriteRenderer.DrawInto(canvas, boardArt, frame);
            }
            else
            {
                canvas.DrawRect(frame, well);
            }
            foreach (var block in level.AllBlock)
            {
                var size = block.Type == BlockType.FruitBasket ? 2 : 1;
                var target = SKRect.Create(x0 + (block.X * cell), y0 + (block.Y * cell), cell * size, cell * size);
                if (block.Type != BlockType.None && SpriteOf(book, block) is { } sprite)
                {
                    SpriteRenderer.DrawInto(canvas, sprite, target);
                }

                // The cover goes on after the block, so that it lies on top; any cover other than
                // ice is drawn as a bubble.
                if (block.HasCover && book.TryGet(block.CoverType == CoverType.Ice ? "ice_block" : "block_bubble", out var cover))
                {
                    SpriteRenderer.DrawInto(canvas, cover, target);
                }
            }

            var marks = (level.IsGuide ? " lesson" : "") + (level.IsBoss ? " boss" : "") + (level.IsRollingUp ? " up" : "")
                + (level.BranchType != BranchType.Main ? $" {level.BranchType}" : "");
            canvas.DrawText(label + marks, left + 6, top + Label - 3, SKTextAlign.Left, font, ink);
        }

        return surface.Snapshot();
    }

    private static Sprite? SpriteOf(SpriteBook book, BlockData block)
    {
        string[] names = block.Type switch
        {
            BlockType.Normal => ["block_normal"],
            BlockType.RandomColor => [$"block_{block.CurrentColor}".ToLowerInvariant(), "block_normal"],
            BlockType.ColorChange => [$"block_colorchange_{block.CurrentColor}".ToLowerInvariant(), "colorchange_cycle"],
            BlockType.Dice => ["block_dice"],
            _ => [$"block_{block.Type}".ToLowerInvariant(), block.Type.ToString().ToLowerInvariant(), "block_normal"],
        };
        // Names run from the most particular to the plainest and the first one in the book wins: a
        // Star tries block_star, star, then block_normal. With none found, the block is left
        // undrawn.
        foreach (var name in names)
        {
            if (book.TryGet(name, out var sprite))
            {
                return sprite;
            }
        }

        return null;
    }
}
