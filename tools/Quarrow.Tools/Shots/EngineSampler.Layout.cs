/*
 * Fills the sampler's row for transforms: five cells, 200 units apart, each a small subtree with a
 * caption under it. The nodes come from the helpers Put, Picture and Caption in the other part of
 * the class, and Build calls Transforms with a row already on the stage. Rotation, scale, alpha
 * and scroll position are set on a parent or container, so the picture shows whether the content
 * below follows.
 */
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.UI;
using Palette = Quarrow.Art.Palette;
using Tone = Quarrow.Art.Tone;

namespace Quarrow.Tools.Shots;

internal static partial class EngineSampler
{
    /// <summary>Turned and squashed nodes, group alpha, draw layers and content clipped part-way through a scroll.</summary>
    private static void Transforms(Node row)
    {
        var button = new TextStyle { Size = 34, Outline = 3 };
        var turned = Put(row, "Turned", -400, 10, 150, 90);
        // Only the parent is turned; the label added below it has no rotation of its own and must
        // tilt along with the bar.
        turned.Rotation = 20;
        turned.AddComponent(new Image(SamplerArt.Bar(Palette.Blue)) { Type = ImageType.Sliced });
        Put(turned, "Text", 0, 4, 130, 60).AddComponent(new Label("Turn", button) { Color = Cream });
        Caption(row, "turned 20°", -400, 190);

        var squashed = Put(row, "Squashed", -200, 10, 130, 90);
        squashed.Scale = new Vector2(1.3f, 0.7f);
        squashed.AddComponent(new Image(SamplerArt.Bar(Palette.Red)) { Type = ImageType.Sliced });
        Put(squashed, "Text", 0, 4, 120, 60).AddComponent(new Label("Squash", button) { Color = Cream });
        Caption(row, "squashed 1.3 × 0.7", -200, 190);

        var group = Put(row, "Group", 0, 10, 180, 110);
        group.Alpha = 0.45f;
        var block = SamplerArt.Block();
        Tone[] tones = [Palette.Red, Palette.Yellow, Palette.Green];
        for (var i = 0; i < tones.Length; i++)
        {
            // Blocks 90 wide stand 50 apart, so neighbours overlap by 40 and the picture shows how
            // the group's alpha treats covered parts.
            Picture(group, "Block", -50 + i * 50, 0, 90, 90, block).Color = tones[i].Bottom;
        }
        Caption(row, "group alpha 0.45", 0, 190);

        var layers = Put(row, "Layers", 200, 10, 180, 110);
        for (var i = 0; i < tones.Length; i++)
        {
            var image = Picture(layers, "Block", -50 + i * 50, 0, 90, 90, block);
            image.Color = tones[i].Bottom;
            // The first block is first in the tree, yet its layer draws it over its later siblings.
            image.Node.Layer = i == 0 ? 3 : 0;
        }
        Caption(row, "red on layer 3", 200, 190);

        var frame = Put(row, "Scrolled", 400, 10, 170, 130);
        frame.AddComponent(new Image(SamplerArt.Panel()) { Type = ImageType.Sliced });
        // Leaves 12 units of the panel visible on each side of the clipped area: (170 - 146) / 2
        // and (130 - 106) / 2.
        var view = Put(frame, "Viewport", 0, 0, 146, 106);
        view.AddComponent(new RectMask { CornerRadius = 12 });
        var content = Put(view, "Content", 0, 0, 146, 300);
        for (var i = 0; i < 6; i++)
        {
            // Centres run from 125 down to -125, so six rows of 44 with gaps of 6 span 147 to -147
            // and just fit the content's height of 300.
            var item = Put(content, $"Row{i}", 0, 125 - i * 50, 136, 44);
            item.AddComponent(new Image(SamplerArt.Bar(i % 2 == 0 ? Palette.Yellow : Palette.Wood)) { Type = ImageType.Sliced });
            Put(item, "Text", 0, 2, 120, 40).AddComponent(new Label($"Level {i + 1}", new TextStyle { Size = 26 }) { Color = Palette.Ink });
        }
        // The content is 194 units taller than its viewport (300 - 106), which gives the scroll
        // position something to move through.
        var scroll = view.AddComponent(new ScrollView { Content = content });
        scroll.VerticalPosition = 0.45f;
        Caption(row, "scroll view at 45%", 400, 190);
    }
}
