using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board;

namespace Quarrow.Game.Heroes.Effects;

/// <summary>The heroes' pictures as nodes, and the star ring of an opened egg.</summary>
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

    /// <summary>A ring of little stars that bursts and fades where an egg breaks open.</summary>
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
}
