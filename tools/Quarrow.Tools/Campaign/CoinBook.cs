using Quarrow.Game;
using Quarrow.Game.Framework.Data;

namespace Quarrow.Tools.Campaign;

/// <summary>
/// The player's coins as the game's own events tell them: every rise of the balance is a credit, every spend
/// the game reports is a debit. The balance must always be what they add up to, never below zero, and a
/// restart must find on disk what the last run held.
/// </summary>
internal sealed class CoinBook
{
    private int expected = -1;
    private int spentUnreported;

    public int Credited { get; private set; }

    public int Spent { get; private set; }

    public int Balance => expected;

    /// <summary>The first fault seen, or null.</summary>
    public string? Fault { get; private set; }

    /// <summary>Follows a new run: its stored balance must be the one the last run ended with.</summary>
    public void Follow(App app)
    {
        var user = app.UserData;
        if (expected >= 0 && user.Coins != expected)
        {
            Note($"a restart found {user.Coins} coins, the last run ended with {expected}");
        }
        expected = user.Coins;
        var last = user.Coins;
        user.EvtMoneyChange += coins =>
        {
            var change = coins - last;
            last = coins;
            if (change > 0)
            {
                Credited += change;
                expected += change;
            }
            else if (change < 0)
            {
                spentUnreported -= change;
            }
            if (coins < 0)
            {
                Note($"the balance went to {coins}");
            }
        };
        app.PlayerEvents = new Spends(app.PlayerEvents, this);
    }

    /// <summary>Every fall of the balance must have been reported as a spend by the time the frame ends.</summary>
    public void Check(App app)
    {
        if (spentUnreported != 0)
        {
            Note($"{spentUnreported} coins went without a spend being reported");
            spentUnreported = 0;
        }
        if (app.UserData.Coins != expected)
        {
            Note($"the balance is {app.UserData.Coins}, the credits and spends make {expected}");
            expected = app.UserData.Coins;
        }
    }

    private void Note(string fault) => Fault ??= fault;

    private void Debit(int count)
    {
        Spent += count;
        expected -= count;
        spentUnreported -= count;
    }

    private sealed class Spends(IPlayerEvents inner, CoinBook book) : IPlayerEvents
    {
        public void LogConsumeCoin(int count)
        {
            book.Debit(count);
            inner.LogConsumeCoin(count);
        }

        public void SendUserEventCustom(string eventName, string additional) => inner.SendUserEventCustom(eventName, additional);
    }
}
