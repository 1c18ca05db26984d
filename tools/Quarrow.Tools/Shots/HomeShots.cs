/*
 * Plays the home map to a chosen progress, with or without a dialog over it, and returns the stage
 * for the shot. Home and Dialog both go through Run, which builds an app on a data folder of its
 * own, with a fixed clock and the setup's seed and content. Run then sets language, progress,
 * hearts and ranking before it loads the scene, and opens the dialog only once the map has run for
 * a while. The language, hearts and ranking source are reached through statics, so they are set
 * after the app is built and before the scene can read them.
 */
using Quarrow.Engine.Scene;
using Quarrow.Game;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Heroes.Capsule;
using Quarrow.Game.Heroes.Data;
using Quarrow.Game.Heroes.Dialogs;
using Quarrow.Game.Home.DailyReward;
using Quarrow.Game.Home.LevelList;
using Quarrow.Game.Home.Lives;
using Quarrow.Game.Home.Ranking;
using Quarrow.Game.Home.Settings;
using Quarrow.Game.Home.Shop;

namespace Quarrow.Tools.Shots;

/// <summary>The home side's screens: the map in each landscape and at its end, and every home dialog over the map.</summary>
internal static class HomeShots
{
    /// <summary>
    /// Every run is given this same moment, so what depends on the app's clock doesn't change with
    /// the day the shots are taken.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2026, 12, 29, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Map shots are numbered by position: level 24 is home-map-1 and 274 is home-map-6, so
    /// inserting a level renames those after it.
    /// </summary>
    public static IEnumerable<Shot> All =>
    [
        .. new[] { 24, 74, 124, 174, 224, 274 }.Select((level, i) => new Shot($"home-map-{i + 1}", s => Home(s, level))),
        new("home-map-end", s => Home(s, 301)),
        new("home-lives", s => Dialog(s, 57, EnergyDialog.ShowDialog, hearts: 0)),
        new("home-daily-reward", s => Dialog(s, 57, () => VIPDailyRewardDialog.ShowDialog(null, null))),
        new("home-settings", s => Dialog(s, 57, SettingDialog.ShowDialog)),
        new("home-language", s => Dialog(s, 57, LanguageDialog.ShowDialog)),
        new("home-rate-us", s => Dialog(s, 57, () => RateUsDialog.ShowDialog(null))),
        new("home-rename", s => Dialog(s, 57, () => RenameDialog.ShowDialog(null))),
        new("home-quit-level", s => Dialog(s, 57, () => QuitDialog.ShowDialog(null))),
        new("home-confirm-quit", s => Dialog(s, 57, ConfirmQuitDialog.ShowDialog)),
        new("home-new-version", s => Dialog(s, 57, NewVersionDialog.ShowDialog)),
        new("home-shop", s => Dialog(s, 57, () => ShopDialog.ShowDialog(null))),
        new("home-shop-video", s => Dialog(s, 57, () =>
        {
            // Claimed before the shop opens, so the dialog is built with the claim already tried.
            FreeCoins.TryClaim();
            ShopDialog.ShowDialog(null);
        })),
        new("home-ranking", s => Dialog(s, 57, RankingDialog.ShowDialog, ranking: true)),
        new("home-level-list", s => Dialog(s, 57, LevelDialog.ShowDialog)),
        new("home-register", s => Dialog(s, 57, () => Game.Framework.Dialogs.DialogUtil.ShowDialog(UIRegister.TemplateName))),
        .. HeroDialogs,
    ];

    /// <summary>The heroes' dialogs as the map opens them: the list, a hero in use and one to get, the notice that heroes have opened, and the capsule machine with its reveal.</summary>
    private static IEnumerable<Shot> HeroDialogs =>
    [
        new("home-hero-list", s => Dialog(s, 57, () => CharacterListDialog.ShowDialog(null))),
        new("home-hero-detail", s => Dialog(s, 57, () => CharacterSkillDialog.ShowDialog(Hero(0), null))),
        new("home-hero-skill", s => Dialog(s, 57, () => CharacterSkillDialog.ShowDialog(Hero(3), null))),
        new("home-hero-unlock", s => Dialog(s, 57, () => HeroSystemUnlockDialog.ShowDialog(null))),
        new("home-capsule", s => Dialog(s, 57, () => CapsuleDialog.ShowDialog(null))),
        new("home-capsule-reveal", s => Dialog(s, 57, () => RewardHeroDialog.ShowDialog(new RewardHeroDialogContext(Hero(2))), settle: 420)),
        new("home-capsule-coins", s => Dialog(s, 57, CoinNotEnoughDialog.ShowDialog)),
    ];

    /// <summary>
    /// Single throws unless exactly one hero has the id, so the ids used above must each be in the
    /// roster once.
    /// </summary>
    private static HeroData Hero(int id) => HeroDataManager.Instance.Roster.Single(h => h.id == id);

    /// <summary>The map as the desktop shows it, side roads on.</summary>
    private static Stage Home(ShotSetup setup, int highest) => Run(setup, highest, null, null, false, desktop: true);

    /// <summary>
    /// Null hearts leaves the count alone, while 0 empties it. A longer settle, as the capsule
    /// reveal's 420 frames, lets a slow entrance play further.
    /// </summary>
    private static Stage Dialog(ShotSetup setup, int highest, Action show, int? hearts = null, bool ranking = false, int settle = 90) =>
        Run(setup, highest, show, hearts, ranking, settle: settle);

    private static Stage Run(ShotSetup setup, int highest, Action? show, int? hearts, bool ranking, bool desktop = false, int settle = 90)
    {
        // A new folder for each run keeps one shot's saved progress out of the next.
        var folder = Directory.CreateTempSubdirectory("quarrow-shot-").FullName;
        var app = new App(new AppOptions
        {
            DataFolder = folder,
            Content = setup.Content,
            Seed = setup.Seed,
            Time = new FixedClock(Noon),
            HostInterop = desktop ? new Game.Services.Desktop.DesktopPlatform(_ => { }) : null,
        });
        if (desktop)
        {
            app.PlatformAPI.Initialize();
        }
        Game.Framework.Languages.LanguageManager.Instance.SelectLang(setup.Language);
        var prefs = app.Prefs;
        prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, highest);
        // The current level is held at the game's last one, while the highest reached may go past
        // it.
        prefs.SetInt(GameDefine.CUR_MAIN_LEVEL, Math.Min(highest, GameDefine.MAIN_GAME_MAX_LEVEL));
        prefs.SetInt(GameDefine.COINS, 1250);
        prefs.SetInt(HomeNewVersion, 1);
        if (hearts is { } count)
        {
            // Hearts are changed by a difference: with 5 in hand and 0 wanted, -5 is added.
            EnergyManager.Instance.AddHearts(count - EnergyManager.Instance.Hearts);
        }
        if (ranking)
        {
            RankingSource.Current = new SampleRanking();
        }
        app.Stage.Scenes.Load(LoadSceneUtil.gameSceneName);
        app.StepFrames(90);
        // The map has had 90 frames by now. Without a dialog the settle frames still run, so a map
        // shot gets 180.
        show?.Invoke();
        app.StepFrames(settle);
        return app.Stage;
    }

    private const string HomeNewVersion = Game.Home.Pages.HomePage.NewVersionKey;

    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        /// <summary>
        /// Only the UTC reading is fixed; timestamps and timers keep the base class's behaviour.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => now;
    }

    private sealed class SampleRanking : IRankingSource
    {
        private static readonly string[] Names = ["Maple", "Bram", "Ivy", "Oskar", "Juniper", "Tamsin", "Rowan", "Pip", "Wren", "Hazel", "Alder", "Fern"];

        /// <summary>
        /// Answers at once, inside the call, and uses neither onError nor onPost.
        /// </summary>
        public void DownRankListData(Action<string> onSuccess, Action<string, int> onError, Action onPost)
        {
            // With two dollar signs, double braces are the holes and single ones are JSON. Scores
            // fall by 610 a row, from 9800 to 3090 for the twelfth, which keeps them above the
            // player's 1840 at rank 42. Names go in unescaped, so they can't hold a quote.
            var rows = string.Join(",", Names.Select((n, i) => $$"""{"userId":{{i + 1}},"name":"{{n}}","score":{{9800 - (i * 610)}},"ranking":{{i + 1}}}"""));
            onSuccess("""{"code":0,"msg":"","data":{"user":{"userId":99,"name":"You","score":1840,"ranking":42},"lists":[""" + rows + "]}}");
        }
    }
}
