using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Resources;

/// <summary>
/// Resources by path. A template is a function that builds a node tree, registered under its path
/// next to the class that drives it; other resources are loaded by a function once and then cached.
/// A missing path gives null and is looked up again next time.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<Node>> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object?>> loaders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> cache = new(StringComparer.Ordinal);

    public void RegisterTemplate(string path, Func<Node> build) => templates[path] = build;

    public bool HasTemplate(string path) => templates.ContainsKey(path);

    /// <summary>Builds the template, names its root after the last part of the path and puts it under the parent.</summary>
    public Node? Instantiate(string path, Node? parent = null)
    {
        if (!templates.TryGetValue(path, out var build))
        {
            return null;
        }
        var node = build();
        node.Name = path[(path.LastIndexOf('/') + 1)..];
        if (parent != null)
        {
            node.SetParent(parent);
        }
        return node;
    }

    /// <summary>Registers how to load the resource at a path; a loader that returns null means it is missing.</summary>
    public void Register<T>(string path, Func<T?> load)
        where T : class
    {
        loaders[path] = load;
        cache.Remove(path);
    }

    public T? Load<T>(string path)
        where T : class
    {
        if (cache.TryGetValue(path, out var found))
        {
            return found as T;
        }
        if (!loaders.TryGetValue(path, out var load) || load() is not { } loaded)
        {
            return null;
        }
        cache[path] = loaded;
        return loaded as T;
    }
}
