using System.Globalization;
using Quarrow.Core;

namespace Quarrow.Game.Framework.Scenes;

/// <summary>
/// What a run does the first time it starts a level and no later, done once here so that its generic code (over the
/// block types, the colours and the other enumerations) is compiled: compiling a method leaves out what it uses of
/// other types, which only a call compiles.
/// </summary>
public static partial class CodeWarmUp
{
    /// <summary>
    /// A level with something in every field, written and read back as its file is: the first level whose file holds a
    /// field the player's own lacks (colours, random types, a tutorial's pieces) no longer compiles its reading then.
    /// </summary>
    private static void ReadEveryField()
    {
        var level = new MainGameLevelData
        {
            Width = 10,
            IsBoss = true,
            IsGuide = true,
            IsRollingUp = true,
            Goals = [new Goal { Type = BlockType.ColorChange, Total = 1, BlockColor = BlockColor.Green }],
            ElementTypes = [BlockType.ColorChange],
            ElementInterval = [2],
            RandomTypes = [BlockType.Normal],
            BlockColors = [BlockColor.Green],
            RandomColorList = [BlockColor.Green],
            RandomPigmentBlockColorList = [PaintColorType.Red],
            AllBlock = [new BlockData { Type = BlockType.RandomColor, CoverType = CoverType.Ice, CoverLayers = 1, RandomTypes = [BlockType.Normal] }],
            Widgets = [new WidgetDataModel { Id = 1 }],
        };
        LevelFile.Read("every field", LevelFile.Write(level));
    }

    /// <summary>
    /// The first upper-casing in the current culture (the start dialog's title, which is cased in the machine's culture
    /// whatever language the game speaks) builds that culture's collation tables, to learn whether its casing of ASCII
    /// is the invariant one: some milliseconds, in that dialog's first frame. A window's start does it as well; a run
    /// without one does not.
    /// </summary>
    private static void UpperCaseOnce() => _ = CultureInfo.CurrentCulture.TextInfo.ToUpper("level");

    /// <summary>Reading and writing a cell of a grid of positions or of blocks calls code the runtime makes on its first use.</summary>
    private static void UseGrids()
    {
        var positions = new System.Numerics.Vector2[1, 1];
        positions[0, 0] = positions[0, 0];
        var blocks = new object?[1, 1];
        blocks[0, 0] = blocks[0, 0];
    }
}
