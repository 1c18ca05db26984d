using System.Runtime.CompilerServices;
using Quarrow.Engine.Resources;

namespace Quarrow.Game;

/// <summary>
/// First-use work of the opening screens that needs no run: the level reader's and the roster's JSON
/// contracts and the shape tables. A window starts it on a worker as the process starts, so that it is
/// done, or under way, by the time the main scene asks for the same things; nothing it makes is kept
/// but what the runtime caches of its own.
/// </summary>
public static class StartWarmup
{
    public static Task Begin(IContent content) => Task.Run(() => Run(content));

    private static void Run(IContent content)
    {
        RuntimeHelpers.RunClassConstructor(typeof(Core.WidgetData).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(Core.TrayPiece).TypeHandle);
        RuntimeHelpers.RunClassConstructor(typeof(Core.ElementHandlerTable).TypeHandle);
        if (Text(content, Framework.Data.GameDataSave.ChallengeLevelResource + ".json") is { } level)
        {
            try
            {
                Core.LevelFile.Read(Framework.Data.GameDataSave.ChallengeLevelResource, level);
            }
            catch (Core.LevelFileException)
            {
                // The run reports a level that does not read when it reads it itself.
            }
        }
        if (Text(content, Heroes.Data.HeroDataManager.RosterFile) is { } roster)
        {
            try
            {
                Framework.Data.FileUtils.ParseToObject<Heroes.Data.AllHeroData>(roster);
            }
            catch (System.Text.Json.JsonException)
            {
                // As above: the roster's own reader falls back on its own.
            }
        }
    }

    private static string? Text(IContent content, string path)
    {
        using var stream = content.Open(path);
        return stream == null ? null : new StreamReader(stream).ReadToEnd();
    }
}
