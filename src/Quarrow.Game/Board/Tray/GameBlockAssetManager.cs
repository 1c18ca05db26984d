using Quarrow.Core;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Framework.Pools;

namespace Quarrow.Game.Board.Tray;

/// <summary>One block view template of the table.</summary>
public sealed record GameItemPair(BlockType type, Func<BaseBlock> block);

/// <summary>
/// A table of block view templates, pooled under their type names when it is made: a view of a listed type can be
/// taken from it. The board takes its views from <see cref="ElementsGenerator"/> instead.
/// </summary>
public sealed class GameBlockAssetManager
{
    private GameBlockAssetManager()
    {
        gameItemPairs = [.. BlockTemplates.Views().Select(view => new GameItemPair(view.type, view.prefabs))];
        foreach (var pair in gameItemPairs)
        {
            ObjectPool<BaseBlock>.AddObjectPrefab(pair.type.ToString(), pair.block);
        }
    }

    public static GameBlockAssetManager Instance =>
        App.Current.Singletons.GetOrCreate(typeof(GameBlockAssetManager), static () => new GameBlockAssetManager());

    public List<GameItemPair> gameItemPairs { get; }

    /// <summary>A pooled view of the type when the table lists it.</summary>
    public bool TryGetTargetBlock(BlockType blockType, out BaseBlock? block)
    {
        block = gameItemPairs.Exists(pair => pair.type == blockType) ? ObjectPool<BaseBlock>.PopObject(blockType.ToString()) : null;
        return block != null;
    }
}
