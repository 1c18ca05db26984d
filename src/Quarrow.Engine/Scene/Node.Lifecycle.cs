using System.Buffers;

namespace Quarrow.Engine.Scene;

public sealed partial class Node
{
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component.Node is not null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to {component.Node.Name}");
        }
        if (IsDestroyed || destroying)
        {
            throw new InvalidOperationException($"{Name} is destroyed");
        }
        component.Node = this;
        components.Add(component);
        component.OnCreate();
        RefreshComponent(component);
        return component;
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
        {
            return;
        }
        var before = ActiveInHierarchy;
        ActiveSelf = active;
        if (before != ActiveInHierarchy)
        {
            PropagateActive();
        }
    }

    /// <summary>Destroys the node, its children and its components. Safe to call twice.</summary>
    public void Destroy()
    {
        if (IsDestroyed || destroying)
        {
            return;
        }
        // A component's OnDestroy may destroy this node again, or its siblings: once is enough.
        destroying = true;
        while (children.Count > 0)
        {
            children[^1].Destroy();
        }
        foreach (var c in components.ToArray())
        {
            DestroyComponent(c);
        }
        Destroyed?.Invoke(this);
        Destroyed = null;
        IsDestroyed = true;
        pendingTweens?.Clear();
        Parent?.children.Remove(this);
        Parent = null;
        Stage = null;
    }

    private bool destroying;

    /// <summary>Raised once, before the node is taken out of the tree.</summary>
    public event Action<Node>? Destroyed;

    public void DestroyComponent(Component c)
    {
        if (c.IsDestroyed || c.Node != this)
        {
            return;
        }
        if (c.LiveEnabled)
        {
            SetLive(c, false);
        }
        c.IsDestroyed = true;
        c.OnDestroy();
        components.Remove(c);
    }

    internal void AttachTo(Stage? stage, bool wasActive)
    {
        SetStage(stage);
        if (wasActive != (ActiveInHierarchy && stage != null))
        {
            PropagateActive();
        }
    }

    private void SetStage(Stage? stage)
    {
        Stage = stage;
        if (stage != null)
        {
            HandOverTweens(stage);
        }
        foreach (var c in children)
        {
            c.SetStage(stage);
        }
    }

    private void PropagateActive()
    {
        // OnEnable and OnDisable may add or remove components and children, so each list is walked
        // over a copy; the copies are borrowed, as a scrolling list switches whole subtrees each frame.
        var count = components.Count;
        var own = ArrayPool<Component>.Shared.Rent(count);
        components.CopyTo(own);
        try
        {
            for (var i = 0; i < count; i++)
            {
                RefreshComponent(own[i]);
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(own, clearArray: true);
        }
        count = children.Count;
        var below = ArrayPool<Node>.Shared.Rent(count);
        children.CopyTo(below);
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (below[i].ActiveSelf)
                {
                    below[i].PropagateActive();
                }
            }
        }
        finally
        {
            ArrayPool<Node>.Shared.Return(below, clearArray: true);
        }
    }

    /// <summary>Runs OnEnable or OnDisable where the component's effective state changed.</summary>
    internal void RefreshComponent(Component c)
    {
        var shouldRun = c.IsActiveAndEnabled;
        if (shouldRun == c.LiveEnabled)
        {
            return;
        }
        SetLive(c, shouldRun);
    }

    /// <summary>
    /// Switches a component's live state. A live component is on its stage's frame list; going out of
    /// it stops the routines it owns, so delayed work never runs on a host that went away.
    /// </summary>
    private void SetLive(Component c, bool live)
    {
        c.LiveEnabled = live;
        if (live)
        {
            c.Activation++;
            Stage!.Components.Add(c);
            c.OnEnable();
        }
        else
        {
            // The component still sees its stage in OnDisable, even when its node was just detached.
            try
            {
                c.OnDisable();
            }
            finally
            {
                c.RegisteredStage?.Components.Remove(c);
            }
        }
    }
}
