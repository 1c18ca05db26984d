namespace Quarrow.Game.Home.Ranking;

/// <summary>
/// Where the ranking list comes from: the server's "play/topRanking" call, which the platform services
/// answer through <see cref="RankingSource.Current"/>: by default the game's API client, and without
/// one (a run with no services) the request fails at once.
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
        get => App.Current.Singletons.GetOrCreate<IRankingSource>(typeof(RankingSource), static () => new Server());
        set => App.Current.Singletons.Set(typeof(RankingSource), value);
    }

    private sealed class Server : IRankingSource
    {
        public void DownRankListData(Action<string> onSuccess, Action<string, int> onError, Action onPost)
        {
            if (Services.Api.HttpRequest.Live is { } client)
            {
                client.DownRankListData(onSuccess, onError, onPost);
            }
            else
            {
                onError("no ranking server", -1);
            }
        }
    }
}
