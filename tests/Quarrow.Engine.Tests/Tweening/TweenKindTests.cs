/*
 * Runs each special kind of tween on a stage and checks where it ends and, for some, what it
 * passes on the way. Later parts of a test start from the state the earlier ones left, so they
 * cannot be reordered.
 */
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using SkiaSharp;

namespace Quarrow.Engine.Tests.Tweening;

/// <summary>The tweens beyond a plain move: real-time, speed-based and relative ones, jumps, shakes, paths and a graphic's colour.</summary>
public class TweenKindTests
{
    private static (Stage Stage, Node Node) Setup() => Fixtures.NodeOnStage();

    [Fact]
    public void Real_time_tweens_ignore_the_time_scale_and_speed_and_relative_values_work()
    {
        var (stage, node) = Setup();
        var other = new Node();
        stage.Root.Add(other);
        stage.Time.TimeScale = 0f;
        node.MoveXTo(10f, 1f).SetRealtime();
        other.MoveXTo(10f, 1f);
        stage.Run(1f);
        Assert.Equal(10f, node.Position.X);
        Assert.Equal(0f, other.Position.X);

        // Half a second at time scale 2 is one second of tween time. Covering 40 at a speed of 20
        // takes 2 seconds, so the move is half done, 20 above its start.
        stage.Time.TimeScale = 2f;
        var third = new Node();
        stage.Root.Add(third);
        third.Position = new Vector2(10f, 0f);
        var bySpeed = third.MoveTo(new Vector2(0f, 40f), 20f, Ease.Linear).SetSpeedBased().SetRelative();
        stage.Run(0.5f);
        Assert.Equal(new Vector2(10f, 20f), third.Position);
        Assert.Equal(2f, bySpeed.Duration, 4);
    }

    [Fact]
    public void Jumps_shakes_and_paths_end_where_they_should()
    {
        var (stage, node) = Setup();
        var peak = 0f;
        var whole = true;
        // With snapping, X must be a whole number at every update, not just at the end. The flag
        // can only go from true to false, so a single fractional position fails the test.
        node.JumpTo(new Vector2(100f, 0f), power: 50f, jumps: 1, duration: 1f, Ease.Linear)
            .SetSnapping()
            .OnUpdate(() =>
            {
                peak = MathF.Max(peak, node.Position.Y);
                whole &= node.Position.X == MathF.Round(node.Position.X);
            });
        stage.Run(1f);
        Assert.Equal(new Vector2(100f, 0f), node.Position);
        Assert.Equal(50f, peak, 0);
        Assert.True(whole);

        var moved = 0f;
        node.ShakePosition(0.5f, new Vector2(10f, 10f), vibrato: 20)
            .OnUpdate(() => moved = MathF.Max(moved, Vector2.Distance(node.Position, new Vector2(100f, 0f))));
        stage.Run(0.5f);
        Assert.Equal(new Vector2(100f, 0f), node.Position);
        Assert.InRange(moved, 1f, 10.01f);

        var passed = false;
        // The first point is only passed through, so it is checked during updates: the node must
        // come within 5 units of it. The last point must be hit exactly.
        node.PathTo([new Vector2(100f, 100f), new Vector2(0f, 100f)], 2f, PathType.CatmullRom, Ease.Linear)
            .OnUpdate(() => passed |= Vector2.Distance(node.Position, new Vector2(100f, 100f)) < 5f);
        stage.Run(2f);
        Assert.True(passed);
        Assert.Equal(new Vector2(0f, 100f), node.Position);
    }

    [Fact]
    public void Graphics_fade_and_change_colour_and_a_linked_component_ends_its_tween()
    {
        var (stage, node) = Setup();
        var box = node.AddComponent<Box>();
        box.FadeTo(0f, 1f, Ease.Linear);
        stage.Run(0.5f);
        Assert.InRange(box.Color.Alpha, 126, 129);
        Assert.Equal(SKColors.White.Red, box.Color.Red);
        // Begins while the fade is still playing; its target alpha of 255 must be the one that
        // shows.
        box.ColorTo(new SKColor(0, 0, 0, 255), 0.2f);
        stage.Run(0.2f);
        Assert.Equal(new SKColor(0, 0, 0, 255), box.Color);

        var completed = false;
        // Linking ties the tween's life to the box as well: destroying the component stops the
        // move at about 3.6, without completion.
        node.MoveXTo(10f, 1f).SetLink(box).OnComplete(() => completed = true);
        stage.Run(0.2f);
        node.DestroyComponent(box);
        stage.Run(1f);
        Assert.False(completed);
        Assert.True(node.Position.X < 10f);
    }
}
