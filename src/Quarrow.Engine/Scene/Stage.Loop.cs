namespace Quarrow.Engine.Scene;

public sealed partial class Stage
{
    public partial void Step(float deltaTime, float realDeltaTime)
    {
    }
}
