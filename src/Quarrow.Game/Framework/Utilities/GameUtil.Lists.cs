namespace Quarrow.Game.Framework.Utilities;

public static partial class GameUtil
{
    /// <summary>A new list of the same items in the same order.</summary>
    public static List<T> Clone<T>(List<T> cloneList) => [.. cloneList];

    /// <summary>A new list of each item's own copy; a missing item stays missing.</summary>
    public static List<T> DeepClone<T>(List<T> cloneList)
        where T : class, ICloneable
    {
        var copy = new List<T>(cloneList.Count);
        foreach (var item in cloneList)
        {
            copy.Add((T)item?.Clone()!);
        }
        return copy;
    }

    public static void AddNoContains<T>(List<T> list, T t)
    {
        if (!list.Contains(t))
        {
            list.Add(t);
        }
    }

    public static bool RemoveContains<T>(List<T> list, T t) => list.Remove(t);
}
