namespace Quarrow.Engine.Scene;

/// <summary>
/// The order in which nodes draw, back to front: by draw layer, then depth-first in the tree (a parent
/// before its children, siblings in order). A node's layer is its own <see cref="Node.Layer"/>, or,
/// when that is 0, its parent's. Inactive nodes and their subtrees are left out. Hit tests walk the
/// same order from the front. Rebuilding reuses its storage, so it costs no allocation once warm.
/// </summary>
public sealed class DrawOrder
{
    // A Comparison, not an IComparer: sorting with the latter allocates a delegate every time.
    private static readonly Comparison<Entry> ByLayerThenTree =
        (a, b) => a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Index.CompareTo(b.Index);

    private readonly List<Entry> items = [];

    public int Count => items.Count;

    public Node this[int index] => items[index].Node;

    /// <summary>Orders the active nodes from <paramref name="root"/> down; <paramref name="evenIfInactive"/> takes the root in even when it is not active.</summary>
    public void Build(Node root, bool evenIfInactive = false)
    {
        items.Clear();
        if (evenIfInactive || root.ActiveInHierarchy)
        {
            Collect(root, root.Layer);
        }
        items.Sort(ByLayerThenTree);
    }

    /// <summary>The effective layer of any node: its own, or the nearest ancestor's that is not 0.</summary>
    public static int LayerOf(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (n.Layer != 0)
            {
                return n.Layer;
            }
        }
        return 0;
    }

    private void Collect(Node node, int layer)
    {
        items.Add(new Entry(node, layer, items.Count));
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ActiveSelf)
            {
                Collect(child, child.Layer != 0 ? child.Layer : layer);
            }
        }
    }

    private readonly record struct Entry(Node Node, int Layer, int Index);
}
