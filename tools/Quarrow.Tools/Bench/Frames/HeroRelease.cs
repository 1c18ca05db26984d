using System.Numerics;
using Quarrow.Engine.Input;
using Quarrow.Game.Board.Play;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Heroes.Data;
using Quarrow.Game.Heroes.Performer;

namespace Quarrow.Tools.Bench.Frames;

/// <summary>
/// Each hero in turn fires its skill over a full board: the board is filled, the ring charged and the
/// button tapped, and the hero's flight, the mask and the cleared cells play out before the next one.
/// The first round of the roster, which builds every hero's actor, is the warm-up.
/// </summary>
internal sealed class HeroRelease : ISceneDriver
{
    /// <summary>Where the hero button stands, below the board's left corner as on the game page.</summary>
    private static readonly Vector2 ButtonAt = new(-400, -858);

    /// <summary>Frames left after a release ends, so the board settles before it is filled again.</summary>
    private const int RestFrames = 20;

    /// <summary>A release that takes longer than this has stuck; the benchmark stops rather than wait.</summary>
    private const int LongestRelease = 60 * 30;

    private readonly SceneKit kit;
    private readonly HeroPerformer performer;
    private readonly IReadOnlyList<HeroData> roster;
    private PracticeTable table;
    private int next;
    private int released;
    private int phaseStart;
    private Phase phase = Phase.Charge;

    private enum Phase
    {
        Charge,
        Tap,
        Releasing,
        Rest,
    }

    private HeroRelease(SceneKit kit, PracticeTable table, HeroPerformer performer)
    {
        this.kit = kit;
        this.table = table;
        this.performer = performer;
        var manager = HeroDataManager.Instance;
        roster = manager.Roster;
        foreach (var hero in roster)
        {
            manager.UnLockHero(hero);
        }
    }

    public bool Warm => released >= roster.Count;

    public static ISceneDriver Build(SceneKit kit)
    {
        // A player who has seen the hero's guide once: the release goes without it.
        CPlayerPrefs.SetInt(HeroPerformer.GuideKey, 1);
        kit.App.Prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, GameDefine.MAIN_GAME_MAX_LEVEL);
        var table = BoardScenes.Table(kit.App, BoardScenes.FullBoard(gapColumn: -1));
        var page = table.Board.Node.Parent!;
        var performer = HeroPerformer.Build(page, page, ButtonAt);
        return new HeroRelease(kit, table, performer);
    }

    public void BeforeStep(int frame)
    {
        switch (phase)
        {
            case Phase.Charge:
                Charge();
                Enter(Phase.Tap, frame);
                break;
            case Phase.Tap when frame - phaseStart > LongestRelease:
                throw new InvalidOperationException($"{performer.heroData?.name} is not ready to release after {LongestRelease} frames");
            case Phase.Tap when frame - phaseStart > 2 && !performer.CanRelease:
                // On the first board the ring may be charged before the button is ready: a tap then releases nothing, and the
                // warm-up would pass over that hero, leaving its first release to the measured frames.
                ChargeRing();
                break;
            case Phase.Tap when frame - phaseStart > 2:
                var at = performer.Node.WorldPosition;
                kit.App.Post(new PointerEvent(PointerPhase.Down, 0, at));
                kit.App.Post(new PointerEvent(PointerPhase.Up, 0, at));
                Enter(Phase.Releasing, frame);
                break;
            case Phase.Releasing when frame - phaseStart > LongestRelease:
                throw new InvalidOperationException($"{performer.heroData?.name} is still releasing after {LongestRelease} frames");
            case Phase.Releasing when frame - phaseStart > 2 && !performer.IsReleasing:
                released++;
                Enter(Phase.Rest, frame);
                break;
            case Phase.Rest when frame - phaseStart > RestFrames:
                Enter(Phase.Charge, frame);
                break;
        }
    }

    private void Enter(Phase to, int frame)
    {
        phase = to;
        phaseStart = frame;
    }

    /// <summary>The next hero on a freshly filled board, its ring full as if the player had cleared its lines.</summary>
    private void Charge()
    {
        var manager = HeroDataManager.Instance;
        manager.SetEquipHero(roster[next]);
        next = (next + 1) % roster.Count;
        table = BoardScenes.Table(kit.App, BoardScenes.FullBoard(gapColumn: -1), table);
        performer.Init(table.GameCore, table.Board.eliminator, table.Board);
        ChargeRing();
    }

    private void ChargeRing() =>
        Reg.EventDispatcher.DispatchEvent(AppEventType.EliminateSuccess, MultiValue.Create(performer.skillBasic!.heroLevelData.NeedCount, Quarrow.Core.MatchType.Normal));
}
