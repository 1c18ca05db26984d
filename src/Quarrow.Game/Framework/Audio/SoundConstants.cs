/*
 * Holds the clip names that the audio code passes around as plain strings, and the list from which
 * the clips are registered. SoundResources.Register walks All and makes one resource per name,
 * keyed by folder plus name; on first use, Decode opens that path with ".ogg" added. A constant's
 * value must therefore match its file's name, and a new clip must also be added to All, or that
 * loop does not register it. The identifier plays no part in the lookup, and several differ from
 * their values.
 */
namespace Quarrow.Game.Framework.Audio;

/// <summary>
/// The name of every clip, as found under "Sounds/Effect/". The three drop sounds and the three combo
/// sounds go in order, for callers that pick one by the number of lines or the combo level.
/// </summary>
public static class SoundConstants
{
    /// <summary>
    /// SoundResources puts this name and GameBGM in its Music set, which sends both through
    /// LoadStreamed instead of Load. Another long track would need an entry there as well as in
    /// All.
    /// </summary>
    public const string HomeBGM = "HomeBackground";

    public const string GameBGM = "GameBackground";

    /// <summary>
    /// The value, not the identifier, spells the file: "block_drop1" gives the key
    /// "Sounds/Effect/block_drop1" and the file "Sounds/Effect/block_drop1.ogg".
    /// </summary>
    public const string BLOCK_DRAP1 = "block_drop1";

    public const string BLOCK_DRAP2 = "block_drop2";

    public const string BLOCK_DRAP3 = "block_drop3";

    public const string Coins_BeginCollect = "Coins_BeginCollect";

    /// <summary>
    /// The value ends in 1 and the identifier does not, as with several names below, so a path
    /// built from the identifier would ask for a different file.
    /// </summary>
    public const string Coins_Collect = "Coins_Collect1";

    public const string Coins_EndCollect = "Coins_EndCollect";

    public const string Put_Success = "Put_Success1";

    public const string Put_Fail = "Put_Fail";

    /// <summary>
    /// Not the same clip as Click_Button, whose value is "Click_Button1"; All lists both, so mixing
    /// them up still finds a registered name but another sound.
    /// </summary>
    public const string Button_Click = "Button_Click";

    public const string Bomb = "Bomb";

    public const string Click_Block = "Click_Block1";

    public const string Good_Remove = "Good_Remove";

    public const string Cool_Remove = "Cool_Remove";

    public const string Great_Remove = "Great_Remove";

    public const string Win_Game = "Win_Game1";

    public const string Lose_Game = "Lose_Game1";

    public const string Lose_LifeGame = "Lose_LifeGame";

    public const string Collect_Star = "Collect_Star";

    public const string Maget_Bomb = "Maget_Bomb";

    public const string Count_Time = "Count_Time";

    public const string LevelBomb = "LevelBomb";

    public const string Target_Appear = "Target_Appear1";

    public const string Target_Lose = "Target_Lose";

    public const string Click_Button = "Click_Button1";

    public const string Conveyor_Line = "Conveyor_Line1";

    /// <summary>
    /// Resolves to the same resource as Lose_Game. If it is ever given a value of its own, it must
    /// join All too.
    /// </summary>
    public const string Level_Fail = "Lose_Game1";

    /// <summary>
    /// A separate clip from Collect_Star, despite the near-identical name.
    /// </summary>
    public const string StarCollect = "StarCollect";

    public const string StarCollectEnd = "StarCollectEnd";

    public const string GoalFrame = "goal_frame";

    public const string LocationJump = "location_jump";

    public const string CountDown = "count_down";

    public const string HomeCoin = "HomeCoin";

    public const string StartTwisted = "start_twisted";

    public const string DropEgg = "drop_egg";

    public const string OpenEgg = "open_egg";

    public const string ShowEggHero = "show_egg_hero";

    public const string DropMan = "drop_man";

    public const string HeroJumpOut = "hero_jump_out";

    public const string HeroReturn = "hero_return";

    public const string HeroSkillRelease = "hero_skill_release";

    /// <summary>
    /// The capital D in the value matters where file names are case-sensitive; PandaManDropdown is
    /// spelled the same way.
    /// </summary>
    public const string GingerbreadManDropdown = "gingerbread_man_dropDown";

    public const string LollipopEffect = "lollipop_effect";

    public const string LollipopEmitter = "lollipop_emitter";

    /// <summary>
    /// This value ends in "drop_release", so it does not follow the pattern of the other Dropdown
    /// names.
    /// </summary>
    public const string ClownBoxDropdown = "clown_box_drop_release";

    public const string ClownBoxLaunch = "clown_box_launch";

    public const string WizardPreRelease = "wizard_pre_release";

    public const string WizardPull = "wizard_pull";

    public const string WizardPush = "wizard_push";

    public const string PandaManDropdown = "panda_man_dropDown";

    public const string PandaManKnock = "panda_man_knock";

    public const string PandaManRelease = "panda_man_release";

    public const string GuitaristJumpDown = "guitarist_jump_down";

    public const string GuitaristNote = "guitarist_note";

    public const string GuitaristPreRelease = "guitarist_pre_release";

    /// <summary>Every clip once: <see cref="Level_Fail"/> names the clip of <see cref="Lose_Game"/>.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        HomeBGM,
        GameBGM,
        BLOCK_DRAP1,
        BLOCK_DRAP2,
        BLOCK_DRAP3,
        Coins_BeginCollect,
        Coins_Collect,
        Coins_EndCollect,
        Put_Success,
        Put_Fail,
        Button_Click,
        Bomb,
        Click_Block,
        Good_Remove,
        Cool_Remove,
        Great_Remove,
        Win_Game,
        Lose_Game,
        Lose_LifeGame,
        Collect_Star,
        Maget_Bomb,
        Count_Time,
        LevelBomb,
        Target_Appear,
        Target_Lose,
        Click_Button,
        Conveyor_Line,
        StarCollect,
        StarCollectEnd,
        GoalFrame,
        LocationJump,
        CountDown,
        HomeCoin,
        StartTwisted,
        DropEgg,
        OpenEgg,
        ShowEggHero,
        DropMan,
        HeroJumpOut,
        HeroReturn,
        HeroSkillRelease,
        GingerbreadManDropdown,
        LollipopEffect,
        LollipopEmitter,
        ClownBoxDropdown,
        ClownBoxLaunch,
        WizardPreRelease,
        WizardPull,
        WizardPush,
        PandaManDropdown,
        PandaManKnock,
        PandaManRelease,
        GuitaristJumpDown,
        GuitaristNote,
        GuitaristPreRelease,
    ];
}
