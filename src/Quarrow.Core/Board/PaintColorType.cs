namespace Quarrow.Core;

/// <summary>Colour of pigment blocks and paint cans (there is no orange paint).</summary>
public enum PaintColorType
{
    None = 0,
    Red = 1,
    Blue = 2,
    Green = 3,
    Yellow = 4,
    Purple = 5,
}
