using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Timer = Quarrow.Game.Framework.Time.Timer;

namespace Quarrow.Game.Board.Mini;

/// <summary>The restroom door beside the board that takes in a stickman who reached the bottom row.</summary>
public sealed class RestroomDoor : Component
{
    /// <summary>The door closes behind the stickman this long after it began to open.</summary>
    public const float CloseAfter = 1.2f;

    private const float SwingSeconds = 0.25f;

    public Image door { get; set; } = null!;

    public Node? openParticle { get; set; }

    /// <summary>The door's own animation: closed until it opens.</summary>
    public bool doorAnimator { get; private set; }

    /// <summary>Run by the door's animation when it has opened; nothing sets it.</summary>
    public Action? OnDoorOpened { get; set; }

    public static RestroomDoor Build()
    {
        var root = new Node("RestroomDoor") { Size = new Vector2(140, 204) };
        var image = root.AddComponent(new Image(BoardArt.Instance.Find("restroom_door")));
        var glow = new Node("OpenParticle") { Size = new Vector2(200) };
        glow.AddComponent(new Image(BoardArt.Instance.Find("particle_glow")) { Additive = true });
        root.Add(glow);
        glow.SetActive(false);
        return root.AddComponent(new RestroomDoor { door = image, openParticle = glow });
    }

    /// <summary>Opens the door and calls <paramref name="onClosed"/> when it has shut again.</summary>
    public void OpenTheDoor(Action? onOpened, Action? onClosed)
    {
        if (!doorAnimator)
        {
            doorAnimator = true;
            door.Sprite = BoardArt.Instance.Find("restroom_door_open");
            Node.Animate().ScaleTo(new Vector2(1.08f, 1f), SwingSeconds, Ease.OutBack).Then().ScaleTo(1f, SwingSeconds);
        }
        if (openParticle != null)
        {
            openParticle.SetActive(true);
            openParticle.Alpha = 1;
            openParticle.FadeTo(0, CloseAfter);
        }
        Timer.Schedule(CloseAfter, () =>
        {
            doorAnimator = false;
            door.Sprite = BoardArt.Instance.Find("restroom_door");
            onClosed?.Invoke();
        }, this);
    }

    public void OnAnimDoorOpened() => OnDoorOpened?.Invoke();
}
