using Quarrow.Engine.Scene;

namespace Quarrow.Game.Framework.Time;

/// <summary>Polls the run's countdowns once a frame, and asks the host for the server time once, when it starts.</summary>
public sealed class CountDownDriver : Component
{
    protected override void Start() => App.Current.SyncData.SyncServerTime();

    protected override void Update(float deltaTime) => CountDownCenter.DefaultCenter.ForceRefresh();
}
