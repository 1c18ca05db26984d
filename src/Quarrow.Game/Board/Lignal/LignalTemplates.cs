using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Board.Covers;
using Quarrow.Game.Board.Lignal.Elements;
using Quarrow.Game.Framework.Assets;
using Quarrow.Game.Framework.Pools;
using SkiaSharp;

namespace Quarrow.Game.Board.Lignal;

/// <summary>
/// The wooden block's templates: the block itself with its layers, its ice and snow plies, its bubble, the flash
/// of a random block and the two element attachments, registered under their resource paths and in their pools.
/// </summary>
public static class LignalTemplates
{
    public const string IceBlockPath = "LignalWidgets/IceBlock";
    public const string SnowBlockPath = "LignalWidgets/SnowBlock";
    public const string BubbleBlockPath = "LignalWidgets/BubbleBlock";
    public const string BombCircleEffectPath = "Prefabs/UI/Elements/BombCirlEffect";
    public const string RandomBlockEffectPath = "Prefabs/UI/Elements/RandomBlockEffect";
    public const string ElementFolder = "Woods/Element/";

    public const float Side = BlockTemplates.Side;

    /// <summary>Drop of the resting shadow under the block.</summary>
    private const float ShadowDrop = BlockTemplates.ShadowDrop;

    private static readonly SKColor Cream = new(0xFF, 0xF8, 0xEC);

    /// <summary>
    /// Registers the templates under their resource paths, once for the run, at its start: the start-up loader pools
    /// the ice and snow plies and the bomb's ring from these paths, so they must be there before it runs. The
    /// wooden block's own pool is a step of the loader's, since the loader can't name the block.
    /// </summary>
    public static void Register()
    {
        var resources = App.Current.Stage.Resources;
        if (resources.HasTemplate(GameAssetLoader.BlockTemplate))
        {
            return;
        }
        resources.RegisterTemplate(GameAssetLoader.BlockTemplate, () => Build().Node);
        resources.RegisterTemplate(IceBlockPath, () => Ply(GameAssetLoader.IceBlock));
        resources.RegisterTemplate(SnowBlockPath, () => Ply(GameAssetLoader.SnowBlock));
        resources.RegisterTemplate(BubbleBlockPath, () => BlockTemplates.BuildCover(new Bubble()).Node);
        resources.RegisterTemplate(BombCircleEffectPath, BombCircle.Build);
        resources.RegisterTemplate(RandomBlockEffectPath, RandomFlash.Build);
        resources.RegisterTemplate(ElementFolder + nameof(Core.BlockType.FruitBasket), FruitBasket.Build);
        resources.RegisterTemplate(ElementFolder + nameof(Core.BlockType.PaintCan), PaintCan.Build);
        GameAssetLoader.Instance.AddRegistration(() =>
            SimpleObjectPool<LignalBlock>.AddObjectPrefab(() => resources.Instantiate(GameAssetLoader.BlockTemplate)?.GetComponent<LignalBlock>()));
    }

    /// <summary>
    /// The wooden block: a body that turns as it falls (shadow, wood, bomb, frame with its element), the ice and
    /// attachments over it, and the grey look of a lost game on top.
    /// </summary>
    public static LignalBlock Build()
    {
        var root = new Node("Block") { Size = new Vector2(Side) };
        var body = Layer(root, "Body", Side);
        var shadow = Layer(body, "Shadow", Side);
        shadow.Position = new Vector2(0, -ShadowDrop);
        shadow.AddComponent(new Image(BlockShadow.Sprite));
        shadow.SetActive(false);
        var wood = Layer(body, "Wood", Side).AddComponent(new Image(BoardArt.Instance.Find("lignalsprites.0")) { RaycastTarget = true });
        var bomb = Layer(body, "Bomb", Side).AddComponent(new Image(BoardArt.Instance.Find("butterflyelementsprite")));
        var fuse = Fuse(bomb.Node);
        var count = Layer(bomb.Node, "StageCount", Side * 0.6f);
        count.Position = new Vector2(-2, -8);
        var countText = count.AddComponent(new Label("", new TextStyle { Size = 40, Outline = 5 }) { Color = Cream });
        bomb.Node.SetActive(false);
        var frame = Layer(body, "ElementFrame", Side).AddComponent(new Image());
        var element = Layer(frame.Node, "Element", Side).AddComponent(new Image());
        var cycle = element.Node.AddComponent(ColourCycle.Build());
        cycle.Enabled = false;
        // The grey look lies over the body and under the ice and bubbles, which grey themselves.
        var died = Layer(root, "DiedGroup", Side);
        var dieFrame = Layer(died, "DieFrame", Side).AddComponent(new Image { Grey = 1 });
        var dieImage = Layer(died, "DieImage", Side).AddComponent(new Image { Grey = 1 });
        died.SetActive(false);
        var ice = Layer(root, "IceParent", Side);
        var iceDie = Layer(root, "IceDie", Side).AddComponent(new Image());
        iceDie.Node.SetActive(false);
        var container = Layer(root, "ElementContainer", Side);
        var spin = body.AddComponent(FallSpin.Build());
        spin.Enabled = false;
        var view = new LignalBlock
        {
            bgImage = wood,
            shadowObject = shadow,
            animator = spin,
            elementImageParent = frame,
            elementImage = element,
            elementAnimator = cycle,
            bombImage = bomb,
            bombFireEffect = fuse,
            stageCountText = countText,
            iceParent = ice,
            elementContainer = container,
            diedGroup = died,
            dieFrameImage = dieFrame,
            dieImage = dieImage,
            iceDieImage = iceDie,
        };
        root.AddComponent(view);
        return view;
    }

    private static Node Ply(string name)
    {
        var node = new Node(name) { Size = new Vector2(Side) };
        node.AddComponent(new Image(BoardArt.Instance.Find(name)));
        return node;
    }

    /// <summary>The lit fuse: a spark that flickers over the bomb's wick while it burns.</summary>
    private static Node Fuse(Node bomb)
    {
        var spark = Layer(bomb, "Fuse", 34);
        spark.Position = new Vector2(28, 30);
        spark.AddComponent(new Image(BoardArt.Instance.Find("magichat_star")) { Additive = true });
        spark.AddComponent(new Flicker());
        return spark;
    }

    private static Node Layer(Node parent, string name, float side)
    {
        var node = new Node(name) { Size = new Vector2(side) };
        parent.Add(node);
        return node;
    }

    private sealed class Flicker : Component
    {
        protected override void OnEnable()
        {
            Node.Scale = Vector2.One;
            Node.Animate().Add(Node.ScaleTo(0.7f, 0.12f, Ease.InOutSine)).Then().Add(Node.ScaleTo(1.1f, 0.1f, Ease.InOutSine)).SetLoops(-1);
        }

        protected override void OnDisable() => Node.KillTweens();
    }
}
