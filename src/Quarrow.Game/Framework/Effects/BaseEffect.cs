using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Framework.Effects;

/// <summary>
/// A short pooled effect: placed, played, and given back by itself <see cref="duration"/> seconds of
/// game time after <see cref="Play"/>, through the recycle action its pool set.
/// </summary>
public class BaseEffect : Component
{
    public const float DefaultDuration = 2f;

    protected float duration = DefaultDuration;
    protected bool isAutoRecycle = true;
    protected Action? recycleCallback;
    protected float recycleTimer;
    private Vector2 initScale;

    /// <summary>An animation of the effect that recycling kills; nothing assigns it by default.</summary>
    public Tween? mainTween { get; set; }

    public float Duration => duration;

    public virtual void SetupRecycle(Action? callback) => recycleCallback = callback;

    /// <summary>An effect whose owner is hidden moves to the root of the scene, keeping its place, so it still shows.</summary>
    public virtual void Play()
    {
        if (Node.Parent is { ActiveInHierarchy: false })
        {
            var at = Node.WorldPosition;
            var stage = App.Current.Stage;
            Node.SetParent(stage.Scenes.Node ?? stage.Root);
            Node.WorldPosition = at;
        }
        recycleTimer = 0f;
    }

    protected override void Update(float deltaTime)
    {
        if (!isAutoRecycle)
        {
            return;
        }
        recycleTimer += deltaTime;
        if (recycleTimer >= duration)
        {
            Recycle();
        }
    }

    /// <summary>Kills the animation without completing it, then gives the effect back; one from no pool stays where it is.</summary>
    public virtual void Recycle()
    {
        mainTween?.Kill();
        recycleCallback?.Invoke();
    }

    /// <summary>Ends the effect early: its routines stop, then it recycles.</summary>
    public virtual void RecycleEffect()
    {
        StopAllRoutines();
        Recycle();
    }

    /// <summary>Scales from the effect's own scale, captured the first time, never from the last result.</summary>
    public void SetScale(float scale)
    {
        if (initScale == Vector2.Zero)
        {
            initScale = Node.Scale;
        }
        Node.Scale = initScale * scale;
    }

    public void ChangeDuration(float seconds) => duration = seconds;
}
