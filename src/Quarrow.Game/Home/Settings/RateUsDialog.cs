/*
 * Asks for a star rating and sends the player on according to the number chosen. Show hides the
 * lit stars and both buttons; a tap then reaches OnStar, which lights the stars, reveals the
 * buttons and stores in submit what the Submit button will do. One to four stars can still be
 * changed, while five locks the choice. Every way out goes through Close, which runs the callback
 * brought by the context.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Framework.Widgets;
using Timer = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Home.Settings;

public sealed class RateUsContext(Action? onClose) : DialogContext("")
{
    public Action? onClose { get; } = onClose;
}

/// <summary>Five stars: five lead to the store's rating and are final; fewer lead to the feedback contact.</summary>
public sealed class RateUsDialog : Dialog<RateUsContext>
{
    public const string TemplateName = "RateUsDialog";
    public const int StarCount = 5;

    /// <summary>
    /// The lit pictures, in order: index 0 is star 1. Each lies over a grey star, so switching it
    /// off shows the grey one.
    /// </summary>
    private readonly List<Image> Starts = [];
    private readonly List<AnimatedButton> starButtons = [];
    private Label? titleTxt;
    private Node? showText;
    private Node? btnTrans;
    private Node? noBtnTrans;
    private Node? contentGo;
    private Node? midContentGo;
    /// <summary>
    /// Set by the first star chosen, so the layout moves up only once.
    /// </summary>
    private bool isClick;
    /// <summary>
    /// Set by the fifth star; later taps are ignored, so submit stays on Rate.
    /// </summary>
    private bool rated;
    /// <summary>
    /// Null until a star is chosen; the Submit button stays hidden until then.
    /// </summary>
    private Action? submit;

    public static void ShowDialog(Action? onClose) => DialogUtil.ShowDialogWithContext(TemplateName, new RateUsContext(onClose), isHideBanner: false);

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    public override void Show()
    {
        base.Show();
        foreach (var star in Starts)
        {
            star.Node.SetActive(false);
        }
        btnTrans?.SetActive(false);
        noBtnTrans?.SetActive(false);
        showText?.SetActive(false);
    }

    /// <summary>
    /// Overridden so that the caller hears of the closing whichever button caused it, after the
    /// base has closed.
    /// </summary>
    public override void Close()
    {
        base.Close();
        dialogContext?.onClose?.Invoke();
    }

    /// <summary>The star at a place, 1 to 5, lights it and those before it.</summary>
    public void OnStar(int n)
    {
        if (rated)
        {
            return;
        }
        for (var i = 0; i < Starts.Count; i++)
        {
            // With n = 3, indices 0 to 2 light up and 3 and 4 go dark, so a lower choice takes
            // back a higher one.
            Starts[i].Node.SetActive(i < n);
        }
        btnTrans?.SetActive(true);
        noBtnTrans?.SetActive(true);
        if (n < StarCount)
        {
            submit = Feedback;
        }
        else
        {
            submit = Rate;
            rated = true;
            showText?.SetActive(true);
            if (titleTxt != null)
            {
                titleTxt.Text = Framework.Languages.LocalizedText.Text("thank_you");
            }
            Refresh(midContentGo, 0.04f);
        }
        if (!isClick)
        {
            isClick = true;
            // The stars rise to make room for the buttons that now show under them.
            if (midContentGo != null)
            {
                midContentGo.Position = new Vector2(0, ChosenMiddleY);
            }
            // If five is the first choice, the middle part returns after 0.04 and the content
            // around it after 0.05, so the whole reappears with the middle already in place.
            Refresh(contentGo, 0.05f);
        }
    }

    /// <summary>Where the words and stars sit once a star is chosen; before that, in the middle of the paper.</summary>
    private const float ChosenMiddleY = 140;

    /// <summary>
    /// Switches a node off, then on again after the delay; a null node is skipped. The timer is
    /// given the dialog, not the node being switched off.
    /// </summary>
    private void Refresh(Node? node, float after)
    {
        if (node == null)
        {
            return;
        }
        node.SetActive(false);
        Timer.Schedule(after, () => node.SetActive(true), this);
    }

    /// <summary>
    /// Unlike Rate, this leaves RATEUS_FINISH untouched.
    /// </summary>
    private void Feedback()
    {
        App.Current.PlatformAPI.ContactUs();
        Close();
    }

    /// <summary>
    /// The finished mark is stored before Close, so the callback that Close runs can already read
    /// it.
    /// </summary>
    private void Rate()
    {
        App.Current.PlatformAPI.RateUs();
        CPlayerPrefs.SetInt(GameDefine.RATEUS_FINISH, 1);
        Close();
    }

    private static Node Build()
    {
        var dialog = new RateUsDialog();
        return Kit.Dialog(dialog, new Vector2(880, 900), "rate_us", dialog.Close, paper =>
        {
            // The title belongs to the frame, so it is looked up there instead of being made; a
            // frame without a "Ribbon" node would throw here.
            dialog.titleTxt = paper.FindInDescendants("Ribbon")!.GetComponentInChildren<Label>();
            dialog.contentGo = Kit.Box(paper, "Content", 0, 0, 860, 880);
            dialog.midContentGo = Kit.Box(dialog.contentGo, "Middle", 0, 0, 800, 300);
            Kit.Body(dialog.midContentGo, "", 0, 90, 700, 110, 40, wrap: true).Localized("rate_us_text");
            dialog.showText = Kit.Body(dialog.midContentGo, "", 0, 90, 700, 110, 40, wrap: true).Localized("rate_us_thanks").Node;
            var stars = Kit.Box(dialog.midContentGo, "Stars", 0, -60, 800, 150);
            for (var i = 0; i < StarCount; i++)
            {
                // Each pass needs its own copy: the handlers would share i, which is 5 by the time
                // anyone taps.
                var place = i + 1;
                // The centres run -300, -150, 0, 150, 300; at 130 wide, that leaves 20 between
                // stars.
                var slot = Kit.Picture(stars, "icon_star", -300 + (i * 150), 0, 130, 130, "Star" + place);
                slot.Grey = 1;
                slot.RaycastTarget = true;
                var button = slot.Node.AddComponent(new AnimatedButton { canQuickClick = true });
                button.onClick += () => dialog.OnStar(place);
                dialog.starButtons.Add(button);
                dialog.Starts.Add(Kit.Picture(slot.Node, "icon_star", 0, 0, 130, 130, "Lit"));
            }
            // The lambda reads submit at the click; passing its value here would pass null.
            dialog.btnTrans = Kit.Button(dialog.contentGo, "Submit", ButtonTone.Go, 0, -200, 440, 140, "submit", () => dialog.submit?.Invoke()).Node;
            dialog.noBtnTrans = Kit.Button(dialog.contentGo, "No", ButtonTone.Neutral, 0, -340, 360, 110, "not_now", dialog.Close).Node;
        });
    }
}
