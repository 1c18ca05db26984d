using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board.Blocks;
using Quarrow.Game.Board.Blocks.Special;
using Quarrow.Game.Board.Tray;
using Quarrow.Game.Framework.Audio;
using Timer = Quarrow.Game.Framework.Vessor.Timer;

namespace Quarrow.Game.Board.Mini;

/// <summary>
/// A stand-alone stickman for a board: it owns its figure and door, drops the figure through the cleared cells
/// under it and, at the bottom of a stickman level, jumps off and runs in through the door.
/// </summary>
public sealed class MiniGameBk : Component
{
    public const float FallSeconds = 0.5f;
    public const float IdleAfter = 0.5f;
    public const float JumpDelay = 0.25f;
    public const float RunAfterJump = 1.6f;
    public const float RunSeconds = 0.85f;
    public const float DoorAfterRun = 0.35f;

    /// <summary>The figure's feet from the cell's centre, and where the run starts from the landing, in world units.</summary>
    public float stickmanPosOffsetY { get; } = -0.275f;

    public static readonly Vector2 RunStart = new(-0.14f, -0.68f);

    public LevelInfo levelInfo { get; private set; } = null!;

    public GameCore gameCore { get; private set; } = null!;

    public IReadOnlyList<Wood> AllPlaceHolderWood { get; private set; } = [];

    public WoodBuilder? woodBuilder { get; private set; }

    /// <summary>The layer the door stands on.</summary>
    public Node? widgetsMoveRect { get; set; }

    public Func<RestroomDoor> restroomDoorPrefab { get; set; } = RestroomDoor.Build;

    public RestroomDoor? restroomDoor { get; private set; }

    public Node? stickman { get; private set; }

    public Animator? animator { get; private set; }

    private int Size => levelInfo.LevelWidth;

    public void Setup(LevelInfo levelInfo, GameCore gameCore, IReadOnlyList<Wood> AllPlaceHolderWood)
    {
        this.levelInfo = levelInfo;
        this.gameCore = gameCore;
        this.AllPlaceHolderWood = AllPlaceHolderWood;
        woodBuilder = Node.GetComponent<WoodBuilder>();
        ResetMiniGame();
    }

    public void ResetMiniGame()
    {
        if (stickman is { IsAlive: true })
        {
            stickman.Destroy();
        }
        stickman = null;
        animator = null;
        if (restroomDoor is { IsAlive: true })
        {
            restroomDoor.Node.Destroy();
        }
        restroomDoor = null;
    }

    /// <summary>A figure standing on the block, on the scene's root so it may leave the board.</summary>
    public void CreateStickman(BaseBlock block)
    {
        var root = Node.Stage?.Root ?? Node;
        animator = StickmanFigure.Build(root);
        stickman = animator.Node;
        stickman.WorldPosition = block.Node.WorldPosition + new Vector2(0, stickmanPosOffsetY * BoardZone.WorldUnit);
    }

    public void SetupRestroomDoor()
    {
        if (!levelInfo.IsContainsTarget(BlockType.Stickman) || restroomDoor != null || widgetsMoveRect == null)
        {
            return;
        }
        restroomDoor = MiniGame.PlaceDoor(restroomDoorPrefab, widgetsMoveRect);
    }

    public void TriggerStickmanAnim(string trigger) => animator?.SetTrigger(trigger);

    public void StickmanMoveUp(Vector2 pos)
    {
        if (stickman == null)
        {
            return;
        }
        stickman.WorldMoveYTo(FeetAt(pos), FallSeconds, Ease.OutSine);
        TriggerStickmanAnim(StickmanFigure.Up);
        Timer.Schedule(IdleAfter, () => TriggerStickmanAnim(StickmanFigure.Shake), this);
    }

    public void StickmanFalldown(Vector2 pos, float duration, Action? completeAction)
    {
        if (stickman == null)
        {
            return;
        }
        var fall = stickman.WorldMoveYTo(FeetAt(pos), duration, Ease.InQuart);
        if (completeAction != null)
        {
            fall.OnComplete(completeAction);
        }
    }

    /// <summary>After a clear: the figure drops onto the first block under it, or off the bottom of a stickman level.</summary>
    public void HandleEliminateStickman(BaseBlock stickmanBlock)
    {
        var (x, y) = (stickmanBlock.blockData.X, stickmanBlock.blockData.Y);
        // On the bottom row nothing is below: the figure is already where it leaves the board from.
        if (y + 1 < Size && gameCore.Board.GetBlock(x, y + 1) != null)
        {
            return;
        }
        for (var r = y + 2; r < Size; r++)
        {
            if (gameCore.Board.GetBlock(x, r) != null)
            {
                TriggerStickmanAnim(StickmanFigure.Falldown);
                StickmanFalldown(TileAt(x, r - 1), FallSeconds, null);
                Timer.Schedule(IdleAfter, () => TriggerStickmanAnim(StickmanFigure.Idle), this);
                return;
            }
        }
        if (!levelInfo.IsContainsTarget(BlockType.Stickman))
        {
            return;
        }
        AudioController.Live?.PlayIntervalSound(SoundConstants.StarCollect, 0.1f, 0.1f);
        TriggerStickmanAnim(StickmanFigure.Falldown);
        StickmanFalldown(TileAt(x, Size - 1), FallSeconds, () => Timer.Schedule(JumpDelay, () => PlayJumpAnim(stickmanBlock), this));
        woodBuilder?.RemoveAllWidget();
    }

    public void PlayJumpAnim(BaseBlock stickmanBlock)
    {
        if (stickman is not { } figure)
        {
            return;
        }
        TriggerStickmanAnim(StickmanFigure.Jump);
        Timer.Schedule(RunAfterJump, () =>
        {
            if (!figure.IsAlive)
            {
                return;
            }
            var doorX = restroomDoor?.Node.WorldPosition.X ?? figure.WorldPosition.X;
            figure.Animate()
                .Add(figure.WorldMoveYTo(figure.WorldPosition.Y - (0.08f * BoardZone.WorldUnit), 0.15f, Ease.Flash))
                .Then()
                .Wait(0.7f)
                .Call(() =>
                {
                    figure.WorldPosition += new Vector2(RunStart.X, RunStart.Y + stickmanPosOffsetY) * BoardZone.WorldUnit;
                    TriggerStickmanAnim(StickmanFigure.Run);
                    figure.Animate()
                        .Add(figure.WorldMoveXTo(doorX, RunSeconds, Ease.InQuart))
                        .InsertCallback(DoorAfterRun, () => OpenRestroomDoor(stickmanBlock))
                        .Then()
                        .Call(() => figure.SetActive(false));
                });
        }, this);
    }

    public void OpenRestroomDoor(BaseBlock stickmanBlock)
    {
        if (restroomDoor is { IsAlive: true } door)
        {
            door.OpenTheDoor(null, Arrive);
        }
        else
        {
            // No door to shut behind the figure: it goes in where the door would stand.
            Arrive();
        }
    }

    /// <summary>Whether a stickman still stands on the top row of a stickman level.</summary>
    public bool CheckStickmanFail()
    {
        if (!levelInfo.IsContainsTarget(BlockType.Stickman))
        {
            return false;
        }
        for (var x = 0; x < Size; x++)
        {
            if (gameCore.Board.GetBlock(x, 0) is { Type: BlockType.Stickman })
            {
                return true;
            }
        }
        return false;
    }

    public void OnDoorOpened()
    {
    }

    private void Arrive()
    {
        AudioController.Live?.PlayIntervalSound(SoundConstants.StarCollectEnd, 0.1f, 0.1f);
        if (stickman is { IsAlive: true })
        {
            stickman.Destroy();
        }
        stickman = null;
        animator = null;
    }

    private float FeetAt(Vector2 pos) => pos.Y + (stickmanPosOffsetY * BoardZone.WorldUnit);

    private Vector2 TileAt(int x, int y) =>
        x + (y * Size) is var i && i >= 0 && i < AllPlaceHolderWood.Count ? AllPlaceHolderWood[i].Node.WorldPosition : Vector2.Zero;
}
