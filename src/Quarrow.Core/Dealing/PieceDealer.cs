namespace Quarrow.Core;

/// <summary>
/// Decides what each deal brings: three shapes, and in the levels mode every so many deals a special
/// block that a goal needs. It keeps the tray list; the views build and slide in what it chose.
/// </summary>
public sealed class PieceDealer
{
    public const int TraySlots = 3;

    /// <summary>The conveyor refills this slot, the right one.</summary>
    public const int LastSlot = TraySlots - 1;

    /// <summary>Deals thrown away in a row before a deal that fits nowhere is kept, and the game ends on it.</summary>
    public const int MaxRedeals = 32;

    private readonly GameBoard board;
    private readonly LevelInfo levelInfo;
    private readonly GameModeType mode;
    private readonly GameDealer gameDealer;
    private readonly GetRandomBlockProxy picker;
    private readonly BuilderLogistic logistic;
    private readonly Random random;
    private readonly int totalGoalCount;
    private int targetRemove;
    private int countRemove;

    public PieceDealer(GameBoard board, LevelInfo levelInfo, GameModeType mode, BuilderLogistic logistic, Random random)
    {
        this.board = board;
        this.levelInfo = levelInfo;
        this.mode = mode;
        this.logistic = logistic;
        this.random = random;
        gameDealer = new GameDealer(board, levelInfo, random);
        picker = new GetRandomBlockProxy(random, mode);
        totalGoalCount = levelInfo.GetTotalGoalCount();
    }

    /// <summary>Deals to wait until the next special deal.</summary>
    public int TargetRemove => targetRemove;

    /// <summary>Deals made since the last special deal.</summary>
    public int CountRemove => countRemove;

    public GameDealer GameDealer => gameDealer;

    /// <summary>The deals before the first special one; the game sets it once per level.</summary>
    public void SetTargetRemove(int target)
    {
        targetRemove = target;
        countRemove = 0;
    }

    /// <summary>
    /// A fresh tray of which some piece fits the board. A deal where nothing fits is thrown away and made again, at
    /// most <see cref="MaxRedeals"/> times, after which the last one stays. The rules alone decide, so that the
    /// views are built once, for the deal that stands; every try still makes all the draws of a deal, so what a seed
    /// deals never depends on how the tray is shown.
    /// </summary>
    public Deal DealFitting(bool isSimple)
    {
        for (var redeals = 0; ; redeals++)
        {
            var deal = RemoveAndAddWidget(isSimple);
            if (redeals == MaxRedeals || CombineDetector.AnyFitsAnywhere(board, deal.Pieces))
            {
                return deal;
            }

            deal.Discard();
        }
    }

    /// <summary>
    /// A full deal of three pieces in place of the tray's. <see cref="Deal.Discard"/> undoes its count,
    /// for a deal the game throws away because none of its pieces fits.
    /// </summary>
    public Deal RemoveAndAddWidget(bool isSimple)
    {
        var remembered = countRemove;
        countRemove++;
        var difficultWidgetPos = random.Next(TraySlots);
        logistic.ClearWidget();
        var curProgress = (float)levelInfo.GetCurrentTotalProgress() / totalGoalCount;

        var specials = new BlockTypeStruct[TraySlots];
        Array.Fill(specials, BlockTypeStruct.Plain);
        if (countRemove >= targetRemove && mode == GameModeType.Levels)
        {
            countRemove = 0;
            var intervals = levelInfo.ElementInterval;
            // A level without intervals gets no further special deal rather than failing.
            targetRemove = intervals.Count > 0 ? CollectionHelper.GetRandomItem(intervals, random) : int.MaxValue;
            var type = gameDealer.GetBlockTypeByStrategy();
            var carrier = random.Next(TraySlots);
            for (var i = 0; i < TraySlots; i++)
            {
                if (type == BlockType.RandomColor || i == carrier)
                {
                    specials[i] = BlockTypeStruct.Carrying(type);
                }
            }
        }

        var pieces = new TrayPiece[TraySlots];
        for (var i = 0; i < TraySlots; i++)
        {
            var id = picker.GetWidgetId(isSimple, i, difficultWidgetPos, curProgress);
            pieces[i] = CreatNewWidget(id, specials[i], i);
            logistic.AddWidget(pieces[i]);
        }

        return new Deal(pieces, this, remembered);
    }

    /// <summary>The conveyor's refill: one plain piece into the right slot.</summary>
    public TrayPiece AddWidget(bool isSimple)
    {
        var difficultWidgetPos = random.Next(TraySlots);
        var id = picker.GetWidgetId(isSimple, LastSlot, difficultWidgetPos, 0f);
        var piece = CreatNewWidget(id, BlockTypeStruct.Plain, LastSlot);
        logistic.AddWidget(piece);
        return piece;
    }

    /// <summary>A piece of shape <paramref name="id"/> for slot <paramref name="index"/>; the tray list is the caller's.</summary>
    public TrayPiece CreatNewWidget(int id, BlockTypeStruct special, int index, RotationCarry carry = default) =>
        TrayPiece.Build(id, special, index, levelInfo, random, carry);

    /// <summary>Three pieces just dealt.</summary>
    public sealed class Deal
    {
        private readonly PieceDealer dealer;
        private readonly int countBefore;

        internal Deal(IReadOnlyList<TrayPiece> pieces, PieceDealer dealer, int countBefore)
        {
            Pieces = pieces;
            this.dealer = dealer;
            this.countBefore = countBefore;
        }

        public IReadOnlyList<TrayPiece> Pieces { get; }

        /// <summary>Sets the deal count back, so that a deal thrown away and made again counts once.</summary>
        public void Discard() => dealer.countRemove = countBefore;
    }
}
