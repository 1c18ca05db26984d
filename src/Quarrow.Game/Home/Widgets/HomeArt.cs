using System.Numerics;
using Quarrow.Engine.Drawing;

namespace Quarrow.Game.Home.Widgets;

/// <summary>The run's drawn sprites as the home screens ask for them, with where a picture's own spot lies.</summary>
public static class HomeArt
{
    /// <summary>The sprite of that name; throws when nothing of that name is drawn.</summary>
    public static Sprite Get(string name) => Framework.Widgets.KitSprites.Get(name);

    /// <summary>Where a picture's own spot lies, from its centre, in its units, y up: the feet of a tree, the tip of a pin.</summary>
    public static Vector2 PivotOffset(string name)
    {
        var art = Framework.Widgets.KitSprites.Instance.Book[name];
        return new Vector2((art.Size.Width / 2) - art.Pivot.X, art.Pivot.Y - (art.Size.Height / 2));
    }
}
