/*
 * Shows the ranking dialog, from the server request to the finished rows, and lets the player edit
 * the own name inside it. Show sends the request through RankingSource, and a reply that parses
 * starts the AddRows routine, which fills the scrolling list and then builds the player's own row
 * beneath it. The renaming methods work on the label that this last step stores, so they have no
 * name to show or replace before it has run. Build creates the node tree once and leaves the own
 * row and the name editor hidden until they are needed.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Microsoft.Extensions.Logging;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Time;
using Quarrow.Engine.Tweening;
using Quarrow.Engine.UI;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Home.Settings;

namespace Quarrow.Game.Home.Ranking;

/// <summary>
/// Adds no data of its own; it fills the context type that Dialog and ShowDialogWithContext take.
/// </summary>
public sealed class RankingDialogtext() : DialogContext("");

/// <summary>
/// The top players from the server, one row every few hundredths of a second with medals for the first
/// three, then the player's own row slides in; the player may change the own name in place.
/// </summary>
public sealed class RankingDialog : Dialog<RankingDialogtext>
{
    public const string TemplateName = "RankingDialog";
    public const float RowInterval = 0.03f;
    public const float RowHeight = 130;

    /// <summary>
    /// Kept in the order of the reply: a row's place comes from its index here, while the figure or
    /// medal it shows comes from the entry's ranking.
    /// </summary>
    private readonly List<RankingSingleModel> rankingList = [];
    private Node? content;
    private Node? myRankingItem;
    private Label? myPlayerNameText;
    private Node? input;
    private TextBox? readyInput;
    private Node? renameBtn;
    private Node? enterNameBtn;
    private Routine? rows;
    private bool ownNameless;

    /// <summary>The rows made so far.</summary>
    public List<Node> rankItems { get; } = [];

    public static void ShowDialog() => DialogUtil.ShowDialogWithContext(TemplateName, new RankingDialogtext(), isHideBanner: false);

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    public override void Show()
    {
        base.Show();
        // The answer comes through the callbacks, possibly before this call returns: with no API
        // client the source calls OnRequestError at once with code -1.
        RankingSource.Current.DownRankListData(OnRequestSuccess, OnRequestError, OnRequestPost);
    }

    /// <summary>The whole dialog fades in over the dimmed screen.</summary>
    public override void ShowAppearance() => FadeAppearance();

    public override void PlayCloseAnim(Action onComplete) => FadeClose(onComplete);

    /// <summary>
    /// Stops the row building when the dialog is disabled, so the routine adds no more nodes to it.
    /// If that happens partway, the own row isn't built either.
    /// </summary>
    protected override void OnDisable() => rows?.Stop();

    public void OnRequestSuccess(string reply)
    {
        try
        {
            var model = RankingDataModel.Parse(reply);
            rankingList.AddRange(model.Rows);
            rows = StartRoutine(AddRows(model.data?.user));
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException)
        {
            // A reply that can't be parsed is only logged: the dialog stays open without rows, as
            // it does after a failed request.
            App.Current.Log.LogWarning("{Error}", e.Message);
        }
    }

    public void OnRequestError(string error, int code) => App.Current.Log.LogWarning("DownloadRanklistFail  {Error}  {Code}", error, code);

    public void OnRequestPost() => App.Current.Log.LogInformation("On Ranking Post");

    public void OnRename()
    {
        input?.SetActive(true);
        if (readyInput != null && myPlayerNameText != null)
        {
            // A nameless player's row says "You"; the box starts empty then, showing its hint, rather than offering that word as a name.
            readyInput.Text = ownNameless ? "" : myPlayerNameText.Text;
            readyInput.Focus();
        }
        renameBtn?.SetActive(false);
        enterNameBtn?.SetActive(true);
    }

    public void OnEnterName()
    {
        // A name that is empty after cleaning is not stored: the old one stays, and the editor
        // closes all the same.
        var name = PlayerName.Clean(readyInput?.Text);
        if (name.Length > 0 && myPlayerNameText != null)
        {
            myPlayerNameText.Text = name;
            ownNameless = false;
            UserData.Instance.SetPlayerName(name);
        }
        readyInput?.Blur();
        input?.SetActive(false);
        renameBtn?.SetActive(true);
        enterNameBtn?.SetActive(false);
    }

    private IEnumerator AddRows(RankingSingleModel? user)
    {
        for (var i = 0; i < rankingList.Count; i++)
        {
            var entry = rankingList[i];
            // Rows hang from the content's top edge, so y is negative: with a height of 130 the
            // centres lie at -65, -195, -325 and so on.
            var row = Row(content!, new RankInfo(entry.ranking, ShownName(entry, own: entry.userId == user?.userId), entry.score), -(RowHeight / 2) - (i * RowHeight),
                "panel_paper");
            rankItems.Add(row);
            // The content grows with each row, 390 after the third, so the scroll view's content
            // covers just the rows made so far.
            content!.Size = new Vector2(content.Size.X, (i + 1) * RowHeight);
            // Spreads the node building over time; 50 rows take about 1.5 seconds, and the own row
            // waits until the last of them is done.
            yield return Wait.Seconds(RowInterval);
        }
        if (user != null && myRankingItem != null)
        {
            ownNameless = string.IsNullOrWhiteSpace(user.name);
            var own = Row(myRankingItem, new RankInfo(user.ranking, ShownName(user, own: true), user.score), 0, "panel_wood");
            own.Name = "MyItem";
            // Finds the label by the node name that Row gives it, so the two must change together.
            myPlayerNameText = own.Find("Name")?.GetComponent<Label>();
            myRankingItem.SetActive(true);
            // The holder starts at x 1200, beyond the right edge of the 940 wide paper, and slides
            // to the centre in half a second.
            myRankingItem.MoveXTo(0, 0.5f);
        }
    }

    /// <summary>
    /// The name a row shows. A player who never entered one is shown as "You" on the own rows (the one below
    /// and the list's, when the player is in it) and as "Player" with the id otherwise, never as a blank.
    /// </summary>
    public static string ShownName(RankingSingleModel entry, bool own) =>
        !string.IsNullOrWhiteSpace(entry.name) ? entry.name
        : own ? LocalizedText.Text("you")
        : string.Format(CultureInfo.CurrentCulture, LocalizedText.Text("format_player"), entry.userId);

    private static Node Row(Node parent, RankInfo info, float y, string panel)
    {
        // Ten units less than RowHeight, which leaves a gap between neighbouring rows.
        var row = Kit.Picture(parent, panel, 0, y, 820, RowHeight - 10, "Row").Node;
        // The list is recognised by its node name, set in Build. Its rows need the top anchor
        // because the content's height keeps changing; the own row keeps the default anchor in its
        // fixed holder.
        if (parent.Name == "Content")
        {
            row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1f);
        }
        if (info.Medal is { } medal)
        {
            Kit.Icon(row, $"rankingsprite.{medal}", -330, 0, 0.9f);
        }
        else
        {
            Kit.Title(row, info.ranking.ToString(CultureInfo.InvariantCulture), -330, 0, 120, 70, 48);
        }
        var ink = panel == "panel_wood" ? KitText.Cream : KitText.Ink;
        Kit.Text(row, info.playerName, -20, 0, 420, 70, new TextStyle { Size = 44, BestFit = true, MinSize = 26, Align = HorizontalAlign.Left }, ink).Node.Name = "Name";
        Kit.Icon(row, "icon_trophy", 230, 0, 0.5f);
        Kit.Text(row, NumberText.Grouped(info.score), 320, 0, 140, 70, new TextStyle { Size = 40, BestFit = true, MinSize = 24 }, ink).Node.Name = "Score";
        return row;
    }

    private static Node Build()
    {
        var dialog = new RankingDialog();
        return Kit.Dialog(dialog, new Vector2(940, 1640), "ranking", () => dialog.Close(), paper =>
        {
            var view = Kit.Box(paper, "List", 0, 80, 840, 1160);
            // Drags and the wheel anywhere on the list scroll it, not only on its rows.
            view.AddComponent(new Image { Color = SkiaSharp.SKColors.Transparent, RaycastTarget = true });
            view.AddComponent(new RectMask { CornerRadius = 20 });
            var list = Kit.Box(view, "Content", 0, 0, 840, 0);
            list.AnchorMin = list.AnchorMax = new Vector2(0.5f, 1f);
            // With the pivot at the top, added height extends the list downwards and the first row
            // stays in place.
            list.Pivot = new Vector2(0.5f, 1f);
            view.AddComponent(new ScrollView { Content = list });
            dialog.content = list;
            dialog.myRankingItem = Kit.Box(paper, "MyRanking", 1200, -580, 840, RowHeight);
            dialog.myRankingItem.SetActive(false);
            dialog.renameBtn = Kit.Button(paper, "RenameBtn", ButtonTone.Neutral, 0, -720, 360, 110, "rename", dialog.OnRename).Node;
            // Shares the strip at y -720 with the name box: the box spans -400 to 80 and this
            // button 100 to 400. The rename button lies across both, so it is hidden while they
            // show.
            dialog.enterNameBtn = Kit.Button(paper, "EnterName", ButtonTone.Go, 250, -720, 300, 110, "ok", dialog.OnEnterName).Node;
            dialog.enterNameBtn.SetActive(false);
            var field = Kit.Picture(paper, "panel_inset", -160, -720, 480, 110, "NameInput");
            dialog.input = field.Node;
            dialog.readyInput = Kit.Box(field.Node, "Input", 0, 0, 430, 80).AddComponent(new TextBox
            {
                MaxLength = PlayerName.MaxLength,
                Placeholder = LocalizedText.Text("enter_name"),
                Style = new TextStyle { Size = 42, Align = HorizontalAlign.Left },
            });
            dialog.input.SetActive(false);
        });
    }
}
