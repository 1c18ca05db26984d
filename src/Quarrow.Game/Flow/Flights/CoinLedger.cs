using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Data;

namespace Quarrow.Game.Flow.Flights;

/// <summary>
/// The coins of one flight that are still in the air. Each landing credits its share; whatever has not landed
/// when the flight's node goes (the page changes, the game quits) is credited then, so an earned reward is
/// credited in full and exactly once.
/// </summary>
public sealed class CoinLedger : Component
{
    private int owed;
    private Action<int>? credit;

    public int Owed => owed;

    /// <summary>
    /// A ledger on <paramref name="host"/> for <paramref name="coins"/> coins to credit as they land, to the player or
    /// through <paramref name="credit"/> when given.
    /// </summary>
    public static CoinLedger Open(Node host, int coins, Action<int>? credit = null)
    {
        var ledger = host.AddComponent(new CoinLedger());
        ledger.owed = Math.Max(0, coins);
        ledger.credit = credit;
        return ledger;
    }

    /// <summary>More coins set off towards the counter.</summary>
    public void Owe(int coins) => owed += Math.Max(0, coins);

    /// <summary>Credits a landing's share, never more than is owed.</summary>
    public int Land(int share)
    {
        var paid = Math.Clamp(share, 0, owed);
        owed -= paid;
        if (paid > 0)
        {
            if (credit != null)
            {
                credit(paid);
            }
            else
            {
                UserData.Instance.AddCoins(paid);
            }
        }
        return paid;
    }

    /// <summary>Credits everything still owed at once.</summary>
    public void Settle() => Land(owed);

    protected override void OnCreate()
    {
        if (Stage is { } stage)
        {
            stage.QuitRequested += Settle;
        }
    }

    protected override void OnDisable() => Settle();

    protected override void OnDestroy()
    {
        if (Stage is { } stage)
        {
            stage.QuitRequested -= Settle;
        }
        Settle();
    }
}
