using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board.Covers;
using Quarrow.Game.Framework.Pools;

namespace Quarrow.Game.Board.Blocks;

/// <summary>One block view template: the view class a block type is shown by.</summary>
public sealed record ElementPrefab(BlockType type, Func<BaseBlock> prefabs);

/// <summary>One cover view template.</summary>
public sealed record ElementCoverPrefab(CoverType type, Func<BlockCover> prefabs);

/// <summary>
/// Hands out pooled block and cover views by the name of their type. The templates come from
/// <see cref="BlockTemplates"/> and are registered in the two pools the first time the run asks.
/// </summary>
public sealed class ElementsGenerator
{
    private ElementsGenerator()
    {
        foreach (var prefab in elementsPrefabs)
        {
            ObjectPool<BaseBlock>.AddObjectPrefab(prefab.type.ToString(), prefab.prefabs);
        }
        foreach (var prefab in elementCoverPrefabs)
        {
            ObjectPool<BlockCover>.AddObjectPrefab(prefab.type.ToString(), prefab.prefabs);
        }
    }

    public static ElementsGenerator Instance =>
        App.Current.Singletons.GetOrCreate(typeof(ElementsGenerator), static () => new ElementsGenerator());

    public List<ElementPrefab> elementsPrefabs { get; } = BlockTemplates.Views();

    public List<ElementCoverPrefab> elementCoverPrefabs { get; } = BlockTemplates.Covers();

    /// <summary>A view for the block under <paramref name="parent"/>; null for an empty cell or a type without a template.</summary>
    public static BaseBlock? Generate(BlockData blockData, Node? parent)
    {
        _ = Instance;
        return blockData.Type == BlockType.None ? null : ObjectPool<BaseBlock>.PopObject(blockData.Type.ToString(), parent);
    }

    public static BlockCover? GenerateCover(BlockData blockData, Node? parent)
    {
        _ = Instance;
        return blockData.CoverType == CoverType.None ? null : ObjectPool<BlockCover>.PopObject(blockData.CoverType.ToString(), parent);
    }

    /// <summary>Gives a live view back under its block type's name; a destroyed one is ignored.</summary>
    public static void Recycle(BlockData blockData, BaseBlock? block)
    {
        if (block is not { IsAlive: true })
        {
            return;
        }
        ObjectPool<BaseBlock>.PushObject(blockData.Type.ToString(), block);
        block.OnRecycle();
    }

    public static void RecycleCover(BlockData blockData, BlockCover? cover)
    {
        if (cover is { IsAlive: true })
        {
            ObjectPool<BlockCover>.PushObject(blockData.CoverType.ToString(), cover);
        }
    }
}
