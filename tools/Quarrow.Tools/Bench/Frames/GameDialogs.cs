using Quarrow.Game.Flow;
using Quarrow.Game.Flow.Dialogs;
using Quarrow.Game.Home.Lives;

namespace Quarrow.Tools.Bench.Frames;

/// <summary>
/// The dialogs over a level in play, each opened cold once in turn after the level has rested: pause, the lives, the
/// offer to go on, the level lost and the level won.
/// </summary>
internal static class GameDialogs
{
    private static MainGameController Controller => MainGameController.Instance ?? throw new InvalidOperationException("no level in play");

    private static readonly Action[] Dialogs =
    [
        PauseDialog.ShowDialog,
        EnergyDialog.ShowDialog,
        () => LevelBackLifeDialog.ShowDialog(Controller.levelInfo, 3, FailType.NotBeCombined, null, null),
        () => LevelGameOverDialog.ShowDialog(Controller.levelInfo, 0, 1, 3, 1),
        () => MainGameWinDialog.ShowDialog(0, 0, 6, 0, 24),
    ];

    public static ISceneDriver Open(SceneKit kit)
    {
        HomeScenes.StartLevel(kit.App);
        return HomeScenes.InTurn(Dialogs);
    }
}
