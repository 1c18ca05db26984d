namespace Quarrow.Core.Tests;

/// <summary>Plays a headless game with random choices: mostly a random piece at a random cell where it fits, now and then a skill.</summary>
public sealed class RandomPlayer(HeadlessGame game, Random random)
{
    private static readonly HeroSkillType[] Skills = Enum.GetValues<HeroSkillType>();

    public HeroSkillType? LastSkill { get; private set; }

    /// <summary>Plays one move or one skill; false when no piece of the tray fits anywhere.</summary>
    public bool Step()
    {
        LastSkill = null;
        if (random.Next(12) == 0)
        {
            LastSkill = CollectionHelper.GetRandomItem(Skills, random);
            game.UseSkill(LastSkill.Value, random.Next(1, game.Board.BoardSize + 1));
            return true;
        }

        var pieces = game.Tray.Widgets.ToList();
        CollectionHelper.Shuffle(pieces, random);
        foreach (var piece in pieces)
        {
            var fits = Fits(game, piece);
            if (fits.Count > 0)
            {
                Assert.True(game.Place(piece, CollectionHelper.GetRandomItem(fits, random)));
                return true;
            }
        }

        return false;
    }

    /// <summary>Every board cell where the piece's reference cell may go.</summary>
    public static List<GridPoint> Fits(HeadlessGame game, TrayPiece piece)
    {
        var fits = new List<GridPoint>();
        var n = game.Board.BoardSize;
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                var hint = new GridPoint(x, y);
                var fit = game.Core.HandleCombine(piece.CombineInfoAt(hint), out _);
                Assert.Equal(fit, piece.FitsAt(game.Board, hint));
                if (fit)
                {
                    fits.Add(hint);
                }
            }
        }

        return fits;
    }
}
