using System.Collections.Frozen;

namespace Quarrow.Core;

/// <summary>Makes the handler of one block type.</summary>
public delegate ElementHandler ElementHandlerFactory(GameCore gameCore, BlockData blockData);

/// <summary>
/// Which handler rules each block type. Types without an entry (HighScore, None, Ice, Bubble, PaintCan,
/// PigmentBlock) have no rule: they join lines and hits on them do nothing.
/// </summary>
public sealed class ElementHandlerTable
{
    private readonly FrozenDictionary<BlockType, ElementHandlerFactory> factories;

    public ElementHandlerTable(IEnumerable<KeyValuePair<BlockType, ElementHandlerFactory>> entries) =>
        factories = entries.ToFrozenDictionary();

    /// <summary>The game's own table.</summary>
    public static ElementHandlerTable Standard { get; } = new(StandardEntries());

    public bool Handles(BlockType type) => factories.ContainsKey(type);

    public ElementHandler? Create(GameCore gameCore, BlockData blockData) =>
        factories.TryGetValue(blockData.Type, out var factory) ? factory(gameCore, blockData) : null;

    /// <summary>One line for each special block's handler; the order is the registration order of the rules.</summary>
    private static IEnumerable<KeyValuePair<BlockType, ElementHandlerFactory>> StandardEntries()
    {
        yield return new(BlockType.Normal, (core, block) => new EhNormal(core, block));
        yield return new(BlockType.Star, (core, block) => new EhStar(core, block));
        yield return new(BlockType.Magnet, (core, block) => new EhMagnet(core, block));
        yield return new(BlockType.TimerBomb, (core, block) => new EhTimerBomb(core, block));
        yield return new(BlockType.FixedBlock, (core, block) => new EhFixedBlock(core, block));
        yield return new(BlockType.ColorChange, (core, block) => new EhRainbowBall(core, block));
        yield return new(BlockType.Random, (core, block) => new EhRandom(core, block));
        yield return new(BlockType.FruitBasket, (core, block) => new EhFruitBasket(core, block));
        yield return new(BlockType.SpecialBlock, (core, block) => new EhSpecialRed(core, block));
        yield return new(BlockType.Dice, (core, block) => new EhDice(core, block));
        yield return new(BlockType.Key, (core, block) => new EhKey(core, block));
        yield return new(BlockType.LockBlock, (core, block) => new EhLock(core, block));
        yield return new(BlockType.Barrel, (core, block) => new EhBarrel(core, block));
        yield return new(BlockType.MagicHatStars, (core, block) => new EhMagicHat(core, block));
        yield return new(BlockType.RandomColor, (core, block) => new EhRandomColor(core, block));
        yield return new(BlockType.Toy, (core, block) => new EhToy(core, block));
        yield return new(BlockType.Stickman, (core, block) => new EhStickman(core, block));
    }
}
