using Quarrow.Core;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Effects;
using Quarrow.Game.Heroes.Assets;
using Quarrow.Game.Heroes.Data;

namespace Quarrow.Game.Heroes.Skills;

/// <summary>
/// A hero's skill on the current level: its charge, and the two phases of a release. <see cref="PreRelease"/>
/// changes the model when the hero starts its act; <see cref="ReleaseSkill"/> shows it on the board when the
/// act reaches its moment.
/// </summary>
public abstract class SkillBasic
{
    public int skillProgress { get; private set; }

    public GameCore gameCore { get; private set; } = null!;

    public Eliminator eliminator { get; private set; } = null!;

    public BoardZone boardZone { get; private set; } = null!;

    public HeroData heroData { get; private set; } = null!;

    public HeroLevelData heroLevelData { get; private set; } = HeroLevelData.Fallback;

    public float fillProgress => skillProgress / (float)heroLevelData.NeedCount;

    public bool fillComplete => skillProgress >= heroLevelData.NeedCount;

    public void Init(GameCore gameCore, Eliminator eliminator, BoardZone boardZone, HeroData heroData)
    {
        this.gameCore = gameCore;
        this.eliminator = eliminator;
        this.boardZone = boardZone;
        this.heroData = heroData;
        heroLevelData = heroData.HeroLevelData;
        skillProgress = 0;
    }

    public void Reset() => skillProgress = 0;

    public void SaveBitByBit(int count) => skillProgress += count;

    public virtual void PreRelease()
    {
    }

    public abstract void ReleaseSkill();

    /// <summary>One skill object for each skill type, shared by every hero of that type.</summary>
    public static SkillBasic For(HeroSkillType type) =>
        App.Current.Singletons.GetOrCreate(typeof(SkillBasic), static () => new Dictionary<HeroSkillType, SkillBasic>
        {
            [HeroSkillType.Horizontal] = new HorizontalSkill(),
            [HeroSkillType.Vertical] = new VerticalSkill(),
            [HeroSkillType.Matrix] = new MatrixSkill(),
            [HeroSkillType.Cross] = new CrossSkill(),
            [HeroSkillType.Guitarist] = new GuitaristSkill(),
            [HeroSkillType.Wizard] = new WizardSkill(),
        })[type];
}

/// <summary>The skills that clear a pattern: the model eliminates it at once, the board shows it at the moment.</summary>
public abstract class EliminateSeriesSkill(HeroSkillType type) : SkillBasic
{
    public List<HandleEliminateInfo> handleEliminateInfoList { get; private set; } = [];

    public List<MatchInfo> matchInfos { get; private set; } = [];

    public override void PreRelease()
    {
        gameCore.HandleHeroEliminate(type, heroLevelData.power, out var matches, out var records);
        matchInfos = matches ?? [];
        handleEliminateInfoList = records ?? [];
    }

    /// <summary>A plan that found nothing shows nothing; the hero still finishes its act and returns.</summary>
    public override void ReleaseSkill()
    {
        if (handleEliminateInfoList.Count == 0)
        {
            return;
        }
        boardZone.HeroEliminate(matchInfos, handleEliminateInfoList);
        ReleaseElimination(handleEliminateInfoList, heroData);
    }

    protected virtual void ReleaseElimination(List<HandleEliminateInfo> records, HeroData hero)
    {
    }
}

public sealed class HorizontalSkill() : EliminateSeriesSkill(HeroSkillType.Horizontal)
{
    protected override void ReleaseElimination(List<HandleEliminateInfo> records, HeroData hero) =>
        SkillEmitter.SweepLines(boardZone, records, hero);
}

public sealed class VerticalSkill() : EliminateSeriesSkill(HeroSkillType.Vertical)
{
    protected override void ReleaseElimination(List<HandleEliminateInfo> records, HeroData hero) =>
        SkillEmitter.SweepLines(boardZone, records, hero);
}

/// <summary>The square: the hero's own effect lands on its middle as its blocks burst.</summary>
public sealed class MatrixSkill() : EliminateSeriesSkill(HeroSkillType.Matrix)
{
    protected override void ReleaseElimination(List<HandleEliminateInfo> records, HeroData hero)
    {
        foreach (var match in matchInfos)
        {
            if (match.Additional is { } anchor)
            {
                var side = heroLevelData.power - 1;
                var a = boardZone.woodParentRect.ToWorld(boardZone.CellPosition(anchor.Column, anchor.Row));
                var b = boardZone.woodParentRect.ToWorld(boardZone.CellPosition(Math.Min(anchor.Column + side, boardZone.Size - 1), Math.Min(anchor.Row + side, boardZone.Size - 1)));
                BoardEffects.Show(boardZone, hero.assetName, (a + b) / 2, boardZone.lignalWidth * heroLevelData.power / HeroEffectSets.PawSize);
            }
        }
    }
}

public sealed class CrossSkill() : EliminateSeriesSkill(HeroSkillType.Cross);

public sealed class GuitaristSkill() : EliminateSeriesSkill(HeroSkillType.Guitarist);
