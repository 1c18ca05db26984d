/*
 * Checks the animation helpers against a test app's stage: a Bezier curve, the scale shake, the
 * button pulse, the trigger wrapper and the frame-rate readout. xUnit builds a new instance for
 * each test, so the constructor hangs a fresh item under the stage root. A test then starts a
 * helper on that item, moves time on through the run and reads the outcome.
 */
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Animation;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Animation;

public class AnimationRoutineTests : IDisposable
{
    private readonly TestRun run = new();
    private readonly Node item = new("item");

    public AnimationRoutineTests() => item.SetParent(run.App.Stage.Root);

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_curve_runs_from_its_start_to_its_end_whatever_its_handles_and_follows_a_changed_point()
    {
        var curve = new GetBezierPoint(new Vector3(0, 0, 0), new Vector3(3, 9, 0), new Vector3(-4, 2, 1), new Vector3(10, 0, 0));
        Assert.Equal(Vector3.Zero, curve.GetPoint(0f));
        Assert.Equal(new Vector3(10, 0, 0), curve.GetPoint(1f));

        // With a zero start and zero handles, the midpoint must be half the end point. That fits
        // handles measured from their own ends: 3/8 of 8 plus 1/8 of 8 is 4. Read as absolute
        // positions, they would give a cubic 1/8 of 8, which is 1.
        curve.ChangePoint(new Vector3(0, 0, 0), Vector3.Zero, Vector3.Zero, new Vector3(8, 8, 0));
        Assert.Equal(new Vector3(4, 4, 0), curve.GetPoint(0.5f));
    }

    [Fact]
    public void A_shake_without_strength_keeps_the_scale_and_calls_back_halfway()
    {
        // Starts at -1, outside the accepted range, so a callback that never comes fails the test.
        var called = -1f;
        var started = run.App.Stage.Time.GameTime;
        AnimationEncapsulation.DoShake(item, () => called = run.App.Stage.Time.GameTime - started, 0f, 0f);

        run.Seconds(1.1f);
        Assert.Equal(Vector2.One, item.Scale);
        Assert.InRange(called, 0.49f, 0.52f);
    }

    [Fact]
    public void A_pulse_lasts_58_57ths_of_a_second_and_repeats()
    {
        var pulse = AnimationEncapsulation.ButtonAnimationShack(item, 1f);
        Assert.Equal(58f / 57f, pulse.Duration, 4);
        var peak = 0f;
        // The scale swells and falls back, so the highest value has to be gathered frame by frame;
        // reading it once at the end could miss the peak.
        for (var frame = 0; frame < 12; frame++)
        {
            run.Frames(1);
            peak = MathF.Max(peak, item.Scale.X);
        }
        Assert.InRange(peak, 1.09f, 1.1f);
        // Nearly three pulse lengths of about 1.02 seconds pass, so a pulse that ran once would
        // have ended by now.
        run.Seconds(3f);
        Assert.True(pulse.IsActive);
    }

    [Fact]
    public void The_animator_wrapper_keeps_one_trigger_of_its_own_pending()
    {
        var animator = item.AddComponent(new Animator());
        var wrapper = item.AddComponent(new MainAnimator(animator));
        wrapper.ChangeAnimation("open");
        wrapper.ChangeAnimation("shut");
        Assert.False(animator.IsTriggerSet("open"));
        Assert.True(animator.IsTriggerSet("shut"));
    }

    [Fact]
    public void The_frame_rate_readout_shows_sixty_at_a_steady_sixty()
    {
        var fps = item.AddComponent(new FPS_GUI());
        run.Seconds(2.1f);
        Assert.Equal(60f, fps.FPS, 0);
    }
}
