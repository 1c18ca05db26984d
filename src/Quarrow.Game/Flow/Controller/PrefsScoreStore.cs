/*
 * Reads and writes go straight to CPlayerPrefs with nothing cached here, and a score never saved
 * reads as 0.
 */
using Quarrow.Core;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Storage;

namespace Quarrow.Game.Flow;

/// <summary>The challenge's running and best scores, kept in the player's preferences.</summary>
public sealed class PrefsScoreStore : IScoreStore
{
    public const string RecordScoreKey = "record_score";

    public int RecordScore
    {
        get => CPlayerPrefs.GetInt(RecordScoreKey, 0);
        set => CPlayerPrefs.SetInt(RecordScoreKey, value);
    }

    /// <summary>
    /// Shares its key with MainGameController, which reads the best into bestBeforeGame before a
    /// run.
    /// </summary>
    public int HigherScore
    {
        get => CPlayerPrefs.GetInt(UserData.HigherScoreKey, 0);
        set => CPlayerPrefs.SetInt(UserData.HigherScoreKey, value);
    }
}
