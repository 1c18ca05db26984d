using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Tweening;

/// <summary>Tweens a value read and written through a getter and a setter, from its value at the start to an end value.</summary>
public sealed class PropertyTween<T, TMixer> : Tween, ISnapping
    where T : struct
    where TMixer : struct, IMixer<T>
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly T endValue;
    private readonly Func<T, T, T>? shortest;

    /// <param name="shortest">When given, turns the start and end values into the shortest way between them (angles).</param>
    public PropertyTween(Node? target, Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, T>? shortest = null)
        : base(target, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
        this.shortest = shortest;
    }

    public T StartValue { get; private set; }

    public T EndValue { get; private set; }

    /// <summary>Rounds every value it sets to whole units.</summary>
    public bool Snapping { get; set; }

    protected override void OnStartup()
    {
        StartValue = getter();
        EndValue = Relative ? default(TMixer).Add(StartValue, endValue) : endValue;
        if (shortest != null)
        {
            EndValue = shortest(StartValue, EndValue);
        }
        if (SpeedBased)
        {
            var speed = Duration;
            Duration = speed > 0f ? default(TMixer).Distance(StartValue, EndValue) / speed : 0f;
            Parent?.Reflow();
        }
    }

    protected override void Evaluate(float eased, float linear, int loop)
    {
        var value = default(TMixer).Lerp(StartValue, EndValue, eased + loop);
        setter(Snapping ? default(TMixer).Snap(value) : value);
    }
}
