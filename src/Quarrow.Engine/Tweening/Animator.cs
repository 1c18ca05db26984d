using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Tweening;

/// <summary>
/// Plays a node's animation clips, chosen by named triggers. A trigger set stays pending until a clip
/// takes it (in the frame's late update) or it is reset. Switching the animator off stops its clip;
/// switching it on plays the entry clip again.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> transitions = new(StringComparer.Ordinal);
    private readonly List<string> pending = [];
    private Sequence? playing;

    /// <summary>The clip played whenever the animator is switched on.</summary>
    public string? EntryClip { get; set; }

    public string? CurrentClip { get; private set; }

    /// <summary>Time scale of the clips.</summary>
    public float Speed { get; set; } = 1f;

    public bool IsPlaying => playing is { IsActive: true };

    /// <summary>Raised for every named event a clip reaches, after the node's event handlers.</summary>
    public event Action<string>? EventRaised;

    /// <summary>Adds a clip; its name becomes a trigger that plays it.</summary>
    public Animator Add(AnimationClip clip)
    {
        clips[clip.Name] = clip;
        transitions.TryAdd(clip.Name, clip.Name);
        return this;
    }

    /// <summary>Makes a trigger play a clip.</summary>
    public Animator OnTrigger(string trigger, string clip)
    {
        transitions[trigger] = clip;
        return this;
    }

    public void SetTrigger(string trigger)
    {
        if (!pending.Contains(trigger))
        {
            pending.Add(trigger);
        }
    }

    public void ResetTrigger(string trigger) => pending.Remove(trigger);

    public bool IsTriggerSet(string trigger) => pending.Contains(trigger);

    /// <summary>Plays a clip from its start at once, stopping the one playing.</summary>
    public void Play(string clipName)
    {
        Stop();
        if (!IsActiveAndEnabled || !clips.TryGetValue(clipName, out var clip))
        {
            return;
        }
        CurrentClip = clipName;
        var sequence = clip.Build(this);
        playing = sequence;
        sequence.SetTimeScale(Speed);
        if (clip.Loop)
        {
            sequence.SetLoops(-1);
        }
        else if (clip.Next is { } next)
        {
            sequence.OnComplete(() =>
            {
                if (playing == sequence)
                {
                    Play(next);
                }
            });
        }
    }

    /// <summary>Stops the clip where it is.</summary>
    public void Stop()
    {
        var current = playing;
        playing = null;
        CurrentClip = null;
        current?.Kill();
    }

    /// <summary>Reports a named event of a clip to the node's handlers and listeners.</summary>
    public void Raise(string eventName)
    {
        var components = Node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IAnimationEventHandler handler && components[i].IsActiveAndEnabled)
            {
                handler.OnAnimationEvent(eventName);
            }
        }
        EventRaised?.Invoke(eventName);
    }

    protected internal override void OnEnable()
    {
        if (EntryClip is { } entry)
        {
            Play(entry);
        }
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void LateUpdate(float deltaTime)
    {
        for (var i = 0; i < pending.Count; i++)
        {
            if (transitions.TryGetValue(pending[i], out var clip))
            {
                pending.RemoveAt(i);
                Play(clip);
                return;
            }
        }
    }
}
