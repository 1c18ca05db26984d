using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Engine.UI;

namespace Quarrow.Game.Board.Tips;

/// <summary>The panel that explains a special block: a title, a text that fades in, and a close button.</summary>
public sealed class ElementTipPanel : Component
{
    public const float FadeInSeconds = 0.5f;

    public Label titleText { get; set; } = null!;

    public Label contentText { get; set; } = null!;

    public Button closeBtn { get; set; } = null!;

    protected override void Start() => closeBtn.Clicked += CloseClick;

    protected override void OnEnable()
    {
        var content = contentText.Node;
        content.KillTweens();
        content.Alpha = 0f;
        content.FadeTo(1f, FadeInSeconds, Ease.Linear);
    }

    public void SetText(string title, string content)
    {
        titleText.Text = title;
        contentText.Text = content;
    }

    public void CloseClick() => Node.Destroy();

    /// <summary>Closes the panel when a piece lands; bound to the game's piece-landed event.</summary>
    public void OnFall(bool isGameWin) => CloseClick();
}
