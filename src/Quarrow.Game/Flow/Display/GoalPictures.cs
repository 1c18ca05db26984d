/*
 * Maps a level goal to the name of its picture, which GoalViews looks up among the kit's sprites
 * before it sets up the icon.
 */
using Quarrow.Core;

namespace Quarrow.Game.Flow.Display;

/// <summary>The picture of a level goal, by its kind and colour; null for a goal drawn by its template alone.</summary>
public static class GoalPictures
{
    /// <summary>
    /// Coloured kinds build their name from the enum member in lower case, so renaming a colour
    /// also changes the sprite that is sought. GoalViews does not ask for a dice goal, and passes
    /// null on as no picture.
    /// </summary>
    public static string? Name(Goal goal) => goal.Type switch
    {
        BlockType.Star => "startargetsprite",
        BlockType.Magnet => "leaftargetsprite",
        BlockType.TimerBomb => "butterflytargetsprite",
        BlockType.Ice => "icetargetsprite",
        BlockType.Bubble => "bubbletargetsprite",
        BlockType.SpecialBlock => "specialtargetsprite",
        BlockType.ColorChange => "goalspriteasset." + Lower(goal.BlockColor),
        BlockType.RandomColor => "randomcolorgoalspriteasset." + Lower(goal.BlockColor),
        BlockType.LockBlock => "lockedallblockelementsprite",
        BlockType.FruitBasket => "flowerbasketsprites",
        BlockType.Toy => "toyblocksprite",
        BlockType.Barrel => "barrelblocksprite",
        BlockType.PaintCan => "paintcangoalspriteasset." + goal.PaintColor.ToString().ToLowerInvariant(),
        BlockType.Normal => "goalspriteasset.normal",
        BlockType.MagicHatStars => "goalspriteasset.magichatstars",
        BlockType.PigmentBlock => "goalspriteasset.pigmentblock",
        BlockType.Stickman => "goalspriteasset.stickman",
        BlockType.HighScore => "icon_trophy",
        _ => null,
    };

    /// <summary>
    /// Lowered invariantly, so the key is the same under every system language.
    /// </summary>
    private static string Lower(BlockColor colour) => colour.ToString().ToLowerInvariant();
}
