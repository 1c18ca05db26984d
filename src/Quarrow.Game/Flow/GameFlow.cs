using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Game.Flow.Branch;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Home;
using GameModeType = Quarrow.Game.Framework.Registry.GameModeType;

namespace Quarrow.Game.Flow;

/// <summary>What the home side asks of the game: level starts, the challenge and daily games, and the game page.</summary>
public sealed class GameFlow : IHomeFlow
{
    private GamePage? page;

    /// <summary>The game page of the main scene, made when it is first entered in this scene.</summary>
    public GamePage Page(Node scene)
    {
        if (page is { IsAlive: true } live)
        {
            return live;
        }
        page = GamePage.Create(scene);
        page.Init();
        return page;
    }

    public void ShowLevelStart(LevelStartRequest request, Action? onPlay)
    {
        var nodeType = request.NodeType;
        var level = InitLevelHelper.Instance.GetLevelInfo(request.Branch?.BranchLevelID ?? request.Level, true, nodeType);
        if (level == null)
        {
            return;
        }
        if (request.Branch != null)
        {
            level.CurLevel = request.Branch.MainLevelId;
            level.BranchLevelInfo = request.Branch;
        }
        ElementCollectDialog.ShowDialog(level, onPlay);
    }

    /// <summary>The main scene always has its game page: it is made when first entered.</summary>
    public bool HasGamePage => true;

    /// <summary>
    /// The notice follows the tag's jump to the newly reached level, so Play opens that level's start: the
    /// level loaded last is still the one just won.
    /// </summary>
    public void ShowHeroUnlock() =>
        Heroes.Dialogs.HeroSystemUnlockDialog.ShowDialog(() =>
            ShowLevelStart(new LevelStartRequest(UserData.Instance.GetCurrentLevel(), LevelNodeType.MainNode), null));

    public void ShowHeroList() => Heroes.Dialogs.CharacterListDialog.ShowDialog(null);

    public void ShowCapsuleMachine() => Heroes.Capsule.CapsuleDialog.ShowDialog(null);

    public void StartChallenge()
    {
        GameDefine.GAME_TYPE = GameModeType.Challenge;
        LoadSceneUtil.LoadScene(GameScenes.MainGameNormal, 1f);
    }

    /// <summary>The daily entry opens the daily's start screen, whose play button starts the game.</summary>
    public void StartDailyChallenge() => DailyChallengeDialog.ShowDialog(false, 0, DailyFailType.None, true);

    public void EnterGamePage(TranslateType type)
    {
        if (App.Current.Stage.Scenes.Node is { } scene)
        {
            Page(scene).Activation(type);
        }
    }

    /// <summary>The page is made as entering makes it, and hidden until it is entered, as it is between levels.</summary>
    public Node? BuildGamePageAhead()
    {
        if (page is { IsAlive: true } || App.Current.Stage.Scenes.Node is not { } scene)
        {
            return null;
        }
        var built = Page(scene);
        built.UnActivation();
        return built.Node;
    }

    public void LeaveGamePage(TranslateType type)
    {
        if (page is not { IsAlive: true } live)
        {
            return;
        }
        live.UnActivation();
    }

    public BranchLevelInfo? ConsignedBranch => BranchPlayManager.Instance.TryGetConsignInfo(out var info) ? info : null;

    public void CollectBranchReward(BranchLevelInfo branch, Action onDone) => BranchChest.Collect(branch, onDone);
}
