using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Drawing.Particles;
using Quarrow.Engine.Scene;
using SkiaSharp;

namespace Quarrow.Game.Board.Effects;

/// <summary>The pieces effects are built from: pictures of the art by name, and particle emitters.</summary>
internal static class Fx
{
    /// <summary>A node showing a sprite of the art, at its natural size unless a size is given.</summary>
    public static Node Picture(string name, string sprite, Vector2? size = null, bool additive = false, SKColor? tint = null)
    {
        var art = BoardArt.Instance.Get(sprite);
        var node = new Node(name) { Size = size ?? art.Size };
        node.AddComponent(new Image(art) { Additive = additive, Color = tint ?? SKColors.White, PreserveAspect = true });
        return node;
    }

    public static Node Picture(string name, string sprite, float size, bool additive = false, SKColor? tint = null) =>
        Picture(name, sprite, new Vector2(size), additive, tint);

    /// <summary>
    /// An emitter that waits for <see cref="Restart"/>: effects are pooled and played again and again, so
    /// their sparks fly when the effect plays, not when it is built.
    /// </summary>
    public static ParticleEmitter Emitter(Node parent, string name, string? sprite, Action<ParticleEmitter> setup)
    {
        var node = new Node(name);
        parent.Add(node);
        var emitter = node.AddComponent(new ParticleEmitter(App.Current.Random)
        {
            Sprite = sprite is null ? null : BoardArt.Instance.Get(sprite),
            Playing = false,
        });
        setup(emitter);
        return emitter;
    }

    /// <summary>Starts every emitter under the node again, so it lets out its bursts once more.</summary>
    public static void Restart(Node root)
    {
        foreach (var node in root.Descendants())
        {
            node.GetComponent<ParticleEmitter>()?.Restart();
        }
        root.GetComponent<ParticleEmitter>()?.Restart();
    }

    /// <summary>One burst at the start: how most effects let their sparks out.</summary>
    public static void Burst(this ParticleEmitter emitter, int count, float at = 0f) => emitter.Bursts.Add(new ParticleBurst(at, count));

    /// <summary>Plays a node's group alpha and scale from these values; used at the start of a pooled effect.</summary>
    public static void Reset(Node node, float scale, float alpha = 1f)
    {
        node.Scale = new Vector2(scale);
        node.Alpha = alpha;
    }
}
