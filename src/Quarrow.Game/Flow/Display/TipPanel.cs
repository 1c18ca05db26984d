using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Home.Shop;

namespace Quarrow.Game.Flow.Display;

/// <summary>A panel that tells what a prop costs: OK pays and uses it (or opens the shop when coins are short), or the tip can be told never to show again.</summary>
public sealed class TipPanel : Component
{
    public const int Refresh = 0;
    public const int Hint = 1;
    public const float PopSeconds = 0.2f;

    public Label tipText { get; set; } = null!;

    public int gameType { get; set; }

    public Node frameImage { get; set; } = null!;

    public static TipPanel Create(Node parent, int gameType)
    {
        var root = new Node("TipPanel").Stretch();
        root.Layer = Framework.Dialogs.Dialog.PopupLayer - 2;
        parent.Add(root);
        var frame = Kit.Panel(PanelKind.Paper, new Vector2(820, 520));
        root.Add(frame);
        var text = Kit.Label("Tip", "", KitText.OnPaper with { Size = 48 }, new Vector2(700, 200));
        text.Position = new Vector2(0, 110);
        var panel = new TipPanel { gameType = gameType, frameImage = frame, tipText = text.GetComponent<Label>()! };
        var ok = Kit.Button("ok", ButtonTone.Go, panel.OnOkClick, 300);
        ok.Position = new Vector2(-160, -120);
        var never = Kit.Button("not_now", ButtonTone.Neutral, panel.OnDontDisplayClick, 300);
        never.Position = new Vector2(160, -120);
        var close = Kit.CloseButton(panel.PlayCloseAnim);
        close.Position = new Vector2(380, 230);
        frame.Add(text, ok, never, close);
        root.AddComponent(panel);
        panel.OnOpen();
        return panel;
    }

    public void OnOpen()
    {
        tipText.Text = gameType switch
        {
            Hint => "It costs 60 gold pieces to hint.",
            Refresh => "It costs 60 gold pieces to reset three blocks.",
            _ => tipText.Text,
        };
        PlayOpenAnim();
    }

    public void PlayOpenAnim()
    {
        frameImage.Scale = Vector2.Zero;
        frameImage.Animate().ScaleTo(1f, PopSeconds);
    }

    /// <summary>
    /// Pays for a new tray and deals it. A player short of the price gets the shop instead, as with every prop:
    /// the tray is never dealt on coins that are not there.
    /// </summary>
    public void OnOkClick()
    {
        if (gameType == Refresh && MainGameController.Instance is { } controller)
        {
            if (UserData.Instance.Coins < GameDefine.REFESH_EXPEND)
            {
                ShopDialog.ShowDialog(null);
            }
            else
            {
                controller.RemoveAndAddBottomWidget(0.2f, 0.3f, false, true);
                UserData.Instance.ReduceCoins(GameDefine.REFESH_EXPEND);
            }
        }
        PlayCloseAnim();
    }

    public void OnDontDisplayClick()
    {
        CPlayerPrefs.SetInt(gameType == Hint ? GameDefine.CHALLENGE_GAME_RESET_TIP : GameDefine.MAIN_GAME_RESET_TIP, 1);
        PlayCloseAnim();
    }

    public void PlayCloseAnim() => frameImage.Animate().ScaleTo(0f, PopSeconds).OnComplete(Node.Destroy);
}
