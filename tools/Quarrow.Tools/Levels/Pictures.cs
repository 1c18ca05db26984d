namespace Quarrow.Tools.Levels;

/// <summary>
/// The board pictures the levels start from: drawn pictures and patterns made to a rule, all symmetric
/// about the board's middle line. A picture is a grid of '#' (a block), 'o' (a block where the level's
/// special blocks go first) and '.' (an empty cell). No row or column of a picture is full.
/// </summary>
internal static class Pictures
{
    private static readonly string[] Eight =
    [
        "........|..#..#..|.######.|.#o##o#.|.######.|..#..#..|.##..##.|........", // owl
        "........|.##..##.|#o####o.|#######.|.#####..|..###...|...#....|........", // heart
        "...##...|..#oo#..|.#....#.|#..##..#|#..##..#|.#....#.|..#oo#..|...##...", // ring
        "........|...##...|..####..|.##oo##.|...##...|...##...|..#..#..|........", // tree
        "#......#|.#....#.|..#..#..|...oo...|...oo...|..#..#..|.#....#.|#......#", // cross
        "........|.######.|.#....#.|.#.oo.#.|.#.oo.#.|.#....#.|.######.|........", // window
        "..#..#..|..#..#..|..#oo#..|........|........|..#oo#..|..#..#..|..#..#..", // gates
        "........|..####..|.#o..o#.|.#....#.|.#.##.#.|.#....#.|..####..|........", // face
        "##....##|#o....o#|........|...##...|...##...|........|#o....o#|##....##", // corners
        "...#....|..###...|.##o##..|...#....|...#....|.#.#.#..|..###...|........", // anchor
        "........|.#.#.#..|.#####..|.#o#o#..|.#####..|..###...|...#....|........", // crown
        ".#....#.|##....##|...oo...|..####..|..####..|...oo...|##....##|.#....#.", // butterfly
    ];

    private static readonly string[] Ten =
    [
        "..........|..##..##..|.#o####o#.|.########.|.########.|..######..|...####...|....##....|..........|..........", // heart
        "....##....|...#oo#...|..#....#..|.#......#.|#...##...#|#...##...#|.#......#.|..#....#..|...#oo#...|....##....", // ring
        "..........|....##....|...####...|..##oo##..|.########.|....##....|....##....|...#..#...|..........|..........", // tree
        "#........#|.#......#.|..#....#..|...#..#...|....oo....|....oo....|...#..#...|..#....#..|.#......#.|#........#", // cross
        "..........|.########.|.#......#.|.#.####.#.|.#.#oo#.#.|.#.#oo#.#.|.#.####.#.|.#......#.|.########.|..........", // frames
        "...#..#...|...#..#...|...#oo#...|...#..#...|..........|..........|...#..#...|...#oo#...|...#..#...|...#..#...", // gates
        "..........|...####...|..#....#..|.#.o..o.#.|.#......#.|.#.#..#.#.|.#..##..#.|..#....#..|...####...|..........", // smile
        "##......##|#o......o#|..........|....##....|...####...|...####...|....##....|..........|#o......o#|##......##", // corners
        "....#.....|...###....|..##o##...|....#.....|....#.....|.#..#..#..|.##.#.##..|..#####...|..........|..........", // anchor
        "..........|.#..#..#..|.########.|.#o#..#o#.|.########.|..######..|...####...|..........|..........|..........", // crown
        ".#......#.|##......##|....oo....|...####...|..######..|..######..|...####...|....oo....|##......##|.#......#.", // butterfly
        "..........|..#....#..|...#..#...|..######..|.##o##o##.|.########.|.#.#..#.#.|.#......#.|..##..##..|..........", // bug
    ];

    /// <summary>The drawn pictures for a board of side <paramref name="n"/>.</summary>
    public static IReadOnlyList<string> Drawn(int n) => n == 8 ? Eight : Ten;

    /// <summary>Reads a picture into rows of characters.</summary>
    public static char[,] Read(string picture, int n)
    {
        var rows = picture.Split('|');
        var grid = new char[n, n];
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                grid[y, x] = rows[y][x];
            }
        }

        return grid;
    }

    /// <summary>
    /// A pattern made to rule <paramref name="kind"/> with the draws of <paramref name="random"/>:
    /// rings with gates, corner brackets, diamonds, corridors, islands and mirrored blossoms.
    /// </summary>
    public static char[,] Pattern(int kind, int n, Random random)
    {
        var grid = new char[n, n];
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                grid[y, x] = '.';
            }
        }

        var half = n / 2;
        switch (kind % 6)
        {
            case 0: // a ring with a gate in the middle of each side
                var inset = random.Next(0, 2);
                for (var i = inset; i < n - inset; i++)
                {
                    if (Math.Abs((2 * i) - (n - 1)) > 1 + (2 * random.Next(0, 2)))
                    {
                        Mirror(grid, i, inset, '#');
                        Mirror(grid, inset, i, '#');
                    }
                }

                Mirror(grid, half - 1, half - 1, 'o');
                break;
            case 1: // brackets in the corners
                var arm = random.Next(2, half);
                for (var i = 0; i < arm; i++)
                {
                    Mirror(grid, i + 1, 1, '#');
                    Mirror(grid, 1, i + 1, '#');
                }

                Mirror(grid, 2, 2, 'o');
                break;
            case 2: // a diamond outline
                var reach = random.Next(half - 2, half);
                for (var i = 0; i <= reach; i++)
                {
                    Mirror(grid, half - 1 - i, half - 1 - (reach - i), '#');
                }

                Mirror(grid, half - 1, half - 1, 'o');
                break;
            case 3: // corridors: upright walls with a door
                var step = random.Next(3, 5);
                for (var x = random.Next(0, 2); x < half - 1; x += step)
                {
                    for (var y = 0; y < half - 2; y++)
                    {
                        Mirror(grid, x, y, '#');
                    }
                }

                Mirror(grid, 1, half - 2, 'o');
                break;
            case 4: // islands of two by two
                for (var y = random.Next(0, 2); y + 1 < half; y += 3)
                {
                    for (var x = (y / 3 % 2) + random.Next(0, 2); x + 1 < half; x += 3)
                    {
                        Mirror(grid, x, y, 'o');
                        Mirror(grid, x + 1, y, '#');
                        Mirror(grid, x, y + 1, '#');
                        Mirror(grid, x + 1, y + 1, '#');
                    }
                }

                break;
            default: // a blossom: a random quarter, mirrored both ways
                var share = 0.2 + (random.NextDouble() * 0.15);
                for (var y = 0; y < half; y++)
                {
                    for (var x = 0; x < half; x++)
                    {
                        if (random.NextDouble() < share && (x + y > 1))
                        {
                            Mirror(grid, x, y, random.Next(5) == 0 ? 'o' : '#');
                        }
                    }
                }

                break;
        }

        return grid;
    }

    /// <summary>Sets (x, y) of the top-left quarter and its images in the other three quarters.</summary>
    private static void Mirror(char[,] grid, int x, int y, char mark)
    {
        var n = grid.GetLength(0);
        grid[y, x] = grid[y, n - 1 - x] = grid[n - 1 - y, x] = grid[n - 1 - y, n - 1 - x] = mark;
    }
}
