namespace Quarrow.Game.Framework.Events;

/// <summary>The kinds of event on the bus. The comment of each names its payload.</summary>
public enum AppEventType
{
    /// <summary><c>MultiValue&lt;PayableUnit, string&gt;</c>: the product and the host's result text.</summary>
    PAYMENT_SUCCEED = 0,
    PAYMENT_RESTORED = 1,
    PAYMENT_FAILED = 2,
    GAME_PAUSE = 3,
    GAME_RESUME = 4,
    GAME_SCREEN_LEAVE = 5,
    GAME_SCREEN_BACK = 6,
    INTERTITIALS_AD_CLOSE = 7,

    /// <summary>int: the new number of lives.</summary>
    ENERGY_COUNT_CHANGE = 8,

    /// <summary>int: seconds to the next life.</summary>
    ENERGY_COUNTDOWN_CHANGE = 9,
    TRANSITION_IN = 10,
    TRANSITION_OUT = 11,
    CombineFail = 12,
    CombineSuccess = 13,

    /// <summary><c>MultiValue&lt;int, MatchType&gt;</c>: always 1, and the match type of the eliminated group.</summary>
    EliminateSuccess = 14,
    CHANGE_LANGUAGE = 15,

    /// <summary>int: tray slot of the piece that was dropped.</summary>
    CHANGE_WIDGET_ORDER = 16,
    CHANGE_SELECT_HERO = 17,

    /// <summary>int: seconds left.</summary>
    AD_VIDEO_COUNTDOWN = 18,

    /// <summary>int: free videos left.</summary>
    AD_VIDEO_UPDATE_STATUS = 19,

    /// <summary><c>TranslateType</c>.</summary>
    Translate_Home = 20,

    /// <summary><c>TranslateType</c>.</summary>
    Translate_Game = 21,

    /// <summary><c>TranslateInfo</c>, or none.</summary>
    Start_up = 22,

    /// <summary>int: the level number, or none.</summary>
    Select_Level = 23,
    ADAPTATION_GUIDE = 24,
    ADD_COINS = 25,
    SELECTED_HERO = 26,

    /// <summary><c>HeroData</c>: the newly equipped hero.</summary>
    CHANGE_HERO_SUCCEED = 27,
    REFRESH_HERO_LIST = 28,

    /// <summary>bool: back-key handling on.</summary>
    SET_HANDLE_BACK_STAGE = 29,
    GAME_END = 30,

    /// <summary><c>FailType</c>.</summary>
    GAME_FAIL = 31,
    GAME_WIN = 32,
}
