using Quarrow.Engine.Time;

namespace Quarrow.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Set when a sequence has played this child to its end in the current pass.</summary>
    private bool reachedEnd;

    /// <summary>
    /// Shows a child of a sequence at a time from its start (its delay included). Going forwards past
    /// its end runs its completion callbacks once per pass; going back clears that.
    /// </summary>
    internal void Seek(float time, bool forward)
    {
        if (!IsActive)
        {
            return;
        }
        var inner = time - Delay;
        if (inner < -StageTime.Tolerance)
        {
            if (IsStarted)
            {
                RenderLoop(0, 0f);
            }
            reachedEnd = false;
            return;
        }
        if (!Startup())
        {
            return;
        }
        var loops = Math.Max(1, Loops);
        var total = Duration * loops;
        inner = inner >= total - StageTime.Tolerance ? total : Math.Max(0f, inner);
        var loop = Duration > 0f ? Math.Min((int)(inner / Duration), loops - 1) : 0;
        RenderLoop(loop, inner - loop * Duration);
        Invoke(onUpdate, "OnUpdate");
        if (!forward)
        {
            reachedEnd = inner >= total && reachedEnd;
            return;
        }
        if (inner >= total && !reachedEnd && IsActive)
        {
            reachedEnd = true;
            Invoke(onStepComplete, "OnStepComplete");
            Invoke(onComplete, "OnComplete");
        }
    }

    /// <summary>Lets a sequence play the child's end again in its next loop.</summary>
    internal void ClearPass() => reachedEnd = false;

    /// <summary>Takes the tween off its runner (or its node's waiting list) so a sequence can own it.</summary>
    internal void Detach()
    {
        Runner?.Remove(this);
        Target?.Unrun(this);
    }
}
