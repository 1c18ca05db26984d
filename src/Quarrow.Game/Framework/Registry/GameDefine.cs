/*
 * Gathers fixed numbers, stored-key names and event names as constants, beside three static
 * properties that hold nothing themselves. Those properties read and write the RunState of the
 * current App, so a value set through them is seen by everything using that App and is gone with
 * it. They need App.Current to be in place, while the constants can be used at any time.
 */
namespace Quarrow.Game.Framework.Registry;

/// <summary>The game mode and board size of the current run, the game's numbers and the names of its stored keys.</summary>
public static class GameDefine
{
    public const int MAIN_GAME_MAX_LEVEL = 300;
    public const int MAX_PHYSICAL_POWER = 30;
    public const int LEAVES_COUNT = 2;
    public const int WIN_AWARD = 10;
    public const int HINT_EXPEND = 60;
    public const int MAX_LEVEL = 50;
    public const int REFESH_EXPEND = 60;
    public const int BACKOUT_EXPEND = 40;
    public const int CROSS_BOMB_EXPEND = 100;
    public const int NINE_BOMB_EXPEND = 80;
    public const int TRANS_WIDGET_EXPEND = 50;
    public const int UNLOCK_CHALLENGE_SCORE = 0;
    public const int ELIMINATE_STRENGTH = 3;
    public const int COMBINE_OFFSET = 15;

    /// <summary>Cell size of the 8 × 8 board, in interface units.</summary>
    public const int CHALLENGE_BOX_WIDTH = 118;

    /// <summary>Cell size of the 10 × 10 board, in interface units.</summary>
    public const int NORMAL_BOX_WIDTH = 94;

    /// <summary>
    /// From here to RATEUS_FINISH the string, not the constant's name, identifies the stored value.
    /// Changing a string leaves whatever was saved under the old one unread.
    /// </summary>
    public const string IS_RENAME = "IsRename";
    public const string PLAYER_NAME = "PlayerName";
    /// <summary>
    /// Stored as "Money", so look for that name when inspecting a save.
    /// </summary>
    public const string COINS = "Money";
    public const string PHYSICAL_POWER = "PhysicalPower";
    public const string CUR_MAIN_LEVEL = "CurMainGameLevel";
    public const string CUR_MAIN_MAX_LEVEL = "CurMainMaxLevel";
    public const string LEVEL_CLEAR_MAX_LEVEL = "LevelClearMaxLevel";
    public const string LEVEL_CLEAR_TIMES = "LevelClearTimes";
    public const string WIN_COUNT = "WinCount";
    public const string LOSE_COUNT = "LoseCount";
    public const string IS_LOSE_MODE = "IsLoseMode";
    public const string IS_WIN_MODE = "IsWinMode";
    public const string MAIN_GAME_RESET_TIP = "MainGameRefreshDontTip";
    public const string CHALLENGE_GAME_RESET_TIP = "ChallengeGameRefreshDontTip";
    public const string FIRST_CHALLENGE = "IsFirstPlayChallenge";
    public const string CROSS_BOMB_COUNT = "CrossBombCount";
    public const string NINE_GRID_BOMB_COUNT = "NineGridBombCount";
    public const string TRANS_WIDGET_COUNT = "TransformWidgetCount";
    public const string REFRESH_COUNT = "RefreshCount";
    public const string BACK_OUT_COUNT = "BackOutCount";
    public const string FIRST_PROP_CROSS_GUIDE = "FirstPropCrossGuide";
    public const string FIRST_PROP_NINE_GUIDE = "FirstPropNineGuide";
    public const string POP_RATEUS_LEVEL = "PopRateusLevel";
    public const string RATEUS_FINISH = "RateusFinish";

    /// <summary>Names of the level-mode analytics events.</summary>
    public const string LEVEL_MODE_WIN = "level_mode_win";
    public const string LEVEL_MODE_LOSE = "level_mode_lose";
    public const string LEVEL_MODE_ENTER = "level_mode_enter";

    /// <summary>
    /// Starts as Ten. The two cell sizes keep both boards nearly equally wide: 10 × 94 = 940 units
    /// against 8 × 118 = 944.
    /// </summary>
    public static GameModel GAME_MODE
    {
        get => App.Current.Run.GameMode;
        set => App.Current.Run.GameMode = value;
    }

    /// <summary>
    /// Kept apart from GAME_MODE: setting one leaves the other as it was, so a caller switching
    /// both must assign both. Starts as Levels.
    /// </summary>
    public static GameModeType GAME_TYPE
    {
        get => App.Current.Run.GameType;
        set => App.Current.Run.GameType = value;
    }

    /// <summary>
    /// Setting this only records the name; the assignment itself loads no scene. It is empty until
    /// the first one is recorded.
    /// </summary>
    public static string LoadScene
    {
        get => App.Current.Run.LoadScene;
        set => App.Current.Run.LoadScene = value;
    }
}
