namespace Quarrow.Game.Home.Ranking;

/// <summary>
/// Where the ranking list comes from: the server's "play/topRanking" call, which the platform services
/// plug in through <see cref="RankingSource.Current"/>. Without one the request fails at once.
/// </summary>
public interface IRankingSource
{
    /// <summary>Asks for the list: <paramref name="onSuccess"/> gets the reply's text, <paramref name="onError"/> a message and a code.</summary>
    void DownRankListData(Action<string> onSuccess, Action<string, int> onError, Action onPost);
}

public static class RankingSource
{
    public static IRankingSource Current
    {
        get => App.Current.Singletons.GetOrCreate<IRankingSource>(typeof(RankingSource), static () => new Offline());
        set => App.Current.Singletons.Set(typeof(RankingSource), value);
    }

    private sealed class Offline : IRankingSource
    {
        public void DownRankListData(Action<string> onSuccess, Action<string, int> onError, Action onPost) => onError("no ranking server", -1);
    }
}
