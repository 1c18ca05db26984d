using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;

namespace Quarrow.Game.Framework.Utilities;

// Draw order and outlines. The engine has one space of draw layers, so a node's sorting order is its
// layer and every node is on the one sorting layer, "Default".
public static partial class GameUtil
{
    public const string DefaultSortingLayer = "Default";

    /// <summary>The widest outline a label keeps; a thicker one is thinned to this.</summary>
    public const float MaxOutline = 2f;

    /// <summary>The previous layer's name, or none for no node.</summary>
    public static string? SetSortingLayer(Node? node, string layerName) => node == null ? null : DefaultSortingLayer;

    public static string? SetSortingLayerAndOrder(Node? node, string layerName, int sortingOrder)
    {
        SetSortingOrder(node, sortingOrder);
        return SetSortingLayer(node, layerName);
    }

    public static void GetSortingLayerAndOrder(Node? node, out string layerName, out int sortingOrder)
    {
        layerName = DefaultSortingLayer;
        sortingOrder = node?.Layer ?? 0;
    }

    /// <summary>Thins an outline thicker than two units to two; a thinner one stays.</summary>
    public static void AdjustOutline(Label text)
    {
        if (text.Style.Outline > MaxOutline)
        {
            text.Style = text.Style with { Outline = MaxOutline };
        }
    }
}
