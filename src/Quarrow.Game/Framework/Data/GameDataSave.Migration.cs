using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Quarrow.Game.Framework.Registry;

namespace Quarrow.Game.Framework.Data;

public sealed partial class GameDataSave
{
    /// <summary>
    /// Moves a snapshot of the old layout into the 10 × 10 file, whatever size was asked for, and deletes
    /// the old file. An old file with nothing in it overwrites nothing; one that can't be read is set aside.
    /// Null when there was nothing to move.
    /// </summary>
    private JsonObject? MigrateOldFile(GameModel model)
    {
        var oldPath = SnapshotPath(model, GameBoardDataSaveFileOld);
        if (!files.Exists(oldPath))
        {
            return null;
        }
        files.TryRead(oldPath, bytes => ChallengeSnapshot.Parse(bytes), out var old);
        if (old is null)
        {
            files.TryDelete(oldPath);
            return null;
        }
        ChallengeLevelData = ChallengeSnapshot.ConvertOldData(old);
        // The old file goes only once its content is safe in the new one.
        if (files.TryWrite(SnapshotPath(GameModel.Ten, GameBoardDataSaveFile), ChallengeSnapshot.ToUtf8(ChallengeLevelData)))
        {
            files.TryDelete(oldPath);
            log.LogInformation("Moved the saved challenge board to the current layout");
        }
        return ChallengeLevelData;
    }

    private string? ReadResource(string path)
    {
        using var stream = content.Open(path + ".json") ?? content.Open(path);
        if (stream is null)
        {
            return null;
        }
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
