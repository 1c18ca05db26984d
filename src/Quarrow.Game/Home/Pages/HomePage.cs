using System.Globalization;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Heroes.Data;
using Quarrow.Game.Home.DailyReward;
using Quarrow.Game.Home.LevelList;
using Quarrow.Game.Home.Lives;
using Quarrow.Game.Home.Map;
using Quarrow.Game.Home.Ranking;
using Quarrow.Game.Home.Settings;
using Quarrow.Game.Home.Shop;
using Quarrow.Game.Services.Analytics;
using Timer = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Home.Pages;

/// <summary>
/// The home page: the level map under a top bar of lives, coins and settings over a row of entries (daily
/// reward, daily challenge, shop, ranking, endless challenge), and the bottom bar of heroes, play and
/// the level list. The back key asks whether to leave the game.
/// </summary>
public sealed partial class HomePage : BaseSceneController
{
    public const string NewVersionKey = "NEWVERSION";
    public const string FirstGameKey = "IsFirstGame";
    public const float FadeInSeconds = 0.5f;
    public const float FadeOutSeconds = 0.4f;

    private Label? coinText;
    private Label? playText;
    private Image? heroIcon;
    private bool isPlayClick;

    public static HomePage? Live => App.Current.Singletons.Get<HomePage>(typeof(HomePage)) is { IsAlive: true } live ? live : null;

    public MainLevelMap Map { get; private set; } = null!;

    /// <summary>The top bar's coin icon: where rewards fly to.</summary>
    public Node? CoinIcon { get; private set; }

    /// <summary>The figure of the top bar's coin counter.</summary>
    public Label? CoinText => coinText;

    public int curMaxLevel { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        App.Current.Singletons.Set(typeof(HomePage), this);
        var user = UserData.Instance;
        user.EvtMoneyChange += UpdateCoin;
        FirstRunAndNewDay();
        ActionType.IntActionList();
        Timer.Schedule(2f, VIPEventsCenter.RaiseUpdate, this);
        App.Current.Bus.AddEventListener(AppEventType.CHANGE_HERO_SUCCEED, ChangeHeroSucceed, 0);
        if (user.CurMaxLevel > 4 && !App.Current.Prefs.HasKey(NewVersionKey))
        {
            Timer.ScheduleEndOfFrame(NewVersionDialog.ShowDialog, this);
        }
        if (!App.Current.Prefs.HasKey(NewVersionKey))
        {
            App.Current.Prefs.SetInt(NewVersionKey, 1);
        }
    }

    protected override void OnDestroy()
    {
        UserData.Instance.EvtMoneyChange -= UpdateCoin;
        App.Current.Bus.RemoveEventListener(AppEventType.CHANGE_HERO_SUCCEED, ChangeHeroSucceed);
        base.OnDestroy();
    }

    /// <summary>Opens the page: music, a fade in, the map placed for how the page was entered.</summary>
    public void Activation(TranslateType type)
    {
        AudioController.Live?.PlayBackgroundMusic(SoundConstants.HomeBGM, 0.8f, true);
        curMaxLevel = App.Current.Prefs.GetInt(GameDefine.CUR_MAIN_MAX_LEVEL, 1);
        if (LoadSceneUtil.Live is { } loader)
        {
            loader.audioSource.mute = false;
        }
        App.Current.Prefs.SetInt(FirstGameKey, 0);
        UpdateCoin(UserData.Instance.Coins);
        UpdatePlay();
        Node.SetActive(true);
        Node.Alpha = 0f;
        Node.FadeTo(1f, FadeInSeconds);
        Map.Activation(type);
        VIPEventsCenter.RaiseUpdate();
    }

    public void UnActivation(Action? onComplete)
    {
        Map.UnActivation();
        Node.FadeTo(0f, FadeOutSeconds).OnComplete(() =>
        {
            Node.SetActive(false);
            onComplete?.Invoke();
        });
    }

    /// <summary>The hero entry shows the equipped hero's head, at the picture's own proportions.</summary>
    public void ChangeHeroIcon(HeroData? hero)
    {
        if (heroIcon != null && hero != null && BoardArt.Instance.Find(hero.assetName) is { } head)
        {
            heroIcon.Sprite = head;
            heroIcon.PreserveAspect = true;
        }
    }

    private void ChangeHeroSucceed(AppEvent evt) => ChangeHeroIcon(evt.GetValue<HeroData>());

    public override void HandleBackEvent() => ConfirmQuitDialog.ShowDialog();

    public void UpdateCoin(int coins)
    {
        if (coinText != null)
        {
            coinText.Text = NumberText.Grouped(coins);
        }
    }

    public void OnSettingClick() => SettingDialog.ShowDialog();

    public void OnShopClick() => ShopDialog.ShowDialog(null);

    public void OnRanKClick() => RankingDialog.ShowDialog();

    public void OnLevelListClick() => LevelDialog.ShowDialog();

    public void OnHeroListClick() => HomeFlow.Current.ShowHeroList();

    public void OnHeroShopClick() => HomeFlow.Current.ShowCapsuleMachine();

    /// <summary>The daily entry's gate has let the press through (it reports the press itself).</summary>
    public void OnDailyClick() => HomeFlow.Current.StartDailyChallenge();

    public void OnChallengeClickEvent()
    {
        if (EnergyDialog.LivesGate() || isPlayClick)
        {
            return;
        }
        isPlayClick = true;
        GameDefine.GAME_TYPE = GameModeType.Challenge;
        HomeFlow.Current.StartChallenge();
    }

    /// <summary>
    /// Plays the level the button shows: the highest level reached, which is also the level stored as
    /// the current one, so the start dialog, the stored level and the game agree.
    /// </summary>
    public void OnLevelClickEvent()
    {
        var level = PlayLevel();
        HomeFlow.Current.ShowLevelStart(new LevelStartRequest(level, LevelNodeType.MainNode), () =>
        {
            if (EnergyDialog.LivesGate())
            {
                return;
            }
            GameDefine.GAME_TYPE = GameModeType.Levels;
            App.Current.Prefs.SetInt(GameDefine.CUR_MAIN_LEVEL, level);
            LoadSceneUtil.GoToGame(TranslateType.Init);
        });
    }

    /// <summary>The level the play button starts: the highest reached, and the last one once all are won.</summary>
    public static int PlayLevel() => Math.Min(UserData.Instance.CurMaxLevel, GameDefine.MAIN_GAME_MAX_LEVEL);

    private void UpdatePlay()
    {
        if (playText != null)
        {
            playText.Text = Framework.Languages.LocalizedText.Text("level") is { Length: > 0 } word
                ? $"{word} {PlayLevel().ToString(CultureInfo.InvariantCulture)}"
                : PlayLevel().ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void FirstRunAndNewDay()
    {
        var prefs = App.Current.Prefs;
        var today = App.Current.Time.GetLocalNow().Date;
        if (prefs.GetInt(FirstGameKey, 1) == 1)
        {
            foreach (var (key, value) in new[] { ("PlayLevelId", 1), ("NextLevelId", 1), ("HintCount", 3), (UserData.HigherScoreKey, 0), ("NeedGuide", 1), ("GameTime", 0), ("LockChallenge", 1), ("ChallengeCount", 0) })
            {
                prefs.SetInt(key, value);
            }
            StoreDay(today);
        }
        if (prefs.GetInt("Year", today.Year) != today.Year || prefs.GetInt("Month", today.Month) != today.Month || prefs.GetInt("Day", today.Day) != today.Day)
        {
            prefs.SetInt("PlayLevelId", prefs.GetInt("NextLevelId", 1));
            prefs.SetInt("ChallengeCount", 0);
            StoreDay(today);
        }
    }

    private static void StoreDay(DateTime today)
    {
        var prefs = App.Current.Prefs;
        prefs.SetInt("Year", today.Year);
        prefs.SetInt("Month", today.Month);
        prefs.SetInt("Day", today.Day);
    }
}
