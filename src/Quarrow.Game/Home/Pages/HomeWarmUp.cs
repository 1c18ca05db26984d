using System.Numerics;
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
using Quarrow.Game.Home.Map;
using Quarrow.Game.Home.Ranking;
using Quarrow.Game.Home.Settings;
using Quarrow.Game.Home.Shop;

namespace Quarrow.Game.Home.Pages;

/// <summary>
/// What the home page makes ready while it rests with no dialog open, most likely first: the code that starting a level
/// runs (on a worker, which takes a while), the play button's swell, which comes at a set time, the level start and its
/// sound (and a click's, the game's music and the chime of the goals landing in their panel), the game page once that
/// code is compiled, the board of the level to play, then every dialog its buttons open.
/// </summary>
public static class HomeWarmUp
{
    public static void Begin(Node page)
    {
        Task? code = null;
        WarmUp.Begin(page, () => App.Current.Dialogs.Count == 0,
            _ => code = CodeAhead(),
            PlayButtonSwollen,
            WarmUp.Dialog(ElementCollectDialog.TemplateName),
            WarmUp.Sounds(SoundConstants.Target_Appear, SoundConstants.Click_Button, SoundConstants.GameBGM, SoundConstants.StarCollectEnd),
            // Building the page runs hundreds of methods never run before, which the worker compiles.
            WarmUp.When(() => code is { IsCompleted: true }, _ => GamePageAhead(page)),
            holder => GamePageLayout.BuildArt(holder, InitLevelHelper.LoadLevelData(UserData.Instance.GetCurrentLevel(), LevelNodeType.MainNode)?.Width ?? 10),
            WarmUp.Dialog(SettingDialog.TemplateName),
            WarmUp.Dialog(ShopDialog.TemplateName),
            WarmUp.Dialog(EnergyDialog.TemplateName),
            WarmUp.Dialog(LevelDialog.TemplateName),
            WarmUp.Dialog(RankingDialog.TemplateName),
            CharacterListDialog.BuildInto,
            WarmUp.Dialog(CapsuleDialog.TemplateName));
    }

    /// <summary>
    /// Starts compiling the code a level's start runs, on a worker that first reads the level the player is likely to
    /// start next: the first level read in a run compiles the whole of the level reader, tens of milliseconds that on
    /// the screen's thread were one frame.
    /// </summary>
    private static Task CodeAhead()
    {
        var level = UserData.Instance.GetCurrentLevel();
        return Task.Run(() => CodeWarmUp.Begin(level, InitLevelHelper.LoadLevelData(level, LevelNodeType.MainNode), BlockTemplates.WarmUp, Leaving));
    }

    /// <summary>The parts of the home that run as a level's start takes the home away, of all the home's.</summary>
    private static readonly Type[] Leaving = [typeof(MainPage), typeof(HomePage), typeof(MainLevelMap), typeof(LevelMapPiece), typeof(RowBakes)];

    /// <summary>
    /// The play button as its first swell shows it, two seconds after the page opens: grown, with the shine halfway
    /// across and the sparkle turned. The shine and the sparkle draw in ways nothing else on the page does (added to
    /// what lies beneath, the shine through a rounded mask), and the grown button at a resolution of its own.
    /// </summary>
    private static void PlayButtonSwollen(Node holder)
    {
        var (button, _, streak, sparkle) = HomePage.PlayButton(holder, () => { });
        button.Scale = new Vector2(PlayButtonAnim.Swollen);
        streak.Node.Position = new Vector2(0, streak.Node.Position.Y);
        sparkle.Node.Rotation = PlayButtonAnim.SparkleTurn;
    }

    /// <summary>The game page, made hidden beside the home page; its pictures are made a slice of a frame at a time.</summary>
    private static void GamePageAhead(Node page)
    {
        if (HomeFlow.Current.BuildGamePageAhead() is { } built)
        {
            Preparer.Begin(page, built);
        }
    }
}
