using System.Numerics;

namespace Quarrow.Engine.Scene;

/// <summary>
/// One object of the scene tree: a rectangle anchored in its parent's rectangle, with its own
/// transform, draw layer, group alpha and components. World space is the game's 1080 × 1920 canvas,
/// origin in the centre, y up.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Vector2 position;
    private Vector2 size;
    private Vector2 scale = Vector2.One;
    private float rotation;
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private bool transformDirty = true;
    private Matrix3x2 world = Matrix3x2.Identity;

    public Node(string name = "Node") => Name = name;

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The stage this node is attached to, or null while it hangs free.</summary>
    public Stage? Stage { get; internal set; }

    /// <summary>Set by <see cref="Destroy"/>; a destroyed node is never alive again.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Liveness: not destroyed. Callers that keep a reference test this instead of null.</summary>
    public bool IsAlive => !IsDestroyed;

    /// <summary>The node's own switch, like an object's active flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active here and in every ancestor.</summary>
    public bool ActiveInHierarchy => ActiveSelf && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>Draw layer: nodes of a higher layer draw above lower ones wherever they sit in the tree.</summary>
    public int Layer { get; set; }

    /// <summary>Group alpha, multiplied down the tree.</summary>
    public float Alpha { get; set; } = 1f;

    public float WorldAlpha => Alpha * (Parent?.WorldAlpha ?? 1f);

    /// <summary>Offset of the pivot from the anchor point in the parent's rectangle.</summary>
    public Vector2 Position { get => position; set => Set(ref position, value); }

    /// <summary>Size when both anchors meet; otherwise added to the span between them.</summary>
    public Vector2 Size { get => size; set => Set(ref size, value); }

    public Vector2 Scale { get => scale; set => Set(ref scale, value); }

    /// <summary>Degrees, counter-clockwise, as y is up.</summary>
    public float Rotation { get => rotation; set => Set(ref rotation, value); }

    /// <summary>Where the position sits in the node's own rectangle, from (0, 0) bottom-left to (1, 1) top-right.</summary>
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }

    /// <summary>Stretches the node over its whole parent, less the given margins.</summary>
    public Node Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        Size = new Vector2(-(left + right), -(bottom + top));
        Position = new Vector2((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    /// <summary>The node's rectangle in its own space, the pivot at the origin.</summary>
    public Rect LocalRect
    {
        get
        {
            var full = RectSize;
            return new Rect(-pivot.X * full.X, -pivot.Y * full.Y, full.X, full.Y);
        }
    }

    /// <summary>Width and height after the anchors are applied.</summary>
    public Vector2 RectSize
    {
        get
        {
            var parentSize = Parent?.RectSize ?? Vector2.Zero;
            return size + (anchorMax - anchorMin) * parentSize;
        }
    }

    /// <summary>Local to world.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (transformDirty)
            {
                world = LocalMatrix * (Parent?.WorldMatrix ?? Matrix3x2.Identity);
                transformDirty = false;
            }
            return world;
        }
    }

    /// <summary>Local to parent: scale and turn about the pivot, then move to the anchored point.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var anchorPoint = Vector2.Zero;
            if (Parent is { } p)
            {
                var pr = p.LocalRect;
                var anchorCentre = (anchorMin + anchorMax) / 2;
                anchorPoint = new Vector2(pr.X + anchorCentre.X * pr.Width, pr.Y + anchorCentre.Y * pr.Height);
                // With stretched anchors the pivot sits at the pivot's share of the span.
                var span = (anchorMax - anchorMin) * p.RectSize;
                anchorPoint += (pivot - new Vector2(0.5f)) * span;
            }
            return Matrix3x2.CreateScale(scale)
                * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f)
                * Matrix3x2.CreateTranslation(anchorPoint + position);
        }
    }

    public Vector2 WorldPosition
    {
        get => Vector2.Transform(Vector2.Zero, WorldMatrix);
        set
        {
            var parentWorld = Parent?.WorldMatrix ?? Matrix3x2.Identity;
            Matrix3x2.Invert(parentWorld, out var inverse);
            var inParent = Vector2.Transform(value, inverse);
            var here = Vector2.Transform(Vector2.Zero, LocalMatrix);
            Position += inParent - here;
        }
    }

    public Vector2 ToLocal(Vector2 worldPoint)
    {
        Matrix3x2.Invert(WorldMatrix, out var inverse);
        return Vector2.Transform(worldPoint, inverse);
    }

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    public Node Add(Node child)
    {
        child.SetParent(this);
        return this;
    }

    public Node Add(params ReadOnlySpan<Node> nodes)
    {
        foreach (var n in nodes)
        {
            n.SetParent(this);
        }
        return this;
    }

    /// <summary>Moves the node under a new parent (or none), keeping its local transform.</summary>
    public void SetParent(Node? newParent, int index = -1)
    {
        if (IsDestroyed || newParent is { IsDestroyed: true })
        {
            throw new InvalidOperationException($"{(IsDestroyed ? Name : newParent!.Name)} is destroyed");
        }
        for (var a = newParent; a != null; a = a.Parent)
        {
            if (a == this)
            {
                throw new InvalidOperationException($"{Name} can't be its own ancestor");
            }
        }
        var wasActive = ActiveInHierarchy && Stage != null;
        Parent?.children.Remove(this);
        Parent = newParent;
        if (newParent != null)
        {
            if (index < 0 || index > newParent.children.Count)
            {
                newParent.children.Add(this);
            }
            else
            {
                newParent.children.Insert(index, this);
            }
        }
        MarkDirty();
        AttachTo(newParent?.Stage, wasActive);
    }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } p)
            {
                return;
            }
            p.children.Remove(this);
            p.children.Insert(Math.Clamp(value, 0, p.children.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    private void Set<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            MarkDirty();
        }
    }

    internal void MarkDirty()
    {
        if (transformDirty)
        {
            return;
        }
        transformDirty = true;
        foreach (var c in children)
        {
            c.MarkDirty();
        }
    }

    internal List<Component> ComponentList => components;

    internal List<Node> ChildList => children;
}
