namespace Quarrow.Engine.Scene;

/// <summary>The live components of a stage, in the order they went live: the ones that get frame callbacks.</summary>
internal sealed class StageComponents(Stage stage)
{
    private readonly SlotList<Component> live = new();

    public void Add(Component c)
    {
        c.RegisteredStage = stage;
        live.Add(c);
    }

    public void Remove(Component c)
    {
        live.Remove(c);
        c.RegisteredStage = null;
    }

    /// <summary>Runs Start for the components that have not started, then Update for every started one.</summary>
    public void Update(float deltaTime)
    {
        var count = live.Count;
        for (var i = 0; i < count; i++)
        {
            if (live[i] is { Started: false } c)
            {
                c.Started = true;
                Call(c, static (c, _) => c.Start(), 0f, "Start");
            }
        }
        for (var i = 0; i < count; i++)
        {
            if (live[i] is { Started: true } c)
            {
                Call(c, static (c, dt) => c.Update(dt), deltaTime, "Update");
            }
        }
    }

    public void LateUpdate(float deltaTime)
    {
        var count = live.Count;
        for (var i = 0; i < count; i++)
        {
            if (live[i] is { Started: true } c)
            {
                Call(c, static (c, dt) => c.LateUpdate(dt), deltaTime, "LateUpdate");
            }
        }
    }

    public void Compact() => live.Compact();

    private void Call(Component c, Action<Component, float> callback, float deltaTime, string what)
    {
        try
        {
            callback(c, deltaTime);
        }
        catch (Exception e)
        {
            stage.Report(e, $"{what} of {c.GetType().Name} on {c.Node?.Name}");
        }
    }
}
