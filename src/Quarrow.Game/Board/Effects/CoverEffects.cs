/*
 * Registers builders for the ice and bubble effects under the names the covers ask for. Each
 * builder assembles a node with one glowing picture and idle emitters, then attaches a BurstEffect
 * that holds references to them. Playing that effect restarts the emitters and rewinds the
 * picture, so one built node serves many plays. The builders read BoardArt.Instance and
 * App.Current, so both must be ready before a template is built.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Drawing.Particles;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board.Covers;
using Quarrow.Game.Framework.Effects;
using SkiaSharp;

namespace Quarrow.Game.Board.Effects;

/// <summary>
/// The effects of breaking covers: ice bursts into shards that fall off its cell with a white flash; a bubble pops
/// in a ring of spray. Both are pooled, and play again each time they are taken.
/// </summary>
public static class CoverEffects
{
    /// <summary>A bubble's spray stays this long, as its particles fade.</summary>
    public const float BubbleSeconds = 3f;

    /// <summary>
    /// Just longer than the longest shard life of 1.1 seconds, so no shard is cut off in flight.
    /// </summary>
    public const float IceSeconds = 1.2f;

    public static void Register()
    {
        // Inside this class IceShards means the builder method below, not the class of the same
        // name. The builders are passed uncalled, and BoardEffects.Register skips a name it
        // already has, so the first registration of a name is the one that holds.
        BoardEffects.Register(IceCover.BreakEffect, IceShards);
        BoardEffects.Register(Bubble.BurstEffect, BubbleSpray);
    }

    private static BaseEffect IceShards()
    {
        var node = new Node(IceCover.BreakEffect) { Size = new Vector2(10) };
        var art = BoardArt.Instance;
        var flash = new Node("Flash") { Size = new Vector2(150) };
        flash.AddComponent(new Image(art.Find("particle_glow")) { Additive = true, Color = new SKColor(0xE8, 0xF6, 0xFF) });
        node.Add(flash);
        var shards = new List<ParticleEmitter>();
        // One emitter for each picture in the series, with six shards each, so the total follows
        // the art: three pictures give eighteen shards.
        foreach (var sprite in art.Series("particle_iceshard"))
        {
            var emitter = new ParticleEmitter(App.Current.Random)
            {
                Sprite = sprite,
                Playing = false,
                Speed = new Spread(260, 620),
                Direction = 90,
                Angle = 300,
                Gravity = new Vector2(0, -1600),
                StartSize = new Spread(22, 40),
                EndSize = 0.6f,
                Spin = new Spread(-540, 540),
                StartRotation = new Spread(0, 360),
                Lifetime = new Spread(0.6f, 1.1f),
                EndColor = SKColors.White.WithAlpha(0),
                Area = new Vector2(70, 70),
            };
            emitter.Bursts.Add(new ParticleBurst(0, 6));
            var holder = new Node("Shards") { Size = new Vector2(10) };
            holder.AddComponent(emitter);
            node.Add(holder);
            // The effect restarts only the emitters in this list; one that is added to the node
            // but not here would stay idle.
            shards.Add(emitter);
        }
        return node.AddComponent(new BurstEffect(IceSeconds, shards, flash));
    }

    private static BaseEffect BubbleSpray()
    {
        var node = new Node(Bubble.BurstEffect) { Size = new Vector2(10) };
        var art = BoardArt.Instance;
        var ring = new Node("Ring") { Size = new Vector2(120) };
        ring.AddComponent(new Image(art.Find("particle_ring")) { Additive = true, Color = new SKColor(0xC8, 0xEE, 0xFF) });
        node.Add(ring);
        var emitter = new ParticleEmitter(App.Current.Random)
        {
            Sprite = art.Find("particle_sparkle"),
            Playing = false,
            Speed = new Spread(120, 320),
            Angle = 360,
            Gravity = new Vector2(0, -200),
            Drag = 2f,
            StartSize = new Spread(12, 26),
            Lifetime = new Spread(0.5f, 1.2f),
            StartColor = new SKColor(0xE4, 0xF7, 0xFF),
            EndColor = new SKColor(0x7C, 0xCB, 0xFF, 0),
            Additive = true,
        };
        // All 24 drops leave at time zero. They live at most 1.2 seconds and end at zero alpha,
        // well inside BubbleSeconds.
        emitter.Bursts.Add(new ParticleBurst(0, 24));
        var holder = new Node("Spray") { Size = new Vector2(10) };
        holder.AddComponent(emitter);
        node.Add(holder);
        return node.AddComponent(new BurstEffect(BubbleSeconds, [emitter], ring));
    }

    /// <summary>A burst of particles and a flash that grows and fades, given back to its pool when it is done.</summary>
    private sealed class BurstEffect : BaseEffect
    {
        private const float FlashSeconds = 0.35f;
        private readonly List<ParticleEmitter> emitters;
        private readonly Node flash;

        public BurstEffect(float seconds, List<ParticleEmitter> emitters, Node flash)
        {
            // Inherited from BaseEffect, so each builder sets its own playing time through the
            // constructor.
            duration = seconds;
            this.emitters = emitters;
            this.flash = flash;
        }

        public override void Play()
        {
            base.Play();
            foreach (var emitter in emitters)
            {
                emitter.Restart();
            }
            // A tween still running from an earlier play would overwrite the scale and alpha set
            // next, so it is stopped first.
            flash.KillTweens();
            flash.Scale = new Vector2(0.4f);
            flash.Alpha = 1;
            // Scale multiplies the node's size: the 150-unit ice flash grows from 60 to 210 units,
            // the 120-unit bubble ring from 48 to 168.
            flash.Animate().ScaleTo(1.4f, FlashSeconds, Ease.OutQuad).FadeTo(0, FlashSeconds, Ease.InQuad);
        }
    }
}
