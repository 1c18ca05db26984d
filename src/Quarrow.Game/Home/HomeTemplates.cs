/*
 * Calls the static Register of the main page and of each home dialog class in turn, so a new home
 * dialog needs its own line here.
 */
using Quarrow.Game.Home.DailyReward;
using Quarrow.Game.Home.LevelList;
using Quarrow.Game.Home.Lives;
using Quarrow.Game.Home.Ranking;
using Quarrow.Game.Home.Settings;
using Quarrow.Game.Home.Shop;

namespace Quarrow.Game.Home;

/// <summary>Registers the home side's scene and dialog templates with the run.</summary>
public static class HomeTemplates
{
    public static void Register(App app)
    {
        Pages.MainPage.Register(app.Stage);
        EnergyDialog.Register();
        // Ties the template name to the dialog's builder; ShowDialog asks for that same name, so
        // this must run before the gift button is pressed.
        VIPDailyRewardDialog.Register();
        SettingDialog.Register();
        LanguageDialog.Register();
        RateUsDialog.Register();
        RenameDialog.Register();
        QuitDialog.Register();
        ConfirmQuitDialog.Register();
        NewVersionDialog.Register();
        ShopDialog.Register();
        RankingDialog.Register();
        UIRank.Register();
        UIRegister.Register();
        LevelDialog.Register();
    }
}
