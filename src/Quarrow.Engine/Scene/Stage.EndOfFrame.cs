namespace Quarrow.Engine.Scene;

public sealed partial class Stage
{
    private readonly List<Action> endOfFrame = [];
    private readonly List<Action> endOfFrameRunning = [];

    /// <summary>Runs an action once at the end of the current frame (the next one, when called at the end of a frame).</summary>
    public void AtEndOfFrame(Action action) => endOfFrame.Add(action);

    private void RunEndOfFrame()
    {
        if (endOfFrame.Count == 0)
        {
            return;
        }
        endOfFrameRunning.AddRange(endOfFrame);
        endOfFrame.Clear();
        try
        {
            foreach (var action in endOfFrameRunning)
            {
                try
                {
                    action();
                }
                catch (Exception e)
                {
                    Report(e, "end-of-frame callback");
                }
            }
        }
        finally
        {
            endOfFrameRunning.Clear();
        }
    }
}
