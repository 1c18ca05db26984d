using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board.Lignal;
using Quarrow.Game.Board.Tray;
using Quarrow.Game.Framework.Assets;
using Quarrow.Game.Framework.Effects;
using Quarrow.Game.Framework.Pools;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Assets;

public class AssetTableTests : IDisposable
{
    private readonly TestRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_tables_find_the_drawings_by_their_field_names_and_lowered_queries()
    {
        var sprites = SpritesVars.Instance!;
        Assert.Same(sprites, SpritesVars.Instance);
        Assert.NotNull(sprites.onMusicSprite);
        Assert.NotNull(sprites.thankYouImage);
        Assert.Same(Quarrow.Game.Framework.Widgets.KitSprites.Get("onmusicsprite"), sprites.onMusicSprite);

        var data = SpriteAssetData.Instance!;
        Assert.NotNull(data.GetBlockFrameSprite("Star"));
        Assert.Same(data.GetBlockFrameSprite("star"), data.GetBlockFrameSprite("STAR"));
        Assert.Null(data.GetBlockFrameSprite("no such frame"));
        // An entry that is a second name of another drawing is in its table too.
        Assert.NotNull(data.GetGoalSprite("Red"));
        Assert.Null(data.GetRandomPaintColorBlock(PaintColorType.None));
        Assert.Null(data.GetRandomColorBlock(0, BlockColor.Orange));
    }

    [Fact]
    public void A_rows_grey_is_shared_by_the_row_and_reset_for_every_row()
    {
        var sprites = SpritesVars.Instance!;
        var row3 = sprites.GetGrayMaterialByRow(3);
        Assert.Same(row3, sprites.GetGrayMaterialByRow(3));
        var row4 = sprites.GetGrayMaterialByRow(4);
        Assert.NotSame(row3, row4);
        row3._EffectAmount = 0.7f;
        row4._EffectAmount = 1f;

        sprites.ResetGrayMaterials();
        Assert.Equal((0f, 0f), (row3._EffectAmount, row4._EffectAmount));
    }

    [Fact]
    public void Preloading_finds_the_boards_templates_and_keeps_the_first_template_of_each_name()
    {
        var loader = GameAssetLoader.Instance;
        var boardSteps = 0;
        loader.AddRegistration(() => boardSteps++);
        loader.Preload();
        // The ice plies and the timer bomb's ring are the board's templates, made before the loader looks them up.
        Assert.NotNull(ObjectPool<Image>.PopObject(GameAssetLoader.IceBlock));
        Assert.NotNull(ObjectPool<Image>.PopObject(GameAssetLoader.SnowBlock));
        Assert.NotNull(ObjectPool<BaseEffect>.PopObject(GameAssetLoader.TimeBombEffect));
        Assert.NotNull(SimpleObjectPool<LignalBlock>.PopObject());
        Assert.False(ObjectPool<Image>.HasObjectPrefab("LeftShadow"));

        run.App.Stage.Resources.RegisterTemplate(GameAssetLoader.WidgetFolder + "LeftShadow", () => new Node("shadow").AddComponent(new Image()).Node);
        loader.Preload();
        Assert.False(ObjectPool<Image>.HasObjectPrefab("LeftShadow"));
        Assert.Equal(2, boardSteps);
    }

    [Fact]
    public void The_warm_ups_leave_idle_copies_in_the_pools()
    {
        var loader = GameAssetLoader.Instance;
        loader.Preload();
        loader.PreloadBlock<LignalBlock>();
        loader.PreloadWidgetStaticBlock<LignalBlockStatic>();
        var blocks = Enumerable.Range(0, GameAssetLoader.PreloadedBlocks).Select(_ => SimpleObjectPool<LignalBlock>.PopObject()!).ToList();
        Assert.All(blocks, block => Assert.Equal(blocks[0].Node.Parent, block.Node.Parent));
        Assert.Equal(blocks.Count, blocks.Distinct().Count());
        var parts = Enumerable.Range(0, GameAssetLoader.PreloadedParts).Select(_ => ObjectPool<LignalBlockStatic>.PopObject("MidWidget")).ToList();
        Assert.All(parts, Assert.NotNull);
    }
}
