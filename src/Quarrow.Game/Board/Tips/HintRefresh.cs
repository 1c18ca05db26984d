using System.Numerics;
using Quarrow.Engine.Scene;

namespace Quarrow.Game.Board.Tips;

/// <summary>
/// Two pages of a hint that scroll up without end: each frame both rise by a fixed step, as the
/// original strip did regardless of frame time, and a page that has risen out of view starts again below.
/// </summary>
public sealed class HintRefresh : Component
{
    public Node upPage { get; set; } = null!;

    public Node downPage { get; set; } = null!;

    public float upPosX { get; set; }

    public Vector2 downPos { get; set; }

    public Vector2 moveDir { get; set; }

    public float speed { get; set; }

    protected override void Start()
    {
        upPosX = 207;
        downPos = new Vector2(0, -388);
        speed = 0.02f * BoardZone.WorldUnit;
    }

    protected override void Update(float deltaTime)
    {
        Rise(upPage);
        Rise(downPage);
    }

    private void Rise(Node page)
    {
        var turn = page.Rotation * MathF.PI / 180f;
        page.Position += new Vector2(-MathF.Sin(turn), MathF.Cos(turn)) * speed;
        if (page.Position.Y >= upPosX)
        {
            page.Position = downPos;
        }
    }
}
