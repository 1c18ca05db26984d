/*
 * Keeps the callbacks that chained settings append, for playback to run in the order added.
 */
namespace Quarrow.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>
    /// Null until a callback is added; one that throws skips those added after it.
    /// </summary>
    private Action? onStart;
    private Action? onUpdate;
    private Action? onStepComplete;
    private Action? onComplete;

    internal void AddOnStart(Action callback) => onStart += callback;

    internal void AddOnUpdate(Action callback) => onUpdate += callback;

    internal void AddOnStepComplete(Action callback) => onStepComplete += callback;

    internal void AddOnComplete(Action callback) => onComplete += callback;
}
