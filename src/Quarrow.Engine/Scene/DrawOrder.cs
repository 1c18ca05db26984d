using Quarrow.Engine.Drawing;

namespace Quarrow.Engine.Scene;

/// <summary>
/// The order in which nodes draw, back to front, as the stage's renderer paints them: by draw layer,
/// then depth-first in the tree (a parent before its children, siblings in order). A node's layer is
/// its own <see cref="Node.Layer"/>, or, when that is 0, its parent's. A node with a mask is drawn as
/// one group with its subtree, where the mask node falls; inside the group the same rule holds.
/// Inactive nodes and their subtrees are left out. Hit tests walk this order from the front.
/// Rebuilding reuses its storage, so it costs no allocation once warm.
/// </summary>
public sealed class DrawOrder
{
    // A Comparison, not an IComparer: sorting with the latter allocates a delegate every time.
    private static readonly Comparison<Entry> ByLayerThenTree =
        (a, b) => a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Index.CompareTo(b.Index);

    // One list for each depth of masked groups.
    private readonly List<List<Entry>> levels = [];
    private readonly List<Entry> order = [];

    public int Count => order.Count;

    public Node this[int index] => order[index].Node;

    /// <summary>The effective draw layer of the node at this index.</summary>
    public int LayerAt(int index) => order[index].Layer;

    public void Build(Node root)
    {
        order.Clear();
        var top = Level(0);
        Collect(root, 0, top);
        Emit(top, 0);
    }

    /// <summary>Whether the node has an enabled mask, which makes its subtree one group.</summary>
    public static bool IsMasked(Node node)
    {
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IMask && components[i].Enabled && !components[i].IsDestroyed)
            {
                return true;
            }
        }
        return false;
    }

    private static void Collect(Node node, int parentLayer, List<Entry> into)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }
        var layer = node.Layer != 0 ? node.Layer : parentLayer;
        var masked = IsMasked(node);
        into.Add(new Entry(node, layer, into.Count, masked));
        if (!masked)
        {
            CollectChildren(node, layer, into);
        }
    }

    private static void CollectChildren(Node node, int layer, List<Entry> into)
    {
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], layer, into);
        }
    }

    private void Emit(List<Entry> list, int depth)
    {
        list.Sort(ByLayerThenTree);
        for (var i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            order.Add(entry);
            if (entry.Masked)
            {
                var group = Level(depth + 1);
                CollectChildren(entry.Node, entry.Layer, group);
                Emit(group, depth + 1);
            }
        }
        list.Clear();
    }

    private List<Entry> Level(int depth)
    {
        while (levels.Count <= depth)
        {
            levels.Add([]);
        }
        return levels[depth];
    }

    private readonly record struct Entry(Node Node, int Layer, int Index, bool Masked);
}
