namespace Quarrow.Core;

/// <summary>Colour of rainbow and random-colour blocks; the names also name goal pictures.</summary>
public enum BlockColor
{
    None = 0,
    Red = 1,
    Blue = 2,
    Green = 3,
    Orange = 4,
    Yellow = 5,
    Purple = 6,
}
