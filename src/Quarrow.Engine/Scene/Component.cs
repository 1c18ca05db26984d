namespace Quarrow.Engine.Scene;

/// <summary>
/// Behaviour attached to a node. The stage calls, in this order: <see cref="OnCreate"/> once when the
/// component is added; <see cref="OnEnable"/> each time it becomes active; <see cref="Start"/> once,
/// before its first <see cref="Update"/>; <see cref="Update"/> and <see cref="LateUpdate"/> every frame
/// while active; <see cref="OnDisable"/> each time it stops being active; <see cref="OnDestroy"/> once.
/// </summary>
public abstract partial class Component : ISlotted
{
    private bool enabled = true;

    int ISlotted.Slot { get; set; } = -1;

    /// <summary>The stage whose frame list holds this component while it is live.</summary>
    internal Stage? RegisteredStage { get; set; }

    /// <summary>Counts the times the component went live; a routine runs only within the one it began in.</summary>
    internal int Activation { get; set; }

    public Node Node { get; internal set; } = null!;

    public Stage? Stage => Node.Stage;

    /// <summary>Liveness: false once the component or its node is destroyed.</summary>
    public bool IsAlive => !IsDestroyed && Node is { IsAlive: true };

    public bool IsDestroyed { get; internal set; }

    internal bool Started { get; set; }

    /// <summary>Whether <see cref="OnEnable"/> has run without its <see cref="OnDisable"/>.</summary>
    internal bool LiveEnabled { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            Node.RefreshComponent(this);
        }
    }

    /// <summary>Enabled here and its node active in the tree, on a stage.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Node.ActiveInHierarchy && Node.Stage != null;

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update(float deltaTime) { }

    protected internal virtual void LateUpdate(float deltaTime) { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }
}
