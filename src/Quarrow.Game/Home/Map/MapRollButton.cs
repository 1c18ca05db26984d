using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Home.Widgets;

namespace Quarrow.Game.Home.Map;

/// <summary>Slides in at the screen's edge when the highest level's stop is far off, pointing its way; a tap rolls the map back.</summary>
public sealed class MapRollButton : Component
{
    public const float SlideSeconds = 0.5f;

    private Vector2 sourcePos;
    private Vector2 hidePos;
    private Node? arrow;
    private Label? text;
    private Tween? mainTween;

    public bool isActivation { get; private set; }

    public int Direction { get; private set; } = 1;

    public static MapRollButton Create(Node parent, Vector2 at, Action onClick)
    {
        var image = HomeKit.Picture(parent, "button_round_yellow", at.X, at.Y, 150, 150, "RollButton");
        image.RaycastTarget = true;
        image.Node.AddComponent(new AnimatedButton()).onClick += onClick;
        var roll = image.Node.AddComponent(new MapRollButton());
        roll.text = HomeKit.Title(image.Node, "1", 0, 8, 110, 60, 46, Art.Palette.Yellow.Lip);
        roll.arrow = HomeKit.Icon(image.Node, "icon_play", 0, -62, 0.36f).Node;
        roll.arrow.Rotation = -90;
        roll.sourcePos = at;
        roll.hidePos = new Vector2((parent.RectSize.X / 2) + 192, at.Y);
        image.Node.Position = roll.hidePos;
        return roll;
    }

    public void Setup(int level)
    {
        if (text != null)
        {
            text.Text = level.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Shows (with the arrow down for a stop below, up for above) or hides, only when that changes.</summary>
    public void PlayAnimation(bool show, int direction)
    {
        if (show == isActivation && (!show || direction == Direction))
        {
            return;
        }
        isActivation = show;
        Direction = direction;
        mainTween?.Complete();
        if (arrow != null)
        {
            arrow.Rotation = direction == 1 ? -90 : 90;
            arrow.Position = new Vector2(0, direction == 1 ? -62 : 76);
        }
        mainTween = Node.MoveTo(show ? sourcePos : hidePos, SlideSeconds);
    }
}
