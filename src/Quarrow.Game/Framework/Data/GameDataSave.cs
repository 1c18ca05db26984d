using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Quarrow.Engine.Resources;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;

namespace Quarrow.Game.Framework.Data;

/// <summary>Where a level lies: the main levels or the branch levels.</summary>
public enum LevelNodeType
{
    MainNode = 0,
    BranchNode = 1,
}

/// <summary>
/// Level progress after a won level, the challenge snapshot file (with its one-time migration from the
/// old layout) and the reading of level files and guide boards from the content.
/// </summary>
public sealed partial class GameDataSave(
    PreferenceStore prefs, SafeFiles files, string dataFolder, IContent content, RunState run, IPlayerEvents events, ILogger log)
{
    public const string GameBoardDataSaveFile = "GameDataSaved2.json";
    public const string GameBoardDataSaveFileOld = "GameDataSaved.json";
    public const string ChallengeLevelResource = "DataFile/Level_Challenge";
    public const string LevelClearEvent = "level_clear";

    public static GameDataSave Instance => App.Current.GameDataSave;

    /// <summary>The snapshot last built, converted or read, as the document the puzzle core reads.</summary>
    public JsonObject? ChallengeLevelData { get; private set; }

    /// <summary>Moves past a won level and keeps the win and loss streaks; returns the new current level.</summary>
    public int MoveToNextLevel(int curLevel)
    {
        var level = curLevel + 1;
        prefs.SetInt(GameDefine.CUR_MAIN_LEVEL, level);
        if (prefs.GetInt(GameDefine.CUR_MAIN_MAX_LEVEL, 1) < level)
        {
            prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, level);
        }
        var wins = prefs.GetInt(GameDefine.WIN_COUNT, 0) + 1;
        prefs.SetInt(GameDefine.WIN_COUNT, wins);
        prefs.SetInt(GameDefine.LOSE_COUNT, 0);
        prefs.SetInt(GameDefine.IS_LOSE_MODE, 0);
        if (curLevel is >= 10 and <= 49 && wins >= 3)
        {
            prefs.SetInt(GameDefine.IS_WIN_MODE, 1);
        }
        const int last = GameDefine.MAIN_GAME_MAX_LEVEL;
        if (level > last && level > prefs.GetInt(GameDefine.LEVEL_CLEAR_MAX_LEVEL, 0))
        {
            // The guard stays at the last level, so every pass beyond it counts.
            prefs.SetInt(GameDefine.LEVEL_CLEAR_MAX_LEVEL, last);
            var times = prefs.GetInt(GameDefine.LEVEL_CLEAR_TIMES, 0) + 1;
            prefs.SetInt(GameDefine.LEVEL_CLEAR_TIMES, times);
            events.SendUserEventCustom(LevelClearEvent, string.Create(CultureInfo.InvariantCulture, $"L{last:D4}_{last:D4}@{times}"));
        }
        return level;
    }

    /// <summary>Builds the snapshot of a challenge board and writes it at once.</summary>
    public void SaveChallengeData(int score, IEnumerable<(int X, int Y)> occupiedCells, IEnumerable<SavedWidget> allWidgets, GameModel model)
    {
        ChallengeLevelData = ChallengeSnapshot.Build(score, occupiedCells, allWidgets);
        WriteSnapshot(model);
    }

    /// <summary>The player's saved challenge board of that size, or null when there is none.</summary>
    public JsonObject? LoadSavedChallengeData(GameModel model)
    {
        if (MigrateOldFile(model) is { } converted)
        {
            return converted;
        }
        ChallengeLevelData = files.TryRead(SnapshotPath(model, GameBoardDataSaveFile), bytes => ChallengeSnapshot.Parse(bytes), out var saved)
            ? saved
            : null;
        return ChallengeLevelData;
    }

    /// <summary>The guide board of that id and size, which also becomes the current snapshot; null when there is none.</summary>
    public JsonObject? LoadGuideLevel(int id, GameModel model)
    {
        var text = ReadResource(string.Create(CultureInfo.InvariantCulture, $"ChallengeGuide/{model}/guide_{id}"));
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }
        ChallengeLevelData = ChallengeSnapshot.Parse(System.Text.Encoding.UTF8.GetBytes(text));
        return ChallengeLevelData;
    }

    /// <summary>The snapshot record in the text, or none for an empty text.</summary>
    public static JsonObject? LoadChallengeSavedData(string? jsonStr) =>
        string.IsNullOrEmpty(jsonStr) ? null : ChallengeSnapshot.Parse(System.Text.Encoding.UTF8.GetBytes(jsonStr));

    /// <summary>Empties the named file of that size, when it exists; the next read then finds no snapshot.</summary>
    public void DataClear(string fileName, GameModel model)
    {
        var path = SnapshotPath(model, fileName);
        if (files.Exists(path))
        {
            files.TryWrite(path, []);
        }
    }

    /// <summary>The text of a level file, or null when it is missing or empty.</summary>
    public string? LoadMainGameLevelText(int level, LevelNodeType nodeType)
    {
        var folder = nodeType == LevelNodeType.MainNode ? run.LevelConfigPath : run.LevelBranchConfigPath;
        return NullIfEmpty(ReadResource(string.Create(CultureInfo.InvariantCulture, $"{folder}Level_{level}")));
    }

    /// <summary>A level read with the puzzle core's parser, or none; a text the parser rejects raises its error.</summary>
    public T? LoadMainGameLevelData<T>(int level, LevelNodeType nodeType, Func<string, T> parse) where T : class =>
        LoadMainGameLevelText(level, nodeType) is { } text ? parse(text) : null;

    public T? LoadChallengeLevelData<T>(Func<string, T> parse) where T : class =>
        NullIfEmpty(ReadResource(ChallengeLevelResource)) is { } text ? parse(text) : null;

    private string SnapshotPath(GameModel model, string fileName) => Path.Combine(dataFolder, model + fileName);

    /// <summary>Writes the current snapshot; with none, nothing is written, so no empty file replaces a saved board.</summary>
    private void WriteSnapshot(GameModel model)
    {
        if (ChallengeLevelData is { } snapshot)
        {
            files.TryWrite(SnapshotPath(model, GameBoardDataSaveFile), ChallengeSnapshot.ToUtf8(snapshot));
        }
    }

    private static string? NullIfEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
