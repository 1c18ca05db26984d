namespace Quarrow.Engine.Tweening;

/// <summary>A point on a sequence's timeline that runs a callback when the sequence passes it.</summary>
internal sealed class CallbackTween : Tween
{
    public CallbackTween(Action callback)
        : base(null, 0f) => this.OnComplete(callback);

    protected override void Evaluate(float eased, float linear, int loop) { }
}
