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
        // Normal, Star, Magnet, TimerBomb, FixedBlock, ColorChange, Random, FruitBasket, SpecialBlock, Dice,
        // Key, LockBlock, Barrel, MagicHatStars, RandomColor, Toy, Stickman register here, for example:
        // yield return new(BlockType.Normal, (core, block) => new EhNormal(core, block));
        yield break;
    }
}
