using Quarrow.Engine.Scene;

namespace Quarrow.Game.Framework.Screen;

/// <summary>Whether the screen is a tablet's, asked once a run, and the canvas scaling that follows from it.</summary>
public static class ScreenHelper
{
    /// <summary>A screen wider than 0.6 of its height is a tablet's.</summary>
    public const float PadRatio = 0.6f;

    private sealed class Answer
    {
        public bool? isPad;
    }

    /// <summary>The first answer holds for the rest of the run.</summary>
    public static bool IsPad()
    {
        var app = App.Current;
        var answer = app.Singletons.GetOrCreate(typeof(ScreenHelper), static () => new Answer());
        if (answer.isPad is not { } isPad)
        {
            var size = app.Stage.Root.RectSize;
            isPad = size.Y > 0f && size.X / size.Y > PadRatio;
            answer.isPad = isPad;
        }
        return isPad;
    }

    /// <summary>
    /// Tablets scale by height, phones by width: on the component's node's scaler, else its nearest
    /// ancestor's, else on every scaler at the top of the scene.
    /// </summary>
    public static void HighlyAdapted(Component obj)
    {
        var match = IsPad() ? 1f : 0f;
        for (var node = obj.Node; node != null; node = node.Parent)
        {
            if (node.GetComponent<CanvasScaler>() is { } scaler)
            {
                scaler.MatchWidthOrHeight = match;
                return;
            }
        }
        var stage = obj.Stage ?? App.Current.Stage;
        foreach (var root in (stage.Scenes.Node ?? stage.Root).Children)
        {
            if (root.GetComponent<CanvasScaler>() is { } scaler)
            {
                scaler.MatchWidthOrHeight = match;
            }
        }
    }

    /// <summary>The same on a node that is not yet a component's, as a dialog template is.</summary>
    public static void HighlyAdapted(Node node)
    {
        if (node.GetComponent<CanvasScaler>() is { } scaler)
        {
            scaler.MatchWidthOrHeight = IsPad() ? 1f : 0f;
        }
    }
}
