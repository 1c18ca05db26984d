namespace Quarrow.Game.Framework.Time;

/// <summary>Work stepped once a frame until it completes.</summary>
public interface IUpdater
{
    bool IsCompleted { get; }

    void Update();

    /// <summary>Ends the work now; with <paramref name="callsCompletion"/> its completion runs.</summary>
    void Complete(bool callsCompletion);
}
