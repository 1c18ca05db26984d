using System.Numerics;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Services.Api;

namespace Quarrow.Game.Home.Ranking;

/// <summary>One row of the weekly ranking.</summary>
public sealed record RankDataItem(int mPlayerId, int mOrder, int mIconId, string mName, int mHighestScore);

/// <summary>
/// The weekly ranking of an earlier version: nothing opens it now. On its first frame it asks the
/// server for the week's list and makes one bare row for each player of the reply.
/// </summary>
public sealed class UIRank : Dialog
{
    public const string TemplateName = "UIRank";
    public const int curPlayerId = 18;
    public const int Rows = 30;

    private Node? container;

    public List<RankDataItem> Items { get; } = new(Rows);

    public Node? mBody { get; private set; }

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    public override void Show()
    {
        base.Show();
        if (mBody != null)
        {
            mBody.Position = new Vector2(0, 3000);
        }
    }

    protected override void Start()
    {
        var request = new ApiGlobalDailyRank(Node) { OnSuccess = OnRanking, OnCacheRestore = OnRanking, OnError = (_, _) => App.Current.PlatformAPI.ReportEvent("getranklist", "fail", "") };
        request.Request(false);
    }

    /// <summary>Turns each player of the reply into a row; an entry without an id counts as player 0.</summary>
    public void OnRanking(string reply)
    {
        if (ApiGlobalDailyRank.ParseResponse(reply) is not { } week)
        {
            return;
        }
        foreach (var friend in week.friendItems)
        {
            if (!int.TryParse(friend.Id, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id))
            {
                App.Current.Log.LogInformation("player.Id is empty");
            }
            Items.Add(new RankDataItem(id, friend.Ranking, friend.HeadId, friend.Name, friend.Stars));
            if (container != null)
            {
                Kit.Box(container, "Row", 0, -Items.Count * 100, 800, 90);
            }
        }
    }

    private static Node Build()
    {
        var dialog = new UIRank();
        return Kit.Dialog(dialog, new Vector2(900, 1400), "ranking", () => dialog.Close(), paper =>
        {
            dialog.mBody = paper;
            dialog.container = Kit.Box(paper, "Rows", 0, 600, 800, 0);
        });
    }
}

/// <summary>The sign-up of an earlier version: nothing opens it now. Its confirm button logs in as a guest and closes.</summary>
public sealed class UIRegister : Dialog
{
    public const string TemplateName = "UIRegister";

    public int index { get; private set; } = -1;

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    public void OnConfirm()
    {
        var login = new ApiUserLogin(Node)
        {
            OnSuccess = reply =>
            {
                try
                {
                    if ((JsonNode.Parse(reply) as JsonObject)?["data"]?["userId"] is { } id)
                    {
                        UserData.Instance.UserId = id.ToString();
                    }
                }
                catch (System.Text.Json.JsonException)
                {
                    App.Current.Log.LogError("账号注册失败");
                }
                Close();
            },
            OnError = (_, _) =>
            {
                App.Current.Log.LogError("账号注册失败");
                Close();
            },
        };
        login.Request(new PlayerModel(AuthType.Guest, "", UserData.Instance.PlayerName, "", "", ""));
    }

    private static Node Build()
    {
        var dialog = new UIRegister();
        return Kit.Dialog(dialog, new Vector2(860, 600), "rename", () => dialog.Close(), paper =>
            Kit.Button(paper, "Confirm", ButtonTone.Go, 0, -120, 400, 140, "ok", dialog.OnConfirm));
    }
}
