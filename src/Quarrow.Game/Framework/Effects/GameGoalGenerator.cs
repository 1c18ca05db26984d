namespace Quarrow.Game.Framework.Effects;

/// <summary>A data asset loaded from "GoalPrefabsVars" on first use (and again when the loaded one is gone); it holds nothing.</summary>
public sealed class GameGoalGenerator
{
    public const string ResourcePath = "GoalPrefabsVars";

    public static GameGoalGenerator? Instance
    {
        get
        {
            var app = App.Current;
            if (app.Singletons.Get<GameGoalGenerator>(typeof(GameGoalGenerator)) is { } held)
            {
                return held;
            }
            var loaded = app.Stage.Resources.Load<GameGoalGenerator>(ResourcePath);
            if (loaded != null)
            {
                app.Singletons.Set(typeof(GameGoalGenerator), loaded);
            }
            return loaded;
        }
    }
}
