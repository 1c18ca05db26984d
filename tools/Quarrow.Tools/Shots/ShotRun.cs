using Quarrow.Game;
using Quarrow.Game.Framework.Languages;

namespace Quarrow.Tools.Shots;

/// <summary>
/// A run of the game for a shot that builds from the game's own code: over a data folder of its own,
/// in the language asked for. It is ended, and its folder removed, when the shot has been saved.
/// </summary>
internal sealed class ShotRun : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quarrow-shot-" + Guid.NewGuid().ToString("N"));

    public ShotRun(ShotSetup setup, Func<AppOptions, AppOptions>? options = null)
    {
        // Offline: a shot reaches no server, not even the game's own.
        var basic = new AppOptions { DataFolder = folder, Content = setup.Content, Seed = setup.Seed, HttpHandler = new Driving.OfflineNetwork() };
        App = new App(options?.Invoke(basic) ?? basic);
        LanguageManager.Instance.SelectLang(setup.Language);
        setup.Owned.Add(this);
    }

    public App App { get; }

    public void Dispose()
    {
        App.Dispose();
        RemoveFolder(folder);
    }

    /// <summary>Removes a run's data folder; one that a save still writes to is left in the temporary space, where it harms nothing.</summary>
    public static void RemoveFolder(string path)
    {
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>Plays a shot's game on at sixty frames a second.</summary>
internal static class ShotTime
{
    public const float Frame = 1 / 60f;

    public static void StepFrames(this App app, int count)
    {
        for (var i = 0; i < count; i++)
        {
            app.Step(Frame, Frame);
        }
    }

    public static void StepSeconds(this App app, float seconds)
    {
        for (var played = 0f; played < seconds; played += Frame)
        {
            app.Step(Frame, Frame);
        }
    }
}
