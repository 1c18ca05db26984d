namespace Quarrow.Core.Tests;

/// <summary>
/// Plain stand-ins for the special blocks' rules, giving the hook answers each block type has, so that the
/// framework's matching and elimination are tested on their own. Each handler records the hooks it saw.
/// </summary>
public static class StubRules
{
    public sealed record Answers(bool Eliminated, bool Joins, bool Neighbour = false, int Goal = 1);

    private static readonly Dictionary<BlockType, Answers> ByType = new()
    {
        [BlockType.Normal] = new(true, true),
        [BlockType.Star] = new(true, true),
        [BlockType.Magnet] = new(true, true),
        [BlockType.TimerBomb] = new(true, true),
        [BlockType.SpecialBlock] = new(true, true),
        [BlockType.Key] = new(true, true),
        [BlockType.FixedBlock] = new(false, true, Goal: 0),
        [BlockType.Dice] = new(false, true),
        [BlockType.MagicHatStars] = new(false, true),
        [BlockType.LockBlock] = new(false, false),
        [BlockType.Toy] = new(false, false, Goal: 0),
        [BlockType.Stickman] = new(false, false, Goal: 0),
        [BlockType.Barrel] = new(true, false, Neighbour: true),
    };

    /// <summary>The stand-ins, with a fruit basket that loses a life per hit.</summary>
    public static ElementHandlerTable Table { get; } = new(
        ByType.Select(entry => KeyValuePair.Create(entry.Key, (ElementHandlerFactory)((core, block) => new Stub(core, block, entry.Value))))
            .Append(KeyValuePair.Create(BlockType.FruitBasket, (ElementHandlerFactory)((core, block) => new Basket(core, block)))));

    public class Stub(GameCore core, BlockData block, Answers answers) : ElementHandler(core, block)
    {
        public List<string> Hooks { get; } = [];

        public override bool CanBeEliminated() => answers.Eliminated;

        public override bool CanJoinMatch() => answers.Joins;

        public override bool CanBeNeighboringEliminated() => answers.Neighbour;

        public override void OnMatched(MatchInfo matchInfo) => Hooks.Add(nameof(OnMatched));

        public override void OnCombined() => Hooks.Add(nameof(OnCombined));

        public override void OnWidgetCombined() => Hooks.Add(nameof(OnWidgetCombined));

        public override void OnPreEliminate() => Hooks.Add(nameof(OnPreEliminate));

        public override void OnEliminate() => Hooks.Add(nameof(OnEliminate));

        public override void OnPostEliminate() => Hooks.Add(nameof(OnPostEliminate));

        public override void OnEliminateComplete() => Hooks.Add(nameof(OnEliminateComplete));

        public override void OnHandleComplete() => Hooks.Add(nameof(OnHandleComplete));

        public override int CollectGoal(Goal levelGoal) => answers.Goal;
    }

    /// <summary>A 2×2 basket: every hit on its main block costs a life; it goes when a hit finds none left.</summary>
    public sealed class Basket(GameCore core, BlockData block) : Stub(core, block, new Answers(true, true))
    {
        public override bool CanBeEliminated() => BlockData.Life <= 0;

        public override void OnMatched(MatchInfo matchInfo)
        {
            base.OnMatched(matchInfo);
            BlockData.Life--;
        }

        public override int CollectGoal(Goal levelGoal) => BlockData.IsAssociatedBlock ? 0 : 1;
    }

    /// <summary>The hooks the handler of a block saw.</summary>
    public static List<string> HooksOf(this GameCore core, BlockData block) =>
        ((Stub?)core.Board.GetElementHandler(block))?.Hooks ?? throw new InvalidOperationException($"{block.GetBlockName()} has no handler");

    /// <summary>A game on the board text with the stand-in rules.</summary>
    public static GameCore Game(string rows, string? covers = null, MainGameLevelData? level = null, GameModeType mode = GameModeType.Levels) =>
        BoardText.Game(rows, covers, level, mode, Table);
}
