using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Scenes;

namespace Quarrow.Game.Framework.Effects;

/// <summary>
/// One short text tip at a time: it fades in, rises and fades out. A new tip ends the one on screen at
/// once, and that one's completion never runs.
/// </summary>
public sealed class TipController : ComponentSingleton<TipController>
{
    public const float FadeInSeconds = 0.2f;
    public const float RiseSeconds = 1.2f;
    public const float FadeOutSeconds = 0.3f;
    public const float Rise = 100f;

    private Sequence? tweener;
    private Node? tip;

    /// <summary>Where tips go.</summary>
    public Node? tipContainer { get; set; }

    /// <summary>Builds one tip: a node with a label somewhere inside.</summary>
    public Func<Node>? tipPrefab { get; set; }

    /// <summary>The tip on screen, or null.</summary>
    public Node? Tip => tip;

    public void ShowTip(string message, Action? onComplete)
    {
        KillTween();
        if (tipContainer is not { } container || tipPrefab is not { } build)
        {
            return;
        }
        var shown = tip = build();
        shown.SetParent(container);
        shown.SetActive(true);
        if (FirstLabel(shown) is { } label)
        {
            label.Text = message;
        }
        shown.Alpha = 0f;
        var y0 = shown.Position.Y;
        tweener = shown.Animate()
            .Add(shown.FadeTo(1f, FadeInSeconds, Ease.Linear))
            .Add(shown.MoveYTo(y0 + Rise, RiseSeconds, Ease.OutCubic))
            .At(RiseSeconds)
            .Add(shown.FadeTo(0f, FadeOutSeconds, Ease.Linear));
        tweener.OnComplete(() =>
        {
            onComplete?.Invoke();
            shown.Destroy();
            tip = null;
            tweener = null;
        });
    }

    private void KillTween()
    {
        tweener?.Kill();
        tweener = null;
        tip?.Destroy();
        tip = null;
    }

    private static Label? FirstLabel(Node node)
    {
        if (node.GetComponent<Label>() is { } own)
        {
            return own;
        }
        foreach (var child in node.Descendants())
        {
            if (child.GetComponent<Label>() is { } label)
            {
                return label;
            }
        }
        return null;
    }
}
