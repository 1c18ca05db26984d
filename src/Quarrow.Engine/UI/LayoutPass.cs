using Quarrow.Engine.Scene;

namespace Quarrow.Engine.UI;

/// <summary>Arranges a stage's active layout groups once a frame, deepest first, so a group sized by its children is sized before its parent arranges it.</summary>
internal sealed class LayoutPass(Stage stage)
{
    // Ties keep no particular order; groups at one depth don't size each other.
    private static readonly Comparison<(int Depth, LayoutGroup Group)> DeepestFirst = (a, b) => b.Depth.CompareTo(a.Depth);

    private readonly List<LayoutGroup> groups = [];
    private readonly List<(int Depth, LayoutGroup Group)> order = [];

    public void Add(LayoutGroup group) => groups.Add(group);

    public void Remove(LayoutGroup group) => groups.Remove(group);

    public void Run()
    {
        if (groups.Count == 0)
        {
            return;
        }
        order.Clear();
        foreach (var g in groups)
        {
            order.Add((Depth(g.Node), g));
        }
        order.Sort(DeepestFirst);
        foreach (var (_, group) in order)
        {
            try
            {
                group.Arrange();
            }
            catch (Exception e)
            {
                stage.Report(e, $"layout of {group.Node.Name}");
            }
        }
        order.Clear();
    }

    private static int Depth(Node node)
    {
        var depth = 0;
        for (var n = node.Parent; n != null; n = n.Parent)
        {
            depth++;
        }
        return depth;
    }
}
