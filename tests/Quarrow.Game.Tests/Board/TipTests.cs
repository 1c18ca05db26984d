/*
 * Checks three pieces of board guidance: the prop tip's seen flag, the looping hint pages and the
 * line mover. Each test hangs its nodes on the stage root of its own TestRun, since xUnit builds a
 * new instance per case. The tip test acts by destroying its node, while the two motion tests step
 * the run's clock and read positions.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board;
using Quarrow.Game.Board.Effects;
using Quarrow.Game.Board.Tips;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Tests.Support;

namespace Quarrow.Game.Tests.Board;

public sealed class TipTests : IDisposable
{
    private readonly TestRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(0, GameDefine.FIRST_PROP_CROSS_GUIDE)]
    [InlineData(1, GameDefine.FIRST_PROP_NINE_GUIDE)]
    [InlineData(-1, null)]
    public void A_prop_tip_remembers_itself_as_seen_when_it_goes_and_a_tip_of_no_prop_writes_nothing(int tipType, string? key)
    {
        // Both flags start at 1, so a 0 afterwards shows that the panel wrote it.
        CPlayerPrefs.SetInt(GameDefine.FIRST_PROP_CROSS_GUIDE, 1);
        CPlayerPrefs.SetInt(GameDefine.FIRST_PROP_NINE_GUIDE, 1);
        var node = Add("tip");
        node.AddComponent(new BombTipPanel { tipType = tipType, handImage = node.AddComponent(new Image()), handPointer = node, parentRect = node });

        node.Destroy();

        foreach (var guide in new[] { GameDefine.FIRST_PROP_CROSS_GUIDE, GameDefine.FIRST_PROP_NINE_GUIDE })
        {
            // With a null key neither guide matches, so both must still be 1.
            Assert.Equal(guide == key ? 0 : 1, CPlayerPrefs.GetInt(guide));
        }
    }

    [Fact]
    public void A_hint_page_rises_until_it_reaches_the_top_and_starts_again_below()
    {
        var up = Add("up");
        var down = Add("down");
        // Starts 0.02 world units short of the top, so one frame reaches 206.99 and the next wraps
        // to -388.
        up.Position = new Vector2(0, 206.99f - (0.02f * BoardZone.WorldUnit));
        down.Position = new Vector2(0, 0);
        Add("strip").AddComponent(new HintRefresh { upPage = up, downPage = down });

        run.Frames(1);
        Assert.Equal(206.99f, up.Position.Y, 2);
        run.Frames(1);
        Assert.Equal(new Vector2(0, -388), up.Position);
    }

    [Fact]
    public void Every_segment_of_a_line_mover_takes_its_time_and_a_jump_none()
    {
        Node Point(float x) => Add($"p{x}").Also(n => n.Position = new Vector2(x, 0));
        var line = Add("line").AddComponent(new TransLine_1 { pos1 = Point(100), pos2 = Point(-50), pos3 = Point(200), pos4 = Point(300), time = 0.5f });

        // Three timed segments of 0.5 s make 1.5 s; were the jump to -50 timed too, 300 would not
        // be reached by 1.52 s.
        line.OnMove();
        run.Seconds(0.48f);
        Assert.NotEqual(100, line.Node.Position.X, 1);
        run.Seconds(0.54f);
        Assert.NotEqual(200, line.Node.Position.X, 1);
        run.Seconds(0.5f);
        Assert.Equal(300, line.Node.Position.X, 1);
    }

    private Node Add(string name)
    {
        var node = new Node(name);
        node.SetParent(run.App.Stage.Root);
        return node;
    }
}

internal static class NodeAlso
{
    public static Node Also(this Node node, Action<Node> act)
    {
        act(node);
        return node;
    }
}
