using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Resources;

/// <summary>
/// Resources by path. A template is a function that builds a node tree, registered under its path
/// next to the class that drives it; other resources are loaded by a function once and then cached.
/// A missing path gives null and is looked up again next time. A resource that takes long to load (a decoded sound)
/// may be loaded ahead, on another thread, while the game has nothing else to do.
/// </summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<Node>> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object?>> loaders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> cache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<object?>> ahead = new(StringComparer.Ordinal);

    public void RegisterTemplate(string path, Func<Node> build) => templates[path] = build;

    public bool HasTemplate(string path) => templates.ContainsKey(path);

    /// <summary>The path of every template registered so far.</summary>
    public IReadOnlyCollection<string> TemplatePaths => templates.Keys;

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
        ahead.Remove(path);
    }

    /// <summary>
    /// Starts loading the resource at a path on a worker thread, unless it is loaded or on its way already; the first
    /// <see cref="Load{T}"/> of it then takes what the worker made, waiting only for what is left. Only for a loader
    /// that is safe to run off the game thread.
    /// </summary>
    public void LoadAhead(string path)
    {
        if (cache.ContainsKey(path) || ahead.ContainsKey(path) || !loaders.TryGetValue(path, out var load))
        {
            return;
        }
        ahead[path] = Task.Run(load);
    }

    public T? Load<T>(string path)
        where T : class
    {
        if (cache.TryGetValue(path, out var found))
        {
            return found as T;
        }
        if (!loaders.TryGetValue(path, out var load) || Take(path, load) is not { } loaded)
        {
            return null;
        }
        cache[path] = loaded;
        return loaded as T;
    }

    /// <summary>What was loaded ahead, once it is done (a failure there is thrown here, as loading now would); else loads it now.</summary>
    private object? Take(string path, Func<object?> load)
    {
        if (!ahead.Remove(path, out var loading))
        {
            return load();
        }
        return loading.GetAwaiter().GetResult();
    }
}
