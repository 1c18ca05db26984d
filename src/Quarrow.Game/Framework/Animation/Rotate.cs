using Quarrow.Engine.Scene;

namespace Quarrow.Game.Framework.Animation;

/// <summary>Spins its node a fixed angle each frame about its own axis, however long the frame.</summary>
public sealed class Rotate : Component
{
    /// <summary>Degrees per frame.</summary>
    public float speed { get; set; } = 0.5f;

    protected override void Update(float deltaTime) => Node.Rotation += speed;
}
