using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;

namespace Quarrow.Game.Home.Pages;

/// <summary>
/// The main scene: it holds the home page beside the game's page and swaps them when the bus asks. At
/// its start a player who has not won a level yet goes straight into level 1; every other player lands
/// on the home page with the map at the highest level.
/// </summary>
public sealed class MainPage : Component
{
    public const string SceneName = LoadSceneUtil.gameSceneName;

    public HomePage homePage { get; private set; } = null!;

    public static void Register(Stage stage) => stage.Scenes.Register(SceneName, Build);

    protected override void OnCreate()
    {
        App.Current.PlatformAPI.HidePlatformSplash();
        GameDefine.GAME_TYPE = GameModeType.Levels;
        Reg.EventDispatcher.AddEventListener(AppEventType.Translate_Home, TranslateHome, 0);
        Reg.EventDispatcher.AddEventListener(AppEventType.Translate_Game, TranslateGame, 0);
    }

    protected override void OnDestroy()
    {
        Reg.EventDispatcher.RemoveEventListener(AppEventType.Translate_Home, TranslateHome);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.Translate_Game, TranslateGame);
    }

    protected override void Start()
    {
        if (UserData.Instance.CurMaxLevel == 1 && HomeFlow.Current.HasGamePage)
        {
            homePage.Node.SetActive(false);
            HomeFlow.Current.EnterGamePage(TranslateType.ForceEnter);
        }
        else
        {
            homePage.Activation(TranslateType.Init);
        }
        Login();
    }

    /// <summary>The first time in a run only.</summary>
    public static void Login()
    {
        if (Reg.IsLogin)
        {
            return;
        }
        Reg.IsLogin = true;
        Services.Analytics.EvalUtil.TriggerAction(Services.Analytics.ActionType.ACTION_LOGIN);
    }

    private void TranslateHome(AppEvent evt)
    {
        var type = evt.GetValue<TranslateType>();
        HomeFlow.Current.LeaveGamePage(type);
        homePage.Activation(type);
    }

    private void TranslateGame(AppEvent evt)
    {
        HomeFlow.Current.EnterGamePage(evt.GetValue<TranslateType>());
        homePage.UnActivation(null);
    }

    private static void Build(Node scene)
    {
        var main = scene.AddComponent(new MainPage());
        main.homePage = HomePage.Create(scene);
    }
}
