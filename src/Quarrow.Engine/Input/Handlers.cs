using Quarrow.Engine.Scene;

namespace Quarrow.Engine.Input;

/// <summary>Finds the node that handles an event and delivers it to that node's handling components.</summary>
internal static class Handlers
{
    /// <summary>The node or nearest ancestor with an active component of type <typeparamref name="T"/>.</summary>
    public static Node? Find<T>(Node? start)
        where T : class
    {
        for (var n = start; n != null; n = n.Parent)
        {
            if (Has<T>(n))
            {
                return n;
            }
        }
        return null;
    }

    public static bool Has<T>(Node node)
        where T : class
    {
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Calls every active handler on the node; one that throws is reported and the rest still run.</summary>
    public static void Send<T, TArg>(Stage stage, Node? node, TArg arg, Action<T, TArg> call)
        where T : class
    {
        if (node == null || node.IsDestroyed)
        {
            return;
        }
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            // Held before the call: a handler may take components off its node, and the report must still name it.
            var component = components[i];
            if (component is T handler && component.IsActiveAndEnabled)
            {
                try
                {
                    call(handler, arg);
                }
                catch (Exception e)
                {
                    stage.Report(e, $"{typeof(T).Name} of {component.GetType().Name} on {node.Name}");
                }
            }
        }
    }
}
