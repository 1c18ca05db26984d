namespace Quarrow.Core;

/// <summary>A cover lying on a cell over its block, or over nothing.</summary>
public enum CoverType
{
    None = 0,
    Ice = 1,
    Bubble = 2,
}
