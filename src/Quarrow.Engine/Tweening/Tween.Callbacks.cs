namespace Quarrow.Engine.Tweening;

public abstract partial class Tween
{
    private Action? onStart;
    private Action? onUpdate;
    private Action? onStepComplete;
    private Action? onComplete;
    private Action? onKill;

    internal void AddOnStart(Action callback) => onStart += callback;

    internal void AddOnUpdate(Action callback) => onUpdate += callback;

    internal void AddOnStepComplete(Action callback) => onStepComplete += callback;

    internal void AddOnComplete(Action callback) => onComplete += callback;

    internal void AddOnKill(Action callback) => onKill += callback;
}
