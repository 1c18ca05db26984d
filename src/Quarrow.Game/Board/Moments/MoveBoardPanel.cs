using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Engine.UI;

namespace Quarrow.Game.Board.Moments;

/// <summary>
/// The boss level's tutorial panel: a glowing bar invites a tap, and closing the panel rolls the board one
/// cell right, the model first and then its views, so the two never part.
/// </summary>
public sealed class MoveBoardPanel : Component
{
    public const float GlowDelay = 0.5f;
    public const float GlowSeconds = 0.5f;

    public Button close { get; set; } = null!;

    /// <summary>Enabled on demand.</summary>
    public Graphic? frame { get; set; }

    public Image lightBar { get; set; } = null!;

    public bool isCanClose { get; private set; }

    /// <summary>The board the panel rolls; the live board when not set.</summary>
    public BoardZone? Board { get; set; }

    protected override void OnEnable()
    {
        close.Clicked += OnCloseClick;
        lightBar.FadeTo(0f, GlowSeconds).SetDelay(GlowDelay).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => close.Clicked -= OnCloseClick;

    public void OnCloseClick()
    {
        var board = Board ?? BoardZone.Live;
        if (board is { IsRolling: false })
        {
            board.GameCore.Board.RollBlocksToRight();
            board.RollingBlocks(null);
        }
        Node.Destroy();
    }

    /// <summary>Shows the frame and lets a landed piece close the panel from now on.</summary>
    public void ShowFrame(bool isGameWin)
    {
        if (frame != null)
        {
            frame.Enabled = true;
        }
        if ((Board ?? BoardZone.Live) is { } board)
        {
            board.OnBoardMove -= ShowFrame;
        }
        isCanClose = true;
    }

    /// <summary>A landed piece closes the panel once it may be closed.</summary>
    public void Close(bool isGameWin)
    {
        if (!isCanClose)
        {
            return;
        }
        StopListening();
        OnCloseClick();
    }

    private void StopListening()
    {
        if ((Board ?? BoardZone.Live) is { } board)
        {
            board.Controller?.RemoveWidgetFallListener(Close);
        }
    }
}
