using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Timer = Quarrow.Game.Framework.Vessor.Timer;

namespace Quarrow.Game.Board.Blocks.Special;

/// <summary>
/// A rainbow block: its plate cycles through the level's colours until it settles on the one the rule
/// chose. In a tray piece it keeps cycling; on the board it changes half a second after each move.
/// </summary>
public sealed class BlockRainbowBall : BaseBlock
{
    public const float SettleDelay = 0.5f;

    /// <summary>How long each colour shows while the plate cycles.</summary>
    private const float CycleStep = 0.12f;

    private static readonly BlockColor[] Cycle = [BlockColor.Red, BlockColor.Blue, BlockColor.Green, BlockColor.Orange, BlockColor.Yellow, BlockColor.Purple];

    private Sequence? animator;
    private int cycled;

    /// <summary>The coloured plate under the ball.</summary>
    public Image elementFrame { get; set; } = null!;

    public bool IsCycling => animator is { IsActive: true };

    public static BlockRainbowBall Build()
    {
        var view = BlockTemplates.Build(new BlockRainbowBall());
        var frame = new Node("Frame").Stretch();
        view.Node.Add(frame);
        frame.SiblingIndex = 1;
        view.elementFrame = frame.AddComponent(new Image());
        return view;
    }

    public override void Init()
    {
        base.Init();
        elementFrame.Grey = 0;
    }

    public override void Setup(BoardZone boardZone, BlockData blockData, bool isInWidget)
    {
        base.Setup(boardZone, blockData, isInWidget);
        EnableCycle(true);
        if (!isInWidget)
        {
            SetColor();
        }
    }

    public override void OnHandleComplete()
    {
        if (blockData.HasCover)
        {
            return;
        }
        EnableCycle(true);
        Timer.Schedule(this, SettleDelay, SetColor);
    }

    /// <summary>The ball bursts on its coloured plate.</summary>
    protected override Sprite? TumblePlate => elementFrame.Sprite;

    /// <summary>
    /// A block cleared while its plate still cycles (it landed in a line that cleared at once) tumbles in the colour
    /// it was cleared as, the one its goal counts, not in whichever colour the cycle had reached.
    /// </summary>
    protected override void Burst()
    {
        SetColor();
        base.Burst();
    }

    public override void Die()
    {
        base.Die();
        boardZone.GreyRows.Join(row, elementFrame);
    }

    protected override void Dress() => Show(blockData.CurrentColor);

    private void SetColor()
    {
        EnableCycle(false);
        Show(blockData.CurrentColor);
    }

    private void Show(BlockColor colour)
    {
        var name = colour.ToString().ToLowerInvariant();
        var art = BoardArt.Instance;
        elementFrame.Sprite = art.First($"blockframespriteasset.{name}", "block_normal");
        if (elementIcon != null)
        {
            elementIcon.Sprite = art.First($"colorspriteasset.{name}", "colorchange_cycle");
        }
    }

    private void EnableCycle(bool on)
    {
        animator?.Kill();
        animator = null;
        if (on)
        {
            animator = Node.Animate().Wait(CycleStep).Call(() => Show(Cycle[cycled++ % Cycle.Length]));
            animator.SetLoops(-1);
        }
    }
}
