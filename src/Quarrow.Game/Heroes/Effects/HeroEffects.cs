using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board;

namespace Quarrow.Game.Heroes.Effects;

/// <summary>The heroes' pictures as nodes, and the short effects their skills leave on the board.</summary>
public static class HeroEffects
{
    public static Node Picture(string name, string sprite, float? width = null)
    {
        var art = BoardArt.Instance.Get(sprite);
        var size = width is { } w ? new Vector2(w, w * art.Size.Y / art.Size.X) : art.Size;
        var node = new Node(name) { Size = size };
        node.AddComponent(new Image(art) { PreserveAspect = true });
        return node;
    }

    /// <summary>What sweeps a line: the lollipop rolls along a row; the woodpecker dives down a column, feathers trailing.</summary>
    public static Node Sweeper(string sprite, bool rows)
    {
        var node = Picture("Sweep", sprite, rows ? 190 : 170);
        if (rows)
        {
            node.Rotation = 0;
            node.RotateTo(-720, SkillEmitterTurnSeconds, Ease.Linear);
        }
        else
        {
            node.Rotation = 180;
            var feather = Picture("Feather", "hero_feather", 50);
            feather.Position = new Vector2(40, -90);
            node.Add(feather);
            feather.RotateTo(40, 0.2f).SetLoops(-1, LoopType.Yoyo);
        }
        return node;
    }

    private const float SkillEmitterTurnSeconds = 0.75f;

    /// <summary>A paw print that thumps onto the square, swells and fades.</summary>
    public static void Paw(BoardZone board, Vector2 world, float size)
    {
        var paw = Picture("Paw", "hero_paw", size);
        board.EffectLayer.Add(paw);
        paw.WorldPosition = world;
        paw.Scale = new Vector2(1.6f);
        paw.Alpha = 0;
        paw.Animate()
            .Add(paw.ScaleTo(0.9f, 0.15f, Ease.InQuad)).Add(paw.FadeTo(1, 0.1f))
            .Then().ScaleTo(1.05f, 0.2f, Ease.OutBack)
            .Then().Wait(0.2f).Then().FadeTo(0, 0.3f)
            .OnComplete(paw.Destroy);
    }

    /// <summary>A ring of little stars that bursts and fades where a hero appears or leaves.</summary>
    public static void Puff(Node parent, Vector2 world)
    {
        for (var i = 0; i < 6; i++)
        {
            var star = Picture("Puff", "icon_star", 48);
            parent.Add(star);
            star.WorldPosition = world;
            var angle = i * MathF.Tau / 6;
            var to = star.Position + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 110);
            star.Animate().Add(star.MoveTo(to, 0.35f)).Add(star.ScaleTo(0.3f, 0.35f)).Add(star.FadeTo(0, 0.35f, Ease.InQuad)).OnComplete(star.Destroy);
        }
    }

    /// <summary>The spark that carries a hero back into its button.</summary>
    public static Node Spark(Node parent, Vector2 world)
    {
        var spark = Picture("Spark", "icon_star", 70);
        parent.Add(spark);
        spark.WorldPosition = world;
        spark.RotateTo(360, 0.3f, Ease.Linear);
        return spark;
    }
}
