/*
 * Covers pooled effects and on-screen tips, both timed by the frames of a headless run. The
 * constructor registers one effect template in the shared cache, and GameEffectManager then hands
 * out copies by that name and takes them back when their time is over. Tips go through the live
 * TipController, which holds one at a time.
 */
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Effects;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Framework.Effects;

public class EffectTests : IDisposable
{
    private readonly TestRun run = new();

    public EffectTests() =>
        EffectCacheAsset.Instance!.Add(new EffectAssetConfig("ice_exp", () => new Node("ice_exp").AddComponent(new BaseEffect())));

    public void Dispose() => run.Dispose();

    [Fact]
    public void An_effect_plays_where_it_is_asked_and_goes_back_to_its_pool_after_its_duration_from_the_last_play()
    {
        var effect = GameEffectManager.Instance.ShowEffect("ice_exp", new Vector2(100, 200))!;
        Assert.Equal(new Vector2(100, 200), effect.Node.WorldPosition);

        run.Seconds(1f);
        effect.Play();
        // Play restarts the clock: 2.5 seconds after the effect was shown only 1.5 have counted,
        // so it is still active. At 2.1 seconds from the replay it has been put away.
        run.Seconds(1.5f);
        Assert.True(effect.Node.ActiveSelf);
        run.Seconds(0.6f);
        Assert.False(effect.Node.ActiveSelf);

        Assert.Same(effect, GameEffectManager.Instance.ShowEffect("ice_exp", Vector2.Zero));
        Assert.Null(GameEffectManager.Instance.ShowEffect("no_such_effect", Vector2.Zero));
    }

    [Fact]
    public void An_effect_under_a_hidden_owner_moves_to_the_scene_root_and_keeps_its_place()
    {
        var owner = new Node("owner") { Position = new Vector2(50, 50) };
        owner.SetParent(run.App.Stage.Root);
        var effect = GameEffectManager.Instance.ShowEffect("ice_exp", Vector2.Zero, owner, 2f)!;
        effect.SetScale(0.5f);
        // An effect below an inactive node would not be seen, so Play has to move it to the stage
        // root. The world position set just before and the 0.5 scale must survive the change of
        // parent.
        owner.SetActive(false);

        effect.Node.WorldPosition = new Vector2(80, 90);
        effect.Play();

        Assert.Same(run.App.Stage.Root, effect.Node.Parent);
        Assert.Equal(new Vector2(80, 90), effect.Node.WorldPosition);
        Assert.Equal(new Vector2(0.5f), effect.Node.Scale);
    }

    [Fact]
    public void A_new_tip_ends_the_one_on_screen_whose_completion_never_runs()
    {
        var done = new List<string>();
        var tips = TipController.Live!;
        tips.ShowTip("first", () => done.Add("first"));
        var first = tips.Tip!;
        run.Seconds(0.5f);

        tips.ShowTip("second", () => done.Add("second"));
        Assert.False(first.IsAlive);
        // By now 1.9 seconds have passed since the first tip and 1.4 since the second. The second
        // completes by 1.55, so the first would already have reported had its completion not been
        // dropped.
        run.Seconds(1.4f);
        Assert.Empty(done);
        run.Seconds(0.15f);

        Assert.Equal(["second"], done);
        Assert.Null(tips.Tip);
    }
}
