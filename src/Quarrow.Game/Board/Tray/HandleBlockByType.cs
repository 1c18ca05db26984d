/*
 * Holds one builder for the wooden block view and one for static tray cells, and passes calls
 * straight to their Handle methods. It adds no logic or state of its own beyond the two builders.
 */
using Quarrow.Core;
using Quarrow.Engine.Drawing;

namespace Quarrow.Game.Board.Tray;

/// <summary>The one way to the art builders: the tray's static cells, and the wooden block view's dressing.</summary>
public sealed class HandleBlockByType
{
    /// <summary>
    /// Created on first use and then kept in the current app's singletons under this type.
    /// </summary>
    public static HandleBlockByType Instance =>
        App.Current.Singletons.GetOrCreate(typeof(HandleBlockByType), static () => new HandleBlockByType());

    public Lignal.CreateBottomLignalBlock createBottomLignalBlock { get; } = new();

    public CreateBottomStaticLignalBlock createBottomStaticLignalBlock { get; } = new();

    /// <summary>
    /// Both colours go by reference, so the builder can change the caller's values.
    /// </summary>
    public void CreateBottomLignalBlock(BlockType curBlockType, Image elementImageParent, Image elementImage, Image bombImage,
        Image bgImage, ref BlockColor colorType, ref PaintColorType paintColorType) =>
        createBottomLignalBlock.Handle(curBlockType, elementImageParent, elementImage, bombImage, bgImage, ref colorType, ref paintColorType);

    /// <summary>
    /// The die image comes before its frame here; both are Images, so swapping them would still
    /// compile.
    /// </summary>
    public void CreateBottomStaticLignalBlock(WidgetBase widget, BlockType curBlockType, Image elementImageParent, Image elementImage,
        Image dieImage, Image dieFrameImage, BlockData? blockData, Image blockImage, string name) =>
        createBottomStaticLignalBlock.Handle(widget, curBlockType, elementImageParent, elementImage, dieImage, dieFrameImage,
            blockData, blockImage, name);
}
