using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Flow.Guide;

/// <summary>
/// The display's lesson on red blocks, switched on by the guide level that brings them in. It stands just above
/// the board, over the lesson's dimming, until the player taps it or its close button, or the game pauses or ends.
/// </summary>
public sealed class RedGuidePanel : Component
{
    public const string NodeName = "RedGuidePanel";

    /// <summary>Above the lesson's dimming, which lies on the dialogs' layer.</summary>
    public const int PanelLayer = Dialog.PopupLayer + 1;

    private const float BoardGap = 24f;

    /// <summary>The panel under <paramref name="display"/>, switched off.</summary>
    public static Node Build(Node display)
    {
        RedGuidePanel? panel = null;
        var node = GuideTips.CreateTip(display, BlockType.SpecialBlock, Vector2.Zero, () => panel?.Hide())!;
        node.Name = NodeName;
        node.Layer = PanelLayer;
        if (node.GetComponent<Image>() is { } image)
        {
            image.RaycastTarget = true;
        }
        panel = node.AddComponent(new RedGuidePanel());
        node.AddComponent(new AnimatedButton()).onClick += panel.Hide;
        node.SetActive(false);
        return node;
    }

    protected override void OnCreate()
    {
        Reg.EventDispatcher.AddEventListener(AppEventType.GAME_PAUSE, HideOnEvent, 0);
        Reg.EventDispatcher.AddEventListener(AppEventType.GAME_END, HideOnEvent, 0);
    }

    protected override void OnDestroy()
    {
        Reg.EventDispatcher.RemoveEventListener(AppEventType.GAME_PAUSE, HideOnEvent);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.GAME_END, HideOnEvent);
    }

    /// <summary>Switched on, it places itself just above the board and fades in.</summary>
    protected override void OnEnable()
    {
        if (MainGameController.Instance?.boardZone is { } board && Node.Parent is { } parent)
        {
            var top = GuideMask.BoardRect(parent, board).Top;
            Node.Position = new Vector2(0, top + (GuideTips.PanelSize.Y / 2) + BoardGap);
        }
        Node.Alpha = 0f;
        Node.FadeTo(1f, GuideTips.FadeInSeconds, Ease.Linear);
    }

    public void Hide() => Node.SetActive(false);

    private void HideOnEvent(AppEvent evt) => Hide();
}
