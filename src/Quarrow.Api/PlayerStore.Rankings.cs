/*
 * Works out ranks in two ways that have to agree: the lists number their rows in query order,
 * while one player's rank is counted as one plus the rows ahead. Both order by score descending
 * and then by lower id, so a change to the tie rule has to be made in all four queries. Each query
 * runs on a connection opened for that call and disposed with it.
 */
using Microsoft.Data.Sqlite;

namespace Quarrow.Api;

// The two rankings: all-time best scores, and this week's. Ties go to the player who joined first.
public sealed partial class PlayerStore
{
    public IReadOnlyList<RankRow> TopScores(int count)
    {
        using var connection = Open();
        using var command = Command(connection,
            "SELECT id, name, best_score FROM players ORDER BY best_score DESC, id LIMIT $count", ("$count", count));
        return Rows(command);
    }

    /// <summary>The player's place by best score: one more than the players ahead.</summary>
    public int ScoreRank(long id, int bestScore)
    {
        using var connection = Open();
        // With scores 50, 40 and 40 for ids 1, 2 and 3, player 3 has one higher score and one
        // earlier tie, so the rank is 1 + 1 + 1 = 3, the same place TopScores gives.
        using var command = Command(connection, """
            SELECT (SELECT COUNT(*) FROM players WHERE best_score > $score)
                 + (SELECT COUNT(*) FROM players WHERE best_score = $score AND id < $id)
            """, ("$score", bestScore), ("$id", id));
        // SQLite integers arrive as a boxed long, which has to be unboxed as long before it can be
        // narrowed to int.
        return 1 + (int)(long)command.ExecuteScalar()!;
    }

    public IReadOnlyList<RankRow> TopOfWeek(long week, int count)
    {
        using var connection = Open();
        using var command = Command(connection, """
            SELECT w.player, p.name, w.score FROM week_scores w JOIN players p ON p.id = w.player
            WHERE w.week = $week ORDER BY w.score DESC, w.player LIMIT $count
            """, ("$week", week), ("$count", count));
        return Rows(command);
    }

    /// <summary>The player's row of that week, or null when the player scored nothing in it.</summary>
    public RankRow? WeekRow(long id, long week)
    {
        using var connection = Open();
        using var command = Command(connection, """
            SELECT p.name, w.score,
                1 + (SELECT COUNT(*) FROM week_scores o WHERE o.week = $week AND o.score > w.score)
                  + (SELECT COUNT(*) FROM week_scores o WHERE o.week = $week AND o.score = w.score AND o.player < $id)
            FROM week_scores w JOIN players p ON p.id = w.player
            WHERE w.week = $week AND w.player = $id
            """, ("$week", week), ("$id", id));
        using var reader = command.ExecuteReader();
        return reader.Read() ? new RankRow(id, reader.GetString(0), reader.GetInt32(1), reader.GetInt32(2)) : null;
    }

    /// <summary>
    /// Needs the columns as id, name, score, and rows sorted from first place down: the rank is
    /// just the position read, so a query that skipped rows would still number from 1.
    /// </summary>
    private static List<RankRow> Rows(SqliteCommand command)
    {
        var rows = new List<RankRow>();
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            rows.Add(new RankRow(reader.GetInt64(0), reader.GetString(1), reader.GetInt32(2), rows.Count + 1));
        }
        return rows;
    }
}
