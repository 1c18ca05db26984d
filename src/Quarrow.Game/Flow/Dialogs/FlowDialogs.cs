/*
 * Calls the static Register of each dialog listed, which ties a template name to its builder;
 * ShowDialog opens a dialog by that name, so this has to run before one of them is shown.
 */
namespace Quarrow.Game.Flow.Dialogs;

/// <summary>Registers every dialog of a game with the run.</summary>
public static class FlowDialogs
{
    public static void Register()
    {
        PauseDialog.Register();
        GameOverAdDialog.Register();
        LevelBackLifeDialog.Register();
        LevelGameOverDialog.Register();
        LoseDialog.Register();
        ChallengeUnlockDialog.Register();
        NewRecordDialog.Register();
        ElementCollectDialog.Register();
        MainGameWinDialog.Register();
        DailyChallengeGoalDialog.Register();
        DailyChallengeDialog.Register();
        GuideDialog.Register();
        JumpLevelDialog.Register();
        SelectLevelDialog.Register();
    }
}
