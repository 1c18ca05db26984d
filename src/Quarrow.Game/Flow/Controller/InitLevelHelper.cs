using Quarrow.Core;
using Quarrow.Game.Flow.Branch;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Registry;
using GameModeType = Quarrow.Game.Framework.Registry.GameModeType;

namespace Quarrow.Game.Flow;

/// <summary>Reads the level a game plays: a main level, the consigned branch level, or the challenge board.</summary>
public sealed class InitLevelHelper
{
    public static InitLevelHelper Instance => App.Current.Singletons.GetOrCreate(typeof(InitLevelHelper), () => new InitLevelHelper());

    /// <summary>The level loaded last; null before the first, or when the last could not be read.</summary>
    public LevelInfo? LevelInfo { get; private set; }

    /// <summary>The level the next game plays: the consigned branch level when there is one, else the current main level.</summary>
    public LevelInfo? LoadCurrent()
    {
        if (GameDefine.GAME_TYPE == GameModeType.Levels && BranchPlayManager.Instance.TryGetConsignInfo(out var branch) && branch != null)
        {
            var info = LoadLevel(branch.BranchLevelID, LevelNodeType.BranchNode);
            if (info != null)
            {
                info.CurLevel = branch.MainLevelId;
                info.BranchLevelInfo = branch;
            }
            return info;
        }
        return GetLevelInfo(UserData.Instance.GetCurrentLevel(), true, LevelNodeType.MainNode);
    }

    /// <summary>Always reads the level afresh.</summary>
    public LevelInfo? GetLevelInfo(int level, bool force, LevelNodeType nodeType) => LoadLevel(level, nodeType);

    public LevelInfo? LoadLevel(int level, LevelNodeType nodeType)
    {
        var data = LoadLevelData(level, nodeType);
        LevelInfo = data == null ? null : new LevelInfo(level, data);
        return LevelInfo;
    }

    /// <summary>The level's data, or none for a level below 1 or a file that is missing or does not read.</summary>
    public static MainGameLevelData? LoadLevelData(int level, LevelNodeType nodeType)
    {
        if (level <= 0)
        {
            return null;
        }
        var save = GameDataSave.Instance;
        var name = $"Level_{level}";
        try
        {
            return GameDefine.GAME_TYPE == GameModeType.Levels
                ? save.LoadMainGameLevelData(level, nodeType, text => LevelFile.Read(name, text))
                : save.LoadChallengeLevelData(text => LevelFile.Read(GameDataSave.ChallengeLevelResource, text));
        }
        catch (LevelFileException e)
        {
            Microsoft.Extensions.Logging.LoggerExtensions.LogWarning(App.Current.Log, "level {Level} does not read: {Problem}", name, e.Message);
            return null;
        }
    }
}
