namespace Quarrow.Engine.Scene;

/// <summary>
/// Scenes by name: each is a builder that fills a fresh node under the stage's root. Loading a scene
/// destroys every node of the root but those kept across scenes, then builds the new one.
/// </summary>
public sealed class SceneDirector
{
    private readonly Stage stage;
    private readonly Dictionary<string, Action<Node>> builders = new(StringComparer.Ordinal);
    private readonly HashSet<Node> kept = [];

    internal SceneDirector(Stage stage) => this.stage = stage;

    /// <summary>The name of the scene loaded last, or null before the first.</summary>
    public string? Current { get; private set; }

    /// <summary>The node that holds the current scene.</summary>
    public Node? Node { get; private set; }

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public event Action<string>? Loaded;

    public void Register(string name, Action<Node> build) => builders[name] = build;

    public bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>Replaces the current scene at once. The builder's node is stretched over the root.</summary>
    public Node Load(string name)
    {
        if (!builders.TryGetValue(name, out var build))
        {
            throw new ArgumentException($"No scene is registered as \"{name}\"", nameof(name));
        }
        kept.RemoveWhere(n => !n.IsAlive || n.Parent != stage.Root);
        foreach (var child in stage.Root.ChildList.ToArray())
        {
            if (!kept.Contains(child))
            {
                child.Destroy();
            }
        }
        var node = new Node(name).Stretch();
        node.SetParent(stage.Root, index: 0);
        Current = name;
        Node = node;
        build(node);
        Loaded?.Invoke(name);
        return node;
    }

    /// <summary>Moves the node to the root, if it isn't there, and keeps it when later scenes load.</summary>
    public void KeepAcrossScenes(Node node)
    {
        if (node.Parent != stage.Root)
        {
            node.SetParent(stage.Root);
        }
        kept.Add(node);
    }

    public bool IsKept(Node node) => kept.Contains(node) && node.IsAlive && node.Parent == stage.Root;
}
