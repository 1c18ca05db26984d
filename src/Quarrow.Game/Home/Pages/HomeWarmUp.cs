using Quarrow.Engine.Scene;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Flow;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Heroes.Capsule;
using Quarrow.Game.Heroes.Dialogs;
using Quarrow.Game.Home.LevelList;
using Quarrow.Game.Home.Lives;
using Quarrow.Game.Home.Ranking;
using Quarrow.Game.Home.Settings;
using Quarrow.Game.Home.Shop;

namespace Quarrow.Game.Home.Pages;

/// <summary>
/// What the home page makes ready while it rests with no dialog open, most likely first: the level start and its sound
/// (and a click's, the game's music and the chime of the goals landing in their panel), the code that starting a level
/// runs (on a worker), the game page, the board of the level to play, then every dialog its buttons open.
/// </summary>
public static class HomeWarmUp
{
    public static void Begin(Node page) => WarmUp.Begin(page, () => App.Current.Dialogs.Count == 0,
        WarmUp.Dialog(ElementCollectDialog.TemplateName),
        WarmUp.Sounds(SoundConstants.Target_Appear, SoundConstants.Click_Button, SoundConstants.GameBGM, SoundConstants.StarCollectEnd),
        _ => CodeWarmUp.Begin(UserData.Instance.GetCurrentLevel(), InitLevelHelper.LoadLevelData(UserData.Instance.GetCurrentLevel(), LevelNodeType.MainNode), BlockTemplates.WarmUp),
        _ => GamePageAhead(page),
        holder => GamePageLayout.BuildArt(holder, InitLevelHelper.LoadLevelData(UserData.Instance.GetCurrentLevel(), LevelNodeType.MainNode)?.Width ?? 10),
        WarmUp.Dialog(SettingDialog.TemplateName),
        WarmUp.Dialog(ShopDialog.TemplateName),
        WarmUp.Dialog(EnergyDialog.TemplateName),
        WarmUp.Dialog(LevelDialog.TemplateName),
        WarmUp.Dialog(RankingDialog.TemplateName),
        CharacterListDialog.BuildInto,
        WarmUp.Dialog(CapsuleDialog.TemplateName));

    /// <summary>The game page, made hidden beside the home page; its pictures are made a slice of a frame at a time.</summary>
    private static void GamePageAhead(Node page)
    {
        if (HomeFlow.Current.BuildGamePageAhead() is { } built)
        {
            Preparer.Begin(page, built);
        }
    }
}
