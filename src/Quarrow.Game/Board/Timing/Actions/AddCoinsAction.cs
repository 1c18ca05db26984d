using Quarrow.Core;
using Quarrow.Engine.Scene;

namespace Quarrow.Game.Board.Timing.Actions;

/// <summary>Coins for the lines of a move in the levels mode; the score and combo labels in the other modes.</summary>
public sealed class AddCoinsAction(GameCore gameCore, BoardZone boardZone, List<HandleEliminateInfo>? handleEliminateInfoList, Node? coinsTarget)
    : BaseAction(gameCore, boardZone)
{
    /// <summary>The placement tutorial's flag: 1 until the player has finished it.</summary>
    public const string NeedGuideKey = "NeedGuide";

    /// <summary>Up to this level a single line gives a coin one time in two, after it one time in three.</summary>
    public const int EasyCoinLevels = 24;

    /// <summary>Coins for 1 to 5 lines at once; a single line's coin comes by chance, six or more give none.</summary>
    private static readonly int[] CoinsForLines = [0, 1, 3, 6, 10, 15];

    public override IAction? Do()
    {
        if (handleEliminateInfoList != null)
        {
            AddEliminateCoins(handleEliminateInfoList.Count, coinsTarget);
        }
        return new CallbackRemainBlocksAction(gameCore, boardZone);
    }

    private void AddEliminateCoins(int count, Node? target)
    {
        if (target is not { IsAlive: true, Parent: { } parent } || count == 0
            || (gameCore.Mode == GameModeType.Challenge && App.Current.Prefs.GetInt(NeedGuideKey, 1) == 1))
        {
            return;
        }
        var at = target.Position;
        if (gameCore.Mode == GameModeType.Levels)
        {
            var coins = Coins(count);
            if (coins > 0)
            {
                Controller?.CreatCoin(parent, at.X, at.Y, coins);
            }
        }
        if (gameCore.Mode != GameModeType.Levels || gameCore.LevelInfo.BranchType == BranchType.HighScore)
        {
            Controller?.CreatScoreLabel(parent, at.X, at.Y, count);
            if (count > 1)
            {
                Controller?.CreatComboLabel(parent, at.X, at.Y, count);
            }
        }
    }

    private int Coins(int lines)
    {
        if (lines >= CoinsForLines.Length)
        {
            return 0;
        }
        if (lines > 1)
        {
            return CoinsForLines[lines];
        }
        var r = gameCore.Random.Next(100);
        return r <= (gameCore.CurLevel <= EasyCoinLevels ? 49 : 32) ? 1 : 0;
    }
}
