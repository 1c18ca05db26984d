using Quarrow.Engine.Scene;

namespace Quarrow.Game.Framework.Scenes;

/// <summary>
/// Hands the managed heap's slack back after a burst of building (a level opened, the home page made, dialogs made
/// ahead), once the building is over and the player has left the screen alone for a while. After a burst the
/// collector keeps the room it took, about a whole first generation's budget, for the next one; the game makes almost
/// no garbage while it plays, so that room stays idle. One compacting collection, a few milliseconds on a heap this
/// size and within a frame's slack at the display's rate, gives it back. What the drawing thread makes is what is
/// counted: the screens are built there, and workers' garbage is small. Only in a drawn run: a headless one has no
/// player to wait for. Nor while a dialog is open: its frames, the screen beneath it dimmed and its panel over both,
/// are the dearest the screen draws, and with the collection one of them took twice its time.
/// </summary>
public sealed class HeapCompaction : Component
{
    /// <summary>Bytes made since the last compaction that count as a burst: half the collector's first budget here.</summary>
    public const long BurstBytes = 8 << 20;

    /// <summary>Bytes made between two looks below which the building is over.</summary>
    public const long CalmBytes = 256 << 10;

    /// <summary>Frames without input before the player counts as resting: two seconds, so a tap between two drags never waits on it.</summary>
    public const int QuietFrames = 120;

    /// <summary>Frames between two looks at what has been made.</summary>
    public const int LookEvery = 30;

    private long madeAtCompaction = GC.GetAllocatedBytesForCurrentThread();
    private long madeAtLook;
    private int frames;

    /// <summary>Compactions so far, for the tests.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// What had been made when a builder said its burst was over, so that the next frame may compact without waiting to
    /// see it calm; null once the word no longer holds. Building that goes on past it is a burst of its own.
    /// </summary>
    private long? madeAtOver;

    /// <summary>
    /// Tells the stage's compaction that a burst of building is over, such as a warm-up's: the compaction may come on
    /// the next frame at rest, and not up to two looks later, when the player may have opened something.
    /// </summary>
    public static void BuildingOver(Stage stage)
    {
        if (stage.Root.GetComponentInChildren<HeapCompaction>(includeInactive: true) is { } heap)
        {
            heap.madeAtOver = GC.GetAllocatedBytesForCurrentThread();
        }
    }

    protected override void Update(float deltaTime)
    {
        if (++frames % LookEvery != 0 && madeAtOver == null)
        {
            return;
        }
        var made = GC.GetAllocatedBytesForCurrentThread();
        // A burst too small to give anything back is over all the same. The word holds only for the burst it ended: a
        // level opened after a dialog's warm-up, while the dialog held the compaction back, must be seen calm first.
        var over = madeAtOver is { } said && made - madeAtCompaction >= BurstBytes && made - said < CalmBytes;
        if (!over)
        {
            madeAtOver = null;
        }
        var calm = made - madeAtLook < CalmBytes || over;
        madeAtLook = made;
        if (!calm || made - madeAtCompaction < BurstBytes || Stage is not { CanPrepare: true } stage || stage.Input.QuietFrames < QuietFrames
            || App.Current.Dialogs.Count > 0)
        {
            return;
        }
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        madeAtCompaction = GC.GetAllocatedBytesForCurrentThread();
        madeAtOver = null;
        Count++;
    }
}
