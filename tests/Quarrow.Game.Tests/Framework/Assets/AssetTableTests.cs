/*
 * Covers the sprite tables, the per-row grey materials and the template pools that the asset
 * loader fills. The tables, the loader and the pools are reached through static members, while the
 * run supplies the stage resources behind them. The pool tests register a factory or template
 * first, then preload, then look at what the pools hold.
 */
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Game.Framework.Assets;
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
        // A lowered name and the table's field must lead to one shared sprite object, not to two
        // equal ones.
        Assert.Same(Quarrow.Game.Framework.Widgets.KitSprites.Get("onmusicsprite"), sprites.onMusicSprite);

        var data = SpriteAssetData.Instance!;
        Assert.NotNull(data.GetBlockFrameSprite("Star"));
        // Case is ignored in the query, and both spellings give the same object.
        Assert.Same(data.GetBlockFrameSprite("star"), data.GetBlockFrameSprite("STAR"));
        Assert.Null(data.GetBlockFrameSprite("no such frame"));
        // An entry that is a second name of another drawing is in its table too.
        Assert.NotNull(data.GetGoalSprite("Red"));
        // A colour without a drawing yields null instead of an exception, so callers have to allow
        // for it.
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
        // Two different non-zero amounts show that the reset reaches both rows, not just the last
        // one asked for.
        row3._EffectAmount = 0.7f;
        row4._EffectAmount = 1f;

        sprites.ResetGrayMaterials();
        Assert.Equal((0f, 0f), (row3._EffectAmount, row4._EffectAmount));
    }

    [Fact]
    public void Preloading_twice_keeps_the_first_templates_and_a_missing_one_stays_missing()
    {
        var loader = GameAssetLoader.Instance;
        // Counts the runs of the registered step, which is expected on both preloads although the
        // templates are settled by the first.
        var boardSteps = 0;
        loader.AddRegistration(() => boardSteps++);
        loader.Preload();
        const string shadow = "LeftShadow";
        Assert.False(ObjectPool<Image>.HasObjectPrefab(shadow));

        // The template turns up after the first preload has already missed it; the second preload
        // must not pick it up.
        run.App.Stage.Resources.RegisterTemplate(GameAssetLoader.WidgetFolder + shadow, () => new Quarrow.Engine.Scene.Node(shadow).AddComponent(new Image()).Node);
        loader.Preload();
        Assert.False(ObjectPool<Image>.HasObjectPrefab(shadow));
        Assert.Equal(2, boardSteps);
    }

    [Fact]
    public void The_warm_ups_leave_idle_copies_that_the_next_takes_reuse()
    {
        // Counts factory calls, which tells a newly built part from a reused one.
        var made = 0;
        Part Make()
        {
            made++;
            return new Quarrow.Engine.Scene.Node("part").AddComponent(new Part());
        }
        var loader = GameAssetLoader.Instance;
        SimpleObjectPool<Part>.AddObjectPrefab(Make);
        foreach (var name in loader.lignalBlockStaticNames)
        {
            ObjectPool<Part>.AddObjectPrefab(name, Make);
        }

        loader.PreloadBlock<Part>();
        loader.PreloadWidgetStaticBlock<Part>();
        var warmed = made;
        // ToList makes the pops happen here. Left lazy, they would run during the later
        // assertions, after the count had been compared.
        var blocks = Enumerable.Range(0, GameAssetLoader.PreloadedBlocks).Select(_ => SimpleObjectPool<Part>.PopObject()).ToList();
        var parts = loader.lignalBlockStaticNames.SelectMany(name => Enumerable.Range(0, GameAssetLoader.PreloadedParts).Select(_ => ObjectPool<Part>.PopObject(name))).ToList();

        // The 5 is the expected number of static block names, each warmed with the same number of
        // parts.
        Assert.Equal(GameAssetLoader.PreloadedBlocks + (5 * GameAssetLoader.PreloadedParts), warmed);
        // Taking exactly as many parts as were warmed must not call the factory again; one more
        // call would mean a pool had run dry.
        Assert.Equal(warmed, made);
        Assert.All(blocks.Concat(parts), part => Assert.True(part!.Node.ActiveSelf));
    }

    private sealed class Part : Quarrow.Engine.Scene.Component;
}
