using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Resources;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Board.Effects;
using SkiaSharp;

namespace Quarrow.Game.Board.Goals;

/// <summary>
/// The goal icons as they sit on the paper of the level display: the picture, and the number in ink
/// beside it; the tick takes the number's place when the goal is met.
/// </summary>
public static class GoalTemplates
{
    // Sized so that, at the display's scale, three goals fill the paper's width and their numbers read at a glance.
    public const float Width = 200;
    public const float Height = 110;
    public const float PictureSize = 100;

    private static readonly SKColor Ink = new(0x4A, 0x28, 0x10);
    private static readonly SKColor Cream = new(0xFF, 0xF8, 0xEC);

    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterTemplate(GameGoalBase.TemplatePath, () => Icon(new GameGoalBase(), "block_star"));
        resources.RegisterTemplate(GameDiceGoal.TemplatePath, Dice);
        resources.RegisterTemplate(MovesLimitGoal.TemplatePath, () => Icon(new MovesLimitGoal(), "icon_moves"));
        resources.RegisterTemplate(TimeLimitGoal.TemplatePath, () => Icon(new TimeLimitGoal(), "icon_clock"));
        resources.RegisterTemplate(HighScoreGoal.TemplatePath, () => Icon(new HighScoreGoal(), "icon_trophy"));
        resources.RegisterTemplate(GameGoalBase.StarEffectPath, StarEffect);
    }

    public static Node Icon(GameGoalBase icon, string picture)
    {
        var root = new Node("Element") { Size = new Vector2(Width, Height) };
        var image = new Node("goal") { Size = new Vector2(PictureSize), Position = new Vector2(-Width / 2 + PictureSize / 2 + 4, 0) };
        root.Add(image);
        icon.goalImg = image.AddComponent(new Image(BoardArt.Instance.Get(picture)) { PreserveAspect = true });
        var text = new Node("count") { Size = new Vector2(Width - PictureSize - 8, Height), Position = new Vector2(PictureSize / 2 + 4, 0) };
        root.Add(text);
        icon.goalTxt = text.AddComponent(new Label("0", new TextStyle { Size = 74, BestFit = true, MinSize = 36 }) { Color = Ink });
        var tick = Fx.Picture("finish", "icon_tick", 84);
        tick.Position = text.Position;
        tick.SetActive(false);
        root.Add(tick);
        icon.finishImg = tick;
        root.AddComponent(icon);
        return root;
    }

    private static Node Dice()
    {
        var dice = new GameDiceGoal();
        var root = Icon(dice, "dicetargetsprite");
        root.Name = "DiceTargetShow";
        var tip = new Node("tips") { Size = new Vector2(120, 60), Position = new Vector2(0, Height / 2 + 10), Scale = new Vector2(GameDiceGoal.TipRest) };
        root.Add(tip);
        dice.tipsTxt = tip.AddComponent(new Label("", new TextStyle { Size = 50, Outline = 5 }) { Color = Cream });
        tip.Alpha = 0f;
        return root;
    }

    /// <summary>The sparkle of a goal icon's change; it removes itself.</summary>
    private static Node StarEffect()
    {
        var root = new Node("star_effect");
        root.Add(Fx.Picture("glow", "particle_glow", 130, additive: true, tint: new SKColor(0xFF, 0xE7, 0x6B)));
        Fx.Emitter(root, "stars", "particle_star", e =>
        {
            e.Burst(7);
            e.Speed = new(140, 300);
            e.Drag = 3f;
            e.Gravity = new Vector2(0, -150);
            e.Lifetime = new(0.35f, 0.6f);
            e.StartSize = new(16, 28);
            e.Spin = new(-400, 400);
            e.Playing = true;
        });
        root.AddComponent(new FadeOut(0.35f));
        root.AddComponent(new AutoDestroyGameObj { delayTime = 0.8f });
        return root;
    }

    /// <summary>Fades the glow of a one-off effect out from its start.</summary>
    private sealed class FadeOut(float seconds) : Component
    {
        protected override void Start()
        {
            var glow = Node.Find("glow")!;
            glow.Scale = new Vector2(0.4f);
            Engine.Tweening.NodeTweens.ScaleTo(glow, 1.1f, seconds);
            Engine.Tweening.NodeTweens.FadeTo(glow, 0f, seconds);
        }
    }
}
