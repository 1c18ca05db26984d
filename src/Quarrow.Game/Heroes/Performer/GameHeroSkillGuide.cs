/*
 * Shows a message on a strip that slides and fades, then destroys itself once hidden. The outer
 * node holds the position given to Build and carries the fade, while the inner content panel
 * carries the slide. Show can be called again to restart with new text, but not once Hide has
 * finished, as the node is then gone.
 */
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Heroes.Performer;

/// <summary>A hero tip on a paper strip that slides up into place and fades in, and slides down and away when hidden.</summary>
public sealed class GameHeroSkillGuide : Component
{
    public const float Slide = 500f;
    public const float SlideSeconds = 0.3f;

    public Node content { get; private set; } = null!;
    public Label text { get; private set; } = null!;

    /// <summary>The strip's resting place in the panel.</summary>
    private static readonly Vector2 home = Vector2.Zero;

    public static GameHeroSkillGuide Build(Node parent, Vector2 at)
    {
        var node = new Node("GameHeroSkillGuide") { Size = new Vector2(860, 170), Position = at };
        parent.Add(node);
        var content = Kit.Panel(PanelKind.Paper, new Vector2(860, 170));
        content.Name = "Content";
        node.Add(content);
        var words = Kit.Label("Text", "", KitText.OnPaper with { Size = 46, BestFit = true }, new Vector2(780, 130));
        content.Add(words);
        return node.AddComponent(new GameHeroSkillGuide { content = content, text = words.GetComponent<Label>()! });
    }

    public void Show(string message)
    {
        text.Text = message;
        // Both nodes are cleared, so a Hide still running can't keep pulling the strip away from
        // the new message.
        Node.KillTweens();
        content.KillTweens();
        Node.Alpha = 0;
        content.Position = home - new Vector2(0, Slide);
        Node.Animate().Add(content.MoveTo(home, SlideSeconds)).Add(Node.FadeTo(1, SlideSeconds));
    }

    public void Hide()
    {
        Node.KillTweens();
        content.KillTweens();
        // No starting values are set, so hiding midway through Show continues from the current
        // position and alpha.
        Node.Animate().Add(content.MoveTo(home - new Vector2(0, Slide), SlideSeconds)).Add(Node.FadeTo(0, SlideSeconds)).OnComplete(Node.Destroy);
    }
}
