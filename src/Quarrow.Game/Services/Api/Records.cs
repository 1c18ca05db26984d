namespace Quarrow.Game.Services.Api;

public enum AuthType
{
    Facebook = 1,
    Google = 2,
    Guest = 3,
}

/// <summary>Who logs in; only the kind and the first name are sent.</summary>
public sealed class PlayerModel(AuthType authType, string id, string firstName, string lastName, string email, string profileUrl)
{
    public AuthType authType { get; } = authType;

    public string UserNick { get; } = firstName;

    public string uniqId { get; } = id;

    public string lastName { get; } = lastName;

    public string email { get; } = email;

    public string profileUrl { get; } = profileUrl;
}

/// <summary>The counters uploaded for a player.</summary>
public sealed record PlayerUserData(string UserId, int Coins, int CurChallengeMaxLevel, int CurNormalMaxLevel, int HighestScore);
