using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board.Mini;
using Quarrow.Game.Framework.Audio;
using Timer = Quarrow.Game.Framework.Vessor.Timer;

namespace Quarrow.Game.Board.Blocks.Special;

/// <summary>
/// A stickman: no line clears him. After each move he drops through the free cells below; landing on the
/// bottom row of a stickman level he jumps off the board, runs to the door, and counts when it shuts.
/// </summary>
public sealed class BlockStickman : BaseBlock, IStickmanView
{
    public const float FallSeconds = 0.5f;
    public const float JumpDelay = 0.25f;
    public const float RiseSeconds = 0.5f;
    public const float ShakeAfter = 0.5f;
    public const float FixSeconds = 0.1f;
    public const float LeaveSeconds = 0.3f;

    /// <summary>Seconds of running for each world unit to the door.</summary>
    public const float RunSecondsPerUnit = 0.2f;

    /// <summary>How long before he reaches the door it starts to open.</summary>
    public const float DoorLead = 0.365f;

    /// <summary>The figure's feet below the cell's centre, and the running height below the door's centre, in world units.</summary>
    public const float stickmanPosOffsetY = -0.25f;
    public const float RunBelowDoor = 0.3f;

    public Node? stickman { get; private set; }

    public Animator? animator { get; private set; }

    public RestroomDoor? restroomDoor { get; private set; }

    public EhStickman? elementHandler { get; private set; }

    /// <summary>The state the view is in, for the door's part and for tests.</summary>
    public string Phase { get; private set; } = StickmanFigure.Idle;

    public BaseBlock Block => this;

    public float beginRunPosY => (restroomDoor?.Node.WorldPosition.Y ?? 0f) - (RunBelowDoor * BoardZone.WorldUnit);

    /// <summary>The figure stands in the open: no block under him, so no block's shadow.</summary>
    public static BlockStickman Build()
    {
        var view = BlockTemplates.Build(new BlockStickman());
        view.shadowObject?.Destroy();
        view.shadowObject = null;
        return view;
    }

    public override void Setup(BoardZone boardZone, BlockData blockData, bool isInWidget)
    {
        base.Setup(boardZone, blockData, false);
        elementHandler = gameCore.Board.GetElementHandler(blockData) as EhStickman;
        restroomDoor = boardZone.miniGame?.restroomDoor;
        if (stickman is { IsAlive: true } figure)
        {
            figure.SetActive(true);
        }
        else
        {
            animator = StickmanFigure.Build(Node);
            stickman = animator.Node;
            animator.EventRaised += OnFigureEvent;
        }
        stickman.Position = Vector2.Zero;
        stickman.WorldPosition += new Vector2(0, stickmanPosOffsetY * BoardZone.WorldUnit);
        Phase = StickmanFigure.Idle;
        animator!.Play(StickmanFigure.Idle);
    }

    /// <summary>The figure stands on the cell; the block's own picture stays hidden.</summary>
    protected override void Dress()
    {
        if (elementIcon != null)
        {
            elementIcon.Sprite = null;
            elementIcon.Color = SkiaSharp.SKColors.Transparent;
        }
    }

    public override void OnHandleComplete() => Move();

    public void TriggerStickmanAnim(string trigger)
    {
        Phase = trigger;
        animator?.SetTrigger(trigger);
    }

    public void StickmanMoveUp(Vector2 pos)
    {
        Node.MoveYTo(Local(pos).Y, RiseSeconds, Ease.OutSine);
        TriggerStickmanAnim(StickmanFigure.Up);
        Timer.Schedule(ShakeAfter, () => TriggerStickmanAnim(StickmanFigure.Shake), this);
    }

    public void StickmanFalldown(Vector2 pos, float duration, Action? completeAction)
    {
        var fall = Node.MoveYTo(Local(pos).Y, duration, Ease.InQuart);
        if (completeAction != null)
        {
            fall.OnComplete(completeAction);
        }
    }

    /// <summary>
    /// A place on the screen in the board's own space: the board may be shaking, and a move towards where the
    /// screen shows a tile now would end off it once the shake has settled.
    /// </summary>
    private Vector2 Local(Vector2 world) => Node.Parent?.ToLocal(world) ?? world;

    public void OnJumpFixPosition() =>
        Node.WorldMoveYTo(beginRunPosY + (normalScale * 0.95f * BoardZone.WorldUnit), FixSeconds);

    public void OpenRestroomDoor() => restroomDoor?.OpenTheDoor(null, Arrive);

    private void Move()
    {
        if (elementHandler is not { IsChanged: true })
        {
            return;
        }
        var start = boardZone.GetUIWood(blockData.Position.X, blockData.Position.Y);
        var end = boardZone.GetUIWood(blockData.X, blockData.Y);
        boardZone.ChangeUIPosition(this);
        if (elementHandler.HasLeftBoard && boardZone.GetBlockByRowColumn(blockData.X, blockData.Y) == this)
        {
            // The rule has taken him off the board; his cell is free while he runs.
            boardZone.RemoveBlock(blockData.X, blockData.Y);
        }
        if (start is null || end is null)
        {
            return;
        }
        TriggerStickmanAnim(StickmanFigure.Falldown);
        StickmanFalldown(end.Node.WorldPosition, FallSeconds, Land);
    }

    /// <summary>On arrival in his new cell: he stands, or on the bottom row of a stickman level he leaves the board.</summary>
    private void Land()
    {
        if (levelInfo.LevelWidth != blockData.Y + 1)
        {
            TriggerStickmanAnim(StickmanFigure.Idle);
            return;
        }
        if (!levelInfo.IsContainsTarget(BlockType.Stickman))
        {
            // The rule has taken him off the board all the same; with no door to run to, he fades away there.
            Node.FadeTo(0f, LeaveSeconds).OnComplete(RevertSelf);
            return;
        }
        Timer.Schedule(JumpDelay, () => TriggerStickmanAnim(StickmanFigure.Jump), this);
        boardZone.woodBuilder.RemoveAllWidget();
    }

    private void OnFigureEvent(string name)
    {
        if (name == StickmanFigure.AdditionalOneEvent)
        {
            PlayRunAnim();
        }
        else if (name == StickmanFigure.AdditionalTwoEvent)
        {
            OnJumpFixPosition();
        }
    }

    private void PlayRunAnim()
    {
        Node.KillTweens();
        Phase = StickmanFigure.Run;
        Node.WorldPosition = Node.WorldPosition with { Y = beginRunPosY };
        var doorX = restroomDoor?.Node.WorldPosition.X ?? Node.WorldPosition.X;
        var seconds = MathF.Abs(doorX - Node.WorldPosition.X) / BoardZone.WorldUnit * RunSecondsPerUnit;
        Node.Animate()
            .Add(Node.WorldMoveXTo(doorX, seconds, Ease.InQuart))
            .InsertCallback(MathF.Max(0f, seconds - DoorLead), OpenRestroomDoor)
            .Then()
            .Call(() => stickman?.SetActive(false));
        if (restroomDoor is null)
        {
            // No door to close behind him: he counts as he reaches the place it would stand.
            Node.DelayedCall(seconds, Arrive);
        }
    }

    /// <summary>The door has shut behind him: his goal counts, and the game deals again if he took the last pieces.</summary>
    private void Arrive()
    {
        Phase = "Arrived";
        AudioController.Live?.PlayIntervalSound(SoundConstants.StarCollectEnd, 0.1f, 0.1f);
        var controller = boardZone.Controller;
        controller?.AdditionTargetCount(this, 1, BlockType.Stickman);
        controller?.CheckCanAddNewWidgets();
        RevertSelf();
    }
}
