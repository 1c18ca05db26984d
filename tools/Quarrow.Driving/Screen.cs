using Quarrow.Engine.Scene;
using Quarrow.Game;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Driving;

/// <summary>One button a player can press now: where it is, and the text key of its label when it has one.</summary>
public sealed record Target(Node Node, string? Key)
{
    public string Name => Key ?? Node.Name;
}

/// <summary>
/// What a player sees of a run: the dialog on top, and the buttons that a tap at their centre would press now,
/// because nothing in front of them takes the touch.
/// </summary>
public static class Screen
{
    /// <summary>The top dialog once its entrance has played, or null.</summary>
    public static Dialog? SettledDialog(App app) => app.Dialogs.Top is { IsAnimationTranslate: false, IsAlive: true } top ? top : null;

    /// <summary>The buttons under <paramref name="under"/> (the whole screen when null) that a tap would press.</summary>
    public static List<Target> Targets(App app, Node? under = null)
    {
        var targets = new List<Target>();
        foreach (var node in (under ?? app.Stage.Root).Descendants())
        {
            if (node.ActiveInHierarchy && Pressable(node) && Reaches(app, node))
            {
                targets.Add(new Target(node, LabelKey(node)));
            }
        }
        return targets;
    }

    /// <summary>The game's buttons, and the engine's plain ones that the host's own sheets use.</summary>
    private static bool Pressable(Node node) =>
        node.GetComponent<AnimatedButton>() is { IsActiveAndEnabled: true } animated ? animated.JudgeInteractable()
        : node.GetComponent<Quarrow.Engine.UI.Button>() is { IsActiveAndEnabled: true, Interactable: true };

    /// <summary>Whether a touch at the node's centre lands on it or on something inside it; off the screen, nothing can touch it.</summary>
    public static bool Reaches(App app, Node node)
    {
        if (!app.Stage.Root.LocalRect.Contains(app.Stage.Root.ToLocal(node.WorldPosition)))
        {
            return false;
        }
        for (var hit = app.Stage.Input.Raycast(node.WorldPosition); hit != null; hit = hit.Parent)
        {
            if (hit == node)
            {
                return true;
            }
        }
        return false;
    }

    private static string? LabelKey(Node button)
    {
        foreach (var child in button.Descendants())
        {
            if (child.GetComponent<LocalizedText>() is { } text)
            {
                return text.Key;
            }
        }
        return null;
    }
}
