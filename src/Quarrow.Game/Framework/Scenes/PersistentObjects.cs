/*
 * Builds the node that carries the run's lasting components and wires the scene loader to its
 * visuals. Create attaches the node to the stage, adds the components, then makes the cover and
 * both planks and hands them to LoadSceneUtil, which drives them from then on. Adding that loader
 * is also what registers it as the live instance its static methods require.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Effects;
using Quarrow.Game.Framework.Time;
using SkiaSharp;

namespace Quarrow.Game.Framework.Scenes;

/// <summary>
/// The objects that outlive every scene: the scene loader with its fade and curtain, the countdowns
/// and the sound. Made once per run, on a node the stage keeps across scene loads.
/// </summary>
public static class PersistentObjects
{
    /// <summary>Above dialogs: the fade covers everything.</summary>
    public const int TransitionLayer = 2000;

    private static readonly SKColor CoverColour = new(0x2B, 0x1A, 0x0E);
    private static readonly SKColor PlankColour = new(0x8A, 0x5A, 0x32);

    public static Node Create(Stage stage)
    {
        var node = new Node("Persistent").Stretch();
        node.Layer = TransitionLayer;
        // Comes before the rest because SetCurtain reads the loader's Stage, and the planks take
        // their height from this node's rectangle.
        stage.Scenes.KeepAcrossScenes(node);
        node.AddComponent<CountDownDriver>();
        node.AddComponent<AudioController>();
        node.AddComponent<HeapCompaction>();
        var tips = new Node("Tips").Stretch();
        tips.SetParent(node, index: 0);
        var tipController = node.AddComponent<TipController>();
        tipController.tipContainer = tips;
        tipController.tipPrefab = TipTemplate.Build;
        var loader = node.AddComponent<LoadSceneUtil>();
        loader.Foreground = Cover(node);
        // The planks are made at their closed places, a quarter of the height from the middle: at
        // a height of 1920, each is 960 tall, at 480 and -480. SetCurtain records these positions
        // as the closing targets before moving the planks, so they must be right when passed.
        var top = Plank(node, "TopWood", stage.Root.RectSize.Y / 4f);
        var bottom = Plank(node, "BottomWood", -stage.Root.RectSize.Y / 4f);
        loader.SetCurtain(top, bottom);
        return node;
    }

    private static Image Cover(Node parent)
    {
        var cover = new Node("Foreground").Stretch();
        parent.Add(cover);
        var image = cover.AddComponent(new Image { Color = CoverColour, RaycastTarget = true });
        // Starts inactive; the loader activates it for a fade and deactivates it once uncovered.
        cover.SetActive(false);
        return image;
    }

    private static Image Plank(Node parent, string name, float closedY)
    {
        var plank = new Node(name)
        {
            AnchorMin = new Vector2(0f, 0.5f),
            AnchorMax = new Vector2(1f, 0.5f),
            Size = new Vector2(0f, parent.RectSize.Y / 2f),
            Position = new Vector2(0f, closedY),
        };
        parent.Add(plank);
        var image = plank.AddComponent(new Image { Color = PlankColour });
        plank.SetActive(false);
        return image;
    }
}
