using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Widgets;

namespace Quarrow.Game.Home.Map;

/// <summary>Slides in at the screen's edge when the highest level's stop is far off, pointing its way; a tap rolls the map back.</summary>
public sealed class MapRollButton : Component
{
    public const float SlideSeconds = 0.5f;

    private Vector2 sourcePos;
    private Vector2 hidePos;
    private Node? arrow;
    private Label? text;

    /// <summary>The slide under way: from where, to where, and how far along (1 when it is over).</summary>
    private (Vector2 From, Vector2 To, float Done) slide = (Vector2.Zero, Vector2.Zero, 1f);

    public bool isActivation { get; private set; }

    public int Direction { get; private set; } = 1;

    public static MapRollButton Create(Node parent, Vector2 at, Action onClick)
    {
        var image = Kit.Picture(parent, "button_round_yellow", at.X, at.Y, 150, 150, "RollButton");
        image.RaycastTarget = true;
        image.Node.AddComponent(new AnimatedButton()).onClick += onClick;
        var roll = image.Node.AddComponent(new MapRollButton());
        roll.text = Kit.Title(image.Node, "1", 0, 8, 110, 60, 46, Art.Palette.Yellow.Lip);
        roll.arrow = Kit.Icon(image.Node, "icon_play", 0, -62, 0.36f).Node;
        roll.arrow.Rotation = -90;
        roll.sourcePos = at;
        roll.hidePos = new Vector2((parent.RectSize.X / 2) + Board.BoardZone.WorldUnit, at.Y);
        image.Node.Position = roll.hidePos;
        roll.slide = (roll.hidePos, roll.hidePos, 1f);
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
    /// <remarks>The map asks at every scroll, so the slide is stepped here rather than made as a new tween each time.</remarks>
    public void PlayAnimation(bool show, int direction)
    {
        if (show == isActivation && (!show || direction == Direction))
        {
            return;
        }
        isActivation = show;
        Direction = direction;
        // A slide still under way ends at once, and the new one starts from there.
        Node.Position = slide.To;
        if (arrow != null)
        {
            arrow.Rotation = direction == 1 ? -90 : 90;
            arrow.Position = new Vector2(0, direction == 1 ? -62 : 76);
        }
        slide = (Node.Position, show ? sourcePos : hidePos, 0f);
    }

    protected override void Update(float deltaTime)
    {
        if (slide.Done >= 1f)
        {
            return;
        }
        slide.Done = MathF.Min(1f, slide.Done + (deltaTime / SlideSeconds));
        Node.Position = Vector2.Lerp(slide.From, slide.To, Easing.Evaluate(Ease.OutQuad, slide.Done));
    }
}
