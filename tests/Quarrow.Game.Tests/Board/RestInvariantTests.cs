/*
 * Plays seeded random games and compares views with model at each rest. RandomBoard writes a level
 * as text, TestBoard loads it, and PlayOneMove drags one tray piece per turn while the test
 * decides whether to let the board settle. One Random feeds the board and then the moves, so the
 * order of draws is part of what a seed means: an extra draw changes the rest of that seed's game.
 * The log of moves goes into the failure message.
 */
using System.Text;
using Quarrow.Core;
using Quarrow.Driving;
using Quarrow.Engine.Input;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Tests.Board.Support;

namespace Quarrow.Game.Tests.Board;

/// <summary>
/// Real pieces dragged with pointer events at random speeds, some dropped while the last move still plays, on
/// boards holding every block type: whenever the board comes to rest, the views show the model.
/// </summary>
public class RestInvariantTests
{
    /// <summary>Types whose rule moves or replaces a block after a move: only a view of their own can follow it.</summary>
    private static readonly BlockType[] Moving =
        [BlockType.Dice, BlockType.Toy, BlockType.Stickman, BlockType.Random, BlockType.Key, BlockType.MagicHatStars];

    /// <summary>
    /// Static initialisers run in text order, so Moving must stay declared above this field or the
    /// filter would read a null array. A moving type gets in once BlockTemplates reports a view of
    /// its own for it.
    /// </summary>
    private static readonly char[] Specials =
    [
        .. BoardText.Types.Where(t => t.Key != '#' && (!Moving.Contains(t.Value) || BlockTemplates.HasOwnView(t.Value))).Select(t => t.Key),
        'i', 'o', 'I', 'O',
    ];

    /// <summary>
    /// Seeds 100 to 123: an even seed plays on a board 8 wide, an odd one on a board 10 wide.
    /// </summary>
    public static TheoryData<int, int> Seeds => [.. Enumerable.Range(100, 24).Select(s => (s % 2 == 0 ? 8 : 10, s))];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Every_rest_shows_the_model(int width, int seed)
    {
        var random = new Random(seed);
        using var game = TestBoard.AtLevel(RandomBoard(width, random), seed: seed,
            goals: [new Goal(BlockType.Star, 30), new Goal(BlockType.Ice, 10)], elements: [BlockType.Star, BlockType.Magnet, BlockType.SpecialBlock, BlockType.TimerBomb]);
        var log = new List<string>();
        for (var move = 0; move < 24 && !game.Table.WinOrOver(); move++)
        {
            PlayOneMove(game, random, log);
            // One time in three the check is skipped, so the next move starts on a board that may
            // still be playing the last one.
            if (random.Next(3) > 0)
            {
                game.RunUntilRest();
                var faults = RestCheck.Faults(game.Zone, game.Model);
                Assert.True(faults.Count == 0, $"after move {move} on seed {seed}:\n{string.Join("\n", faults)}\n{string.Join("\n", log)}");
            }
        }
        // The loop can end on a move that was not run to rest, so the board settles once more
        // before the final check.
        game.RunUntilRest();
        Assert.Empty(RestCheck.Faults(game.Zone, game.Model));
    }

    private static void PlayOneMove(TestBoard game, Random random, List<string> log)
    {
        var slots = Enumerable.Range(0, 3).Where(slot => game.Piece(slot) != null).ToList();
        if (slots.Count == 0)
        {
            // With the tray empty there is nothing to drag; this turn just lets 1 to 29 frames
            // pass.
            game.Frames(random.Next(1, 30));
            return;
        }
        var slot = slots[random.Next(slots.Count)];
        var widget = game.Piece(slot)!;
        var n = game.Model.BoardSize;
        var fitting = new List<(int, int)>();
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                if (widget.Piece!.FitsAt(game.Model, new GridPoint(x, y)))
                {
                    fitting.Add((x, y));
                }
            }
        }
        // When the piece fits somewhere, three drags in four aim at such a cell. The others take
        // any point from -2 to n + 1, so on a width of 8 a target such as (-2, 9) tests a drop
        // outside the board.
        var to = fitting.Count > 0 && random.Next(4) > 0 ? fitting[random.Next(fitting.Count)] : (random.Next(-2, n + 2), random.Next(-2, n + 2));
        log.Add($"slot {slot}, shape {widget.id}, fits {widget.State}, to {to}");
        // One drag in eight ends without a release, which leaves the touch down for the branch
        // below.
        var held = game.Drag(slot, to, steps: random.Next(1, 25), framesPerStep: random.Next(1, 3), release: random.Next(8) > 0);
        if (game.Run.App.Stage.Input.Touches.Count > 0)
        {
            // Still pressed: let go somewhere else, or lose the window's focus.
            if (random.Next(2) == 0)
            {
                game.Run.App.Post(new FocusEvent(false));
                // A frame runs between the two events so that the loss of focus is handled before
                // focus returns.
                game.Frames(1);
                game.Run.App.Post(new FocusEvent(true));
            }
            else
            {
                game.Post(PointerPhase.Up, game.FingerFor(held, random.Next(n), random.Next(n)));
            }
        }
        game.Frames(random.Next(0, 40));
    }

    private static string RandomBoard(int width, Random random)
    {
        var cells = new char[width, width];
        for (var y = 0; y < width; y++)
        {
            for (var x = 0; x < width; x++)
            {
                cells[x, y] = '.';
            }
        }
        for (var y = 0; y < width; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Cells reserved by a 'B' are skipped, and about half of the free ones stay empty.
                if (cells[x, y] != '.' || random.Next(100) < 50)
                {
                    continue;
                }
                var c = random.Next(3) == 0 ? Specials[random.Next(Specials.Length)] : '#';
                // A 'B' covers two by two cells from its top left corner. In the last column or
                // row, or where the cell to its right is already reserved by a 'B' one row up, it
                // becomes a plain block.
                if (c == 'B' && !(x + 1 < width && y + 1 < width && cells[x + 1, y] == '.' && cells[x, y + 1] == '.' && cells[x + 1, y + 1] == '.'))
                {
                    c = '#';
                }
                cells[x, y] = c;
                if (c == 'B')
                {
                    cells[x + 1, y] = cells[x, y + 1] = cells[x + 1, y + 1] = '_';
                }
            }
        }
        var text = new StringBuilder();
        for (var y = 0; y < width; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // The reservation mark exists only in this method. The level text names a 'B' by
                // its corner alone, so its other three cells are written as empty.
                text.Append(cells[x, y] == '_' ? '.' : cells[x, y]);
            }
            text.Append('\n');
        }
        return text.ToString();
    }
}
