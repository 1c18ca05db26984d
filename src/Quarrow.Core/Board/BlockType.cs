namespace Quarrow.Core;

/// <summary>The kind of a block. Level files and goals store these values.</summary>
public enum BlockType
{
    /// <summary>Goal kind of a score target; never on the board.</summary>
    HighScore = -2,

    /// <summary>No block: a record of this type on a cell only carries a cover.</summary>
    None = -1,
    Normal = 0,
    Star = 1,
    Magnet = 2,
    TimerBomb = 3,

    /// <summary>Goal kind for ice cover plies.</summary>
    Ice = 4,

    /// <summary>Goal kind for bubble cover plies.</summary>
    Bubble = 5,

    /// <summary>The red block put on a free cell every ninth move.</summary>
    SpecialBlock = 6,
    ColorChange = 7,
    Dice = 8,
    Random = 9,
    FixedBlock = 10,
    RandomColor = 11,
    LockBlock = 12,
    Key = 13,
    MagicHatStars = 14,
    FruitBasket = 15,
    Toy = 16,
    Barrel = 17,
    PaintCan = 18,
    PigmentBlock = 19,
    Stickman = 20,
}
