using System.Numerics;
using Quarrow.Engine.Input;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Home.Pages;

namespace Quarrow.Tools.Bench.Frames;

/// <summary>
/// The level map flung from level 1 towards 300 by quick swipes, one every half second, and sent back
/// to level 1 once it reaches the top: rows are shown and hidden all the way. The first trip up, which
/// builds every row and bakes its labels, is the warm-up; the measured frames are the trips after it.
/// </summary>
internal sealed class MapFling : ISceneDriver
{
    private const int SwipeEvery = 30;
    private const int SwipeFrames = 5;
    private const float SwipeLength = 900f;

    /// <summary>One swipe's events, made once: a finger's events are the window's, not the game's garbage.</summary>
    private readonly PointerEvent[] swipe;
    private readonly SceneKit kit;
    private int trips;

    private MapFling(SceneKit kit)
    {
        this.kit = kit;
        var top = new Vector2(0, 500);
        swipe =
        [
            new(PointerPhase.Down, 0, top),
            .. Enumerable.Range(1, SwipeFrames).Select(step => new PointerEvent(PointerPhase.Move, 0, top - new Vector2(0, SwipeLength * step / SwipeFrames))),
            new(PointerPhase.Up, 0, top - new Vector2(0, SwipeLength)),
        ];
    }

    public bool Warm => trips > 0;

    public static ISceneDriver Build(SceneKit kit)
    {
        var prefs = kit.App.Prefs;
        prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, GameDefine.MAIN_GAME_MAX_LEVEL);
        prefs.SetInt(GameDefine.CUR_MAIN_LEVEL, 1);
        prefs.SetInt(HomePage.NewVersionKey, 1);
        kit.App.Stage.Scenes.Load(LoadSceneUtil.gameSceneName);
        kit.App.Step(1 / 60f, 1 / 60f);
        HomePage.Live!.Map.MoveTo(1);
        return new MapFling(kit);
    }

    public void BeforeStep(int frame)
    {
        var step = frame % SwipeEvery;
        if (step == 0)
        {
            var map = HomePage.Live!.Map;
            if (map.rollContent.Position.Y <= map.Node.RectSize.Y - map.rollContent.Size.Y + 1)
            {
                map.MoveTo(1);
                trips++;
            }
        }
        if (step < swipe.Length)
        {
            kit.App.Post(swipe[step]);
        }
    }
}
