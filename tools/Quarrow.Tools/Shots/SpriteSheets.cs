using System.Numerics;
using Quarrow.Art;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Game.Framework.Widgets;
using static Quarrow.Tools.Shots.KitSheet;

namespace Quarrow.Tools.Shots;

/// <summary>
/// A sheet of every sprite, one shot for each group, drawn the way the game draws them: through the
/// kit's sprite table onto images, nine-sliced sprites at their natural size.
/// </summary>
internal static class SpriteSheets
{
    private const int Columns = 6;
    private const float Cell = 180;
    private const float Box = 146;
    private const float Pitch = 196;
    private const float Top = 960 - 70;

    public static IEnumerable<Shot> Shots =>
        SpriteBook.Create().Groups.Select(group => new Shot($"sprites-{group}", setup => Build(setup, group), 1620, 2880) { ShowsGameText = false });

    private static Stage Build(ShotSetup setup, string group)
    {
        var stage = new Stage { TextEngine = new TextEngine(FontSet.Load(setup.Content)) { Language = setup.Language } };
        var sprites = new KitSprites(setup.Content);
        var wall = new Node("Backdrop").Stretch();
        wall.AddComponent(new TiledImage(sprites[Kit.BackdropTile]));
        stage.Root.Add(wall);
        var inGroup = sprites.Book.InGroup(group).ToList();
        var title = new Node("Title") { Size = new Vector2(1000, 60) };
        title.AddComponent(new Label($"{group} ({inGroup.Count})", KitText.OnWood with { Align = HorizontalAlign.Left }) { Color = KitText.Cream });
        Put(stage.Root, title, 0, Top + 20);

        for (var i = 0; i < inGroup.Count; i++)
        {
            var art = inGroup[i];
            var x = (i % Columns - (Columns - 1) / 2f) * Cell;
            var y = Top - 60 - Box / 2 - i / Columns * Pitch;
            var fit = MathF.Min(1, Box / MathF.Max(art.Size.Width, art.Size.Height));
            // At its natural size and scaled as a whole, so a nine-sliced sprite shows as it was drawn.
            var picture = new Node(art.Name) { Size = new Vector2(art.Size.Width, art.Size.Height), Scale = new Vector2(fit) };
            picture.AddComponent(new Image(sprites[art.Name]) { Type = art.Slice is null ? ImageType.Simple : ImageType.Sliced });
            Put(stage.Root, picture, x, y);
            var name = new Node("Name") { Size = new Vector2(Cell - 6, 30) };
            name.AddComponent(new Label(art.Name, Caption) { Color = KitText.Cream });
            Put(stage.Root, name, x, y - Box / 2 - 22);
        }
        return stage;
    }
}
