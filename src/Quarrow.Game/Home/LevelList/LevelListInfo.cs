using Quarrow.Game.Framework.Registry;

namespace Quarrow.Game.Home.LevelList;

/// <summary>One page of the level list, both ends inclusive.</summary>
public sealed record LevelListInfo(int startLevel, int endLevel);

/// <summary>The pages of the level list: main levels 1 to 300, so many to a page.</summary>
public static class LevelPages
{
    public const int Capacity = 12;

    public static IReadOnlyList<LevelListInfo> Build(int capacity = Capacity) =>
        [.. Enumerable.Range(0, ((GameDefine.MAIN_GAME_MAX_LEVEL - 1) / capacity) + 1)
            .Select(k => new LevelListInfo(1 + (k * capacity), k * capacity + capacity))];

    /// <summary>
    /// The page the list opens on: the current level's, and the last page once every level is won,
    /// never beyond the pages there are.
    /// </summary>
    public static int OpeningPage(int currentLevel, int highestLevel, int pageCount, int capacity = Capacity)
    {
        if (highestLevel > GameDefine.MAIN_GAME_MAX_LEVEL)
        {
            return pageCount - 1;
        }
        return Math.Clamp((currentLevel - 1) / capacity, 0, pageCount - 1);
    }
}
