using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Scenes;

namespace Quarrow.Game.Board.Moments;

/// <summary>
/// The tutorials' spotlight: a dimming layer with a round hole over <see cref="Target"/>, as wide as
/// the target's diagonal. A second copy may sit elsewhere and be called directly.
/// </summary>
public sealed class CircleShaderController : ComponentSingleton<CircleShaderController>
{
    private readonly Vector2[] _corners = new Vector2[4];

    public Node? Target { get; set; }

    public Vector2 _center { get; private set; }

    public float _radius { get; private set; }

    public float _currentRadius { get; private set; }

    public float _shrinkTime { get; set; } = 0.5f;

    public float _shrinkVelocity { get; private set; }

    public bool isUpdate { get; private set; }

    /// <summary>Opens the hole over <see cref="Target"/>; the argument is not what it aims at, as in the tutorials that call it.</summary>
    public void SetTarget(Node? target)
    {
        if (Target is not { IsAlive: true } aim || Node.GetComponent<Spotlight>() is not { } spotlight)
        {
            return;
        }
        var r = aim.LocalRect;
        _corners[0] = Node.ToLocal(aim.ToWorld(new Vector2(r.Left, r.Bottom)));
        _corners[1] = Node.ToLocal(aim.ToWorld(new Vector2(r.Left, r.Top)));
        _corners[2] = Node.ToLocal(aim.ToWorld(new Vector2(r.Right, r.Top)));
        _corners[3] = Node.ToLocal(aim.ToWorld(new Vector2(r.Right, r.Bottom)));
        _radius = Vector2.Distance(_corners[0], _corners[2]) / 2;
        _center = new Vector2(_corners[0].X + (_corners[3].X - _corners[0].X) / 2, _corners[0].Y + (_corners[1].Y - _corners[0].Y) / 2);
        spotlight.HoleCenter = _center;
        spotlight.HoleSize = new Vector2(_radius * 2);
        spotlight.CornerRadius = float.MaxValue;
        _currentRadius = _radius;
        isUpdate = true;
    }
}
