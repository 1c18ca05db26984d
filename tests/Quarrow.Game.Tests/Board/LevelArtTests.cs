using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Game.Board;
using Quarrow.Game.Tests.Board.Support;

namespace Quarrow.Game.Tests.Board;

/// <summary>The pictures of a level made ahead, out of sight, before it starts.</summary>
public class LevelArtTests
{
    // Every kind of block but two: the stickman, whose figure is made as its board binds it, to walk to the board's
    // door, and the die, whose face is thrown as the level starts.
    [Theory]
    [InlineData(8)]
    [InlineData(10)]
    public void The_art_made_ahead_holds_every_picture_the_board_and_the_tray_first_show_each_at_the_size_it_shows(int width)
    {
        var rows = new[] { "#*mbxwr.", "fclkhBt.", "a.pg...." }
            .Select(row => row.PadRight(width, '.'))
            .Concat(Enumerable.Repeat(new string('.', width), width - 3));
        using var game = TestBoard.AtLevel(string.Join('\n', rows), tray: [1, 2, 3]);
        var holder = new Node("Ahead");
        game.Run.App.Stage.Root.Add(holder);

        LevelArt.Build(holder, game.Core.LevelInfo);
        game.Frames(1);

        var ahead = Pictures(holder);
        var shown = Pictures(game.Zone.woodParentRect).Concat(game.Zone.woodBuilder.widgetsPosition.SelectMany(Pictures)).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, picture => Assert.Contains(picture, ahead));
    }

    /// <summary>What each image under the node draws, and how many of its units a unit of the screen takes across.</summary>
    private static HashSet<(Sprite Sprite, float Scale)> Pictures(Node root)
    {
        var found = new HashSet<(Sprite, float)>();
        Walk(root);
        return found;

        void Walk(Node node)
        {
            if (!node.ActiveSelf)
            {
                return;
            }
            if (node.GetComponent<Image>() is { Enabled: true, Sprite: { } sprite } && node.Alpha > 0)
            {
                var m = node.WorldMatrix;
                var across = new Vector2(m.M11, m.M12).Length() * node.RectSize.X / sprite.Size.X;
                found.Add((sprite, MathF.Round(across, 3)));
            }
            foreach (var child in node.Children)
            {
                Walk(child);
            }
        }
    }
}
