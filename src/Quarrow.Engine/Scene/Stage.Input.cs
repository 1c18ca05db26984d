namespace Quarrow.Engine.Scene;

public sealed partial class Stage
{
    public partial void Post(Input.InputEvent inputEvent)
    {
    }
}
