/*
 * Shows a barrel breaking and takes its view off the board in the same call. EliminateBody starts
 * the break effect where the barrel stands, moves it to the board's effect layer and then reverts
 * the view. BuildBreak makes the node tree of such an effect, and its Puff component swells and
 * fades the dust once the tree starts.
 */
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board.Effects;

using MatchType = Quarrow.Core.MatchType;

namespace Quarrow.Game.Board.Blocks.Special;

/// <summary>A barrel: a clear beside it breaks it, into staves and chips that fly and fall, and it is gone at once.</summary>
public sealed class BlockBarrel : BaseBlock
{
    public const string BreakTemplatePath = "Prefabs/Effect/mutongposui";
    public const float BreakLifetime = 2f;

    public override void EliminateBody(MatchType matchType)
    {
        if (Node.Stage?.Resources.Instantiate(BreakTemplatePath, Node) is { } broken)
        {
            broken.Position = Vector2.Zero;
            // Placed at the barrel's centre while still its child, then moved out with its world
            // place kept, so reverting the barrel doesn't take the effect with it.
            broken.SetParentKeepWorld(boardZone.EffectLayer);
            // Two seconds outlast the longest stave, which lives 1.3.
            broken.DelayedCall(BreakLifetime, broken.Destroy);
        }
        // Outside the test, so the barrel goes even when there is no stage or no effect could be
        // made.
        RevertSelf();
    }

    /// <summary>The breaking barrel: a puff of dust, hoops that spring off, and staves that spin away.</summary>
    public static Node BuildBreak()
    {
        var root = new Node("mutongposui");
        root.Add(Fx.Picture("dust", "particle_smoke", 150, tint: new SkiaSharp.SKColor(0xC8, 0x9A, 0x6A, 0xD0)));
        for (var kind = 0; kind < 3; kind++)
        {
            // A for loop's variable is shared by its lambdas; without this copy, one run after the
            // loop would read 3.
            var k = kind;
            Fx.Emitter(root, $"staves{kind}", $"particle_stave.{kind}", e =>
            {
                e.Burst(3);
                e.Speed = new(420, 820);
                e.Direction = 90;
                e.Angle = 220;
                e.Gravity = new Vector2(0, -2300);
                e.Lifetime = new(0.9f, 1.3f);
                e.StartSize = new(44, 60);
                e.EndSize = 0.9f;
                e.StartRotation = new(0, 360);
                // The spin range narrows with the picture: 600 either way for kind 0, 400 for 1,
                // 200 for 2.
                e.Spin = new(-600 + (k * 200), 600 - (k * 200));
                e.EndColor = SkiaSharp.SKColors.White.WithAlpha(120);
                e.Playing = true;
            });
        }
        Fx.Emitter(root, "chips", "particle_woodchip.1", e =>
        {
            e.Burst(10);
            e.Speed = new(250, 650);
            e.Gravity = new Vector2(0, -1800);
            e.Lifetime = new(0.5f, 0.9f);
            e.StartSize = new(16, 28);
            e.Spin = new(-720, 720);
            e.Playing = true;
        });
        root.AddComponent(new Puff());
        return root;
    }

    private sealed class Puff : Component
    {
        protected override void Start()
        {
            // Must match the name BuildBreak gives the picture.
            var dust = Node.Find("dust")!;
            dust.Scale = new Vector2(0.4f);
            dust.ScaleTo(1.5f, 0.6f, Ease.OutCubic);
            dust.FadeTo(0f, 0.6f, Ease.InQuad);
        }
    }
}
