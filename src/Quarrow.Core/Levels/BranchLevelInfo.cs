namespace Quarrow.Core;

/// <summary>The branch level a player chose: its branch, the main level it hangs on, and its place in the branch.</summary>
public sealed class BranchLevelInfo
{
    public int MainLevelId { get; set; }

    public int BranchId { get; set; }

    /// <summary>The id of the branch level's file.</summary>
    public int BranchLevelID { get; set; }

    /// <summary>0-based place in the branch.</summary>
    public int Index { get; set; }
}

/// <summary>A branch of a main map node: its id and the comma-separated ids of its levels.</summary>
public sealed class BranchNodeInfo
{
    public int BranchId { get; set; }

    public string BranchLevelIds { get; set; } = "";

    public IReadOnlyList<int> BranchLevelIdList { get; private set; } = [];

    /// <summary>Parses <see cref="BranchLevelIds"/>; a part that is not a decimal integer is a format error.</summary>
    public void Init() =>
        BranchLevelIdList = [.. BranchLevelIds.Split(',').Select(part => int.Parse(part, System.Globalization.CultureInfo.InvariantCulture))];
}
