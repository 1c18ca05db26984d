/*
 * Holds the keys under which texts are looked up in the language tables, as compile-time strings
 * with no state. A key becomes words only when it is passed to LocalizedText, whose Text and
 * Format ask LanguageManager for the current language's entry. Each string must match its table
 * entry exactly: when the lookup comes back empty, a LocalizedText component leaves its label
 * unchanged, so a mistyped key raises no error there.
 */
namespace Quarrow.Game.Framework.Languages;

/// <summary>Text keys kept for the tables' sake.</summary>
public static class LocalizedConstant
{
    public const string Stage = "stage";
    public const string Revive = "revive";
    /// <summary>
    /// The key carries a prefix that the constant's name lacks: search the tables for
    /// "format_daily_limit", not "daily_limit".
    /// </summary>
    public const string DailyLimit = "format_daily_limit";
    public const string NotEnoughGems = "not_enough_gems";
    public const string EnergyFull = "energy_full";
    public const string FormatLv = "format_lv";
    public const string Upgrade = "upgrade";
    public const string Info = "info";
    public const string BossAxes = "boss_axes";
    public const string BossWitch = "boss_witch";
    public const string BossDragon = "boss_dragon";
    /// <summary>
    /// The lookup uses the string "boss_ice_dragon", so the constant's own spelling never reaches
    /// the tables.
    /// </summary>
    public const string BossIceragon = "boss_ice_dragon";
    public const string BossFireDragon = "boss_fire_dragon";
    public const string BossSnake = "boss_snake";
    public const string BossSplit = "boss_split";
    public const string BossMirror = "boss_mirror";
    public const string BossCrab = "boss_crab";
    public const string BossFlower = "boss_flower";
    public const string BossJump = "boss_jump";
    public const string BossBomb = "boss_bomb";
    public const string BossGhost = "boss_ghost";
    public const string BossSnowBeast = "boss_snowbeast";
    public const string BossTree = "boss_tree";
    public const string BossTroll = "boss_troll";
    public const string BossBlade = "boss_blade";
    public const string BossBigFish = "boss_big_fish";
    public const string BossScorpion = "boss_scorpion";
    public const string BossSpider = "boss_spider";
    public const string BossLizard = "boss_lizard";
    public const string BossSandDust = "boss_sanddust";
    public const string BossMummy = "boss_mummy";
    public const string BossUlterior = "boss_ulterior";
    public const string BossPuppet = "boss_puppet";
}
