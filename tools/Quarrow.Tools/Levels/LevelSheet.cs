using Quarrow.Art;
using Quarrow.Core;
using SkiaSharp;

namespace Quarrow.Tools.Levels;

/// <summary>Every board of the campaign and its branches on one sheet, drawn with the game's block sprites.</summary>
internal static class LevelSheet
{
    public const string Name = "levels";
    private const int Columns = 20;
    private const float Cell = 12;
    private const float Box = 136;
    private const float Label = 16;

    public static void Write(LevelSet set, string file)
    {
        var boards = new List<(string Label, MainGameLevelData Level)>();
        for (var id = 1; id <= Curve.MainLevels; id++)
        {
            boards.Add(($"{id}", LevelFile.Read($"{id}", File.ReadAllText(set.MainPath(id)))));
        }

        foreach (var (main, info) in set.ReadMap())
        {
            for (var i = 0; i < info.BranchLevelIdList.Count; i++)
            {
                boards.Add(($"{main}{(char)('A' + i)}", LevelFile.Read("branch", File.ReadAllText(set.BranchPath(info.BranchLevelIdList[i])))));
            }
        }

        var book = SpriteBook.Create();
        var rows = (boards.Count + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo((int)(Columns * Box), (int)(rows * (Box + Label))));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x8E, 0x58, 0x2C));
        using var font = new SKFont(SKTypeface.FromFamilyName(null, SKFontStyle.Bold), 12);
        using var ink = new SKPaint { Color = new SKColor(0xFF, 0xF6, 0xE2), IsAntialias = true };
        using var well = new SKPaint { Color = Palette.Well };
        for (var i = 0; i < boards.Count; i++)
        {
            var (label, level) = boards[i];
            var left = i % Columns * Box;
            var top = i / Columns * (Box + Label);
            var n = level.Width;
            var cell = Cell * 10 / n;
            var x0 = left + ((Box - (cell * n)) / 2);
            var y0 = top + Label;
            canvas.DrawRect(x0, y0, cell * n, cell * n, well);
            foreach (var block in level.AllBlock)
            {
                var size = block.Type == BlockType.FruitBasket ? 2 : 1;
                var target = SKRect.Create(x0 + (block.X * cell), y0 + (block.Y * cell), cell * size, cell * size);
                if (block.Type != BlockType.None && SpriteOf(book, block) is { } sprite)
                {
                    SpriteRenderer.DrawInto(canvas, sprite, target);
                }

                if (block.HasCover && book.TryGet(block.CoverType == CoverType.Ice ? "ice_block" : "block_bubble", out var cover))
                {
                    SpriteRenderer.DrawInto(canvas, cover, target);
                }
            }

            var marks = (level.IsGuide ? " lesson" : "") + (level.IsBoss ? " boss" : "") + (level.IsRollingUp ? " up" : "")
                + (level.BranchType != BranchType.Main ? $" {level.BranchType}" : "");
            canvas.DrawText(label + marks, left + 6, top + Label - 3, SKTextAlign.Left, font, ink);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        png.SaveTo(stream);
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
