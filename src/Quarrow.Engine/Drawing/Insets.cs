namespace Quarrow.Engine.Drawing;

/// <summary>Distances in from the four edges of a rectangle, in canvas units; the nine-slice borders of a sprite.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public static Insets All(float each) => new(each, each, each, each);

    public bool IsZero => Left == 0 && Bottom == 0 && Right == 0 && Top == 0;
}
