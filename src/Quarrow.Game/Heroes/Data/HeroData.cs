using Quarrow.Core;

namespace Quarrow.Game.Heroes.Data;

/// <summary>The roster as the hero data file holds it, in the order every list and draw walks it.</summary>
public sealed class AllHeroData
{
    public List<HeroData> allHeroData = [];
}

/// <summary>One hero of the roster.</summary>
public sealed class HeroData
{
    public int id;
    public int price;
    public string name = "";

    /// <summary>The stem of the hero's pictures and actor: its head sprite is named so, its parts hero_NAME_PART.</summary>
    public string assetName = "";

    /// <summary>The highest level that opens the hero without buying it; -1: never by level.</summary>
    public int unLockLevel = -1;
    public string heroDescription = "";
    public string lockDescription = "";
    public HeroSkillType skillType;
    public List<HeroLevelData> heroLevelData = [];

    /// <summary>The skill values in use: only the first entry is ever read.</summary>
    public HeroLevelData HeroLevelData => heroLevelData.Count > 0 ? heroLevelData[0] : HeroLevelData.Fallback;

    /// <summary>The first part of the hero's text keys: the name in lower case without blanks.</summary>
    public string TextKey => name.Replace(" ", "", StringComparison.Ordinal).ToLowerInvariant();
}

public sealed class HeroLevelData
{
    /// <summary>Stands in for a hero written without skill values: one line, one charge.</summary>
    public static readonly HeroLevelData Fallback = new() { level = 1, power = 1, releaseNeedCount = 1 };

    public int level;
    public int power;
    public int releaseNeedCount;
    public string skillDescription = "";

    /// <summary>Matches needed before the skill fires; never below one.</summary>
    public int NeedCount => Math.Max(1, releaseNeedCount);

    public override string ToString() => skillDescription.Replace("{0}", power.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
