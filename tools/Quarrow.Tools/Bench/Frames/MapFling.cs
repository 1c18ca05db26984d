using System.Numerics;
using Quarrow.Engine.Input;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Home.Pages;

namespace Quarrow.Tools.Bench.Frames;

/// <summary>
/// The level map flung from level 1 towards 300 by quick swipes, one every half second, and sent back
/// to level 1 once it reaches the top: rows are shown and hidden all the way.
/// </summary>
internal sealed class MapFling : ISceneDriver
{
    private const int SwipeEvery = 30;
    private const int SwipeFrames = 5;
    private const float SwipeLength = 900f;

    private readonly SceneKit kit;

    private MapFling(SceneKit kit) => this.kit = kit;

    public static ISceneDriver Build(SceneKit kit)
    {
        var prefs = kit.App.Prefs;
        prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, GameDefine.MAIN_GAME_MAX_LEVEL);
        prefs.SetInt(GameDefine.CUR_MAIN_LEVEL, 1);
        prefs.SetInt(HomePage.NewVersionKey, 1);
        kit.App.Stage.Scenes.Load(LoadSceneUtil.gameSceneName);
        kit.App.Step(1 / 60f, 1 / 60f);
        // Warm: every row is built once, as after the first trip up the map.
        var map = HomePage.Live!.Map;
        for (var level = 1; level <= GameDefine.MAIN_GAME_MAX_LEVEL; level += 5)
        {
            map.MoveTo(level);
            kit.App.Step(1 / 60f, 1 / 60f);
        }
        map.MoveTo(1);
        return new MapFling(kit);
    }

    public void BeforeStep(int frame)
    {
        var step = frame % SwipeEvery;
        var top = new Vector2(0, 500);
        if (step == 0)
        {
            var map = HomePage.Live!.Map;
            if (map.rollContent.Position.Y <= map.Node.RectSize.Y - map.rollContent.Size.Y + 1)
            {
                map.MoveTo(1);
            }
            kit.App.Post(new PointerEvent(PointerPhase.Down, 0, top));
        }
        else if (step <= SwipeFrames)
        {
            kit.App.Post(new PointerEvent(PointerPhase.Move, 0, top - new Vector2(0, SwipeLength * step / SwipeFrames)));
        }
        else if (step == SwipeFrames + 1)
        {
            kit.App.Post(new PointerEvent(PointerPhase.Up, 0, top - new Vector2(0, SwipeLength)));
        }
    }
}
