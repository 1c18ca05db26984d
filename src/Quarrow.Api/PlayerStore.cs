using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Quarrow.Api;

/// <summary>One player's stored record.</summary>
public sealed record PlayerRecord(long Id, string Name, int Coins, int BestScore, int NormalLevel, int ChallengeLevel);

/// <summary>One row of a ranking: a player, the score ranked on and the 1-based rank.</summary>
public sealed record RankRow(long Id, string Name, int Score, int Rank);

/// <summary>
/// The players, their best scores and their weekly scores, in SQLite. A player is known by the hash
/// of the installation token, never by the token itself. Every statement is parameterised. Each call
/// opens its own pooled connection, so requests on many threads don't share one.
/// </summary>
public sealed partial class PlayerStore
{
    private readonly string connectionString;

    public PlayerStore(string databasePath)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(databasePath));
        if (folder is not null)
        {
            Directory.CreateDirectory(folder);
        }
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = databasePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 10,
        }.ToString();
        using var connection = Open();
        Execute(connection, Schema);
    }

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS players(
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            token_hash BLOB NOT NULL UNIQUE,
            name TEXT NOT NULL DEFAULT '',
            coins INTEGER NOT NULL DEFAULT 0,
            best_score INTEGER NOT NULL DEFAULT 0,
            normal_level INTEGER NOT NULL DEFAULT 0,
            challenge_level INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX IF NOT EXISTS players_by_score ON players(best_score DESC, id);
        CREATE TABLE IF NOT EXISTS week_scores(
            week INTEGER NOT NULL,
            player INTEGER NOT NULL REFERENCES players(id),
            score INTEGER NOT NULL,
            PRIMARY KEY(week, player)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS week_by_score ON week_scores(week, score DESC, player);
        """;

    /// <summary>The id of the token's player, made on first login; a later login renames it.</summary>
    public long Login(string token, string name)
    {
        using var connection = Open();
        using var command = Command(connection, """
            INSERT INTO players(token_hash, name) VALUES($hash, $name)
            ON CONFLICT(token_hash) DO UPDATE SET name = excluded.name
            RETURNING id
            """, ("$hash", Hash(token)), ("$name", name));
        return (long)command.ExecuteScalar()!;
    }

    /// <summary>The token's player id, or null when it never logged in.</summary>
    public long? Find(string token)
    {
        using var connection = Open();
        using var command = Command(connection, "SELECT id FROM players WHERE token_hash = $hash", ("$hash", Hash(token)));
        return command.ExecuteScalar() is long id ? id : null;
    }

    public PlayerRecord? Get(long id)
    {
        using var connection = Open();
        using var command = Command(connection,
            "SELECT id, name, coins, best_score, normal_level, challenge_level FROM players WHERE id = $id", ("$id", id));
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? new PlayerRecord(reader.GetInt64(0), reader.GetString(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt32(4), reader.GetInt32(5))
            : null;
    }

    /// <summary>Stores an upload. The best score only ever rises, and this week's score with it.</summary>
    public void Upload(long id, int coins, int bestScore, int normalLevel, int challengeLevel, long week)
    {
        using var connection = Open();
        using var transaction = connection.BeginTransaction();
        using (var update = Command(connection, """
            UPDATE players SET coins = $coins, best_score = MAX(best_score, $best),
                normal_level = $normal, challenge_level = $challenge
            WHERE id = $id
            """, ("$coins", coins), ("$best", bestScore), ("$normal", normalLevel), ("$challenge", challengeLevel), ("$id", id)))
        {
            update.Transaction = transaction;
            update.ExecuteNonQuery();
        }
        if (bestScore > 0)
        {
            using var weekly = Command(connection, """
                INSERT INTO week_scores(week, player, score) VALUES($week, $id, $score)
                ON CONFLICT(week, player) DO UPDATE SET score = MAX(score, excluded.score)
                """, ("$week", week), ("$id", id), ("$score", bestScore));
            weekly.Transaction = transaction;
            weekly.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    /// <summary>Stores many players at once, each with a best score this week too: how a benchmark fills the store.</summary>
    internal void Import(IEnumerable<(string Token, string Name, int Score)> players, long week)
    {
        using var connection = Open();
        using var transaction = connection.BeginTransaction();
        using var player = Command(connection, "INSERT INTO players(token_hash, name, best_score) VALUES($hash, $name, $score) RETURNING id",
            ("$hash", Array.Empty<byte>()), ("$name", ""), ("$score", 0));
        using var weekly = Command(connection, "INSERT INTO week_scores(week, player, score) VALUES($week, $id, $score)",
            ("$week", week), ("$id", 0L), ("$score", 0));
        player.Transaction = weekly.Transaction = transaction;
        foreach (var (token, name, score) in players)
        {
            player.Parameters["$hash"].Value = Hash(token);
            player.Parameters["$name"].Value = name;
            player.Parameters["$score"].Value = score;
            weekly.Parameters["$id"].Value = (long)player.ExecuteScalar()!;
            weekly.Parameters["$score"].Value = score;
            weekly.ExecuteNonQuery();
        }
        transaction.Commit();
    }

    internal SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }

    internal static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value);
        }
        return command;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = Command(connection, sql);
        command.ExecuteNonQuery();
    }

    private static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
