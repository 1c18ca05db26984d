using Microsoft.Extensions.Logging;
using Quarrow.Core;
using Quarrow.Engine.Input;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Effects;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Languages;

namespace Quarrow.Game.Board.Tray;

/// <summary>The slot's art variant of a tray piece.</summary>
public enum WidgetLocationType
{
    None = 0,
    Left = 1,
    Mid = 2,
    Right = 3,
}

/// <summary>
/// A playable tray piece. A press on a fitting piece lifts it; dragging moves it and shows the ghost where it
/// would land; the release asks the game controller to place it, and a piece that was not placed returns to its
/// slot. A lost focus or a cancelled gesture sends it back as well, and no ghost outlives its gesture.
/// </summary>
public sealed partial class LignalWidget : WidgetBase, IBeginDragHandler, IEndDragHandler
{
    public const string NotEnoughSpace = "not_enough_space";

    public int posIndex { get; set; }

    public bool isOnDrag { get; private set; }

    public WidgetLocationType locationType { get; private set; }

    /// <summary>1: the piece fits somewhere on the board; 0: it fits nowhere and is drawn grey.</summary>
    public int State => myState;

    private int myState = 1;

    /// <summary>The model piece this view shows, when it was dealt by the rules.</summary>
    public TrayPiece? Piece { get; set; }

    public void SetLocationType(WidgetLocationType type) => locationType = type;

    protected override void OnEnable() => myState = 1;

    protected override void Start()
    {
        App.Current.Bus.AddEventListener(AppEventType.GAME_END, GameEnd, 0);
        window = Stage!;
        window.FocusChanged += WindowChanged;
        window.PauseChanged += WindowChanged;
    }

    private Engine.Scene.Stage? window;

    protected override void OnDestroy()
    {
        App.Current.Bus.RemoveEventListener(AppEventType.GAME_END, GameEnd);
        if (window != null)
        {
            window.FocusChanged -= WindowChanged;
            window.PauseChanged -= WindowChanged;
        }
        CloseMainShadow();
    }

    /// <summary>The window lost or won back its focus, or was minimised or restored: no gesture goes on through that.</summary>
    private void WindowChanged(bool state)
    {
        if (IsLifted && !IsLanding)
        {
            Cancel();
        }
        CloseMainShadow();
    }

    private void GameEnd(AppEvent evt) => CloseMainShadow();

    public override void DownCallBack()
    {
        isCanDrag = false;
        isOnDrag = false;
        // A piece shrinking away (the tray refreshed, a rotation swapped it) is no longer the player's to lift.
        if (Controller is not { } controller || controller.WinOrOver() || IsRemoving)
        {
            return;
        }
        if (controller.isChangeWidgetState)
        {
            return;
        }
        if (myState == 1)
        {
            isCanDrag = true;
            isOnDrag = true;
            controller.PauseGuide();
            base.DownCallBack();
        }
        else
        {
            TipController.Live?.ShowTip(LanguageManager.Instance.Get(NotEnoughSpace), null);
        }
    }

    public override void OnDrag(PointerData pointer)
    {
        if (Controller?.WinOrOver() == true)
        {
            ReturnIfLifted();
            return;
        }
        if (!isCanDrag || lockDrag)
        {
            return;
        }
        Move(pointer);
        BoardZone.Live?.CombineWidgetShadow(this, ReferencePoint, mainShadow, -1);
    }

    public void OnBeginDrag(PointerData pointer)
    {
        var controller = Controller;
        if (controller?.WinOrOver() == true)
        {
            isCanDrag = false;
            ReturnIfLifted();
        }
        isOnDrag = true;
        if (controller is { isChangeWidgetState: true } && myState != 0 && !IsLifted)
        {
            isCanDrag = true;
            lockDrag = Stage!.Input.Touches.Count > 1;
            if (lockDrag)
            {
                return;
            }
            dragOffset = Node.ToLocal(pointer.PressPosition);
            base.DownCallBack();
            CreateShadow();
        }
    }

    /// <summary>A cancelled gesture (a lost focus, a release outside the window) ends as a failed drop would.</summary>
    public void OnEndDrag(PointerData pointer)
    {
        if (pointer.Canceled)
        {
            Cancel();
        }
    }

    public override void OnPointerUp(PointerData pointer)
    {
        if (pointer.Canceled)
        {
            Cancel();
            return;
        }
        if (Controller?.WinOrOver() == true)
        {
            ReturnIfLifted();
            CloseMainShadow();
            isOnDrag = false;
            return;
        }
        OnUp();

        // Whatever the release did, the gesture is over, and so is its ghost (a grey piece's, too).
        isOnDrag = false;
        CloseMainShadow();
    }

    private void OnUp()
    {
        if (lockDrag)
        {
            return;
        }
        if (!isOnDrag)
        {
            if (Controller?.isChangeWidgetState == true)
            {
                RotationTap();
            }
            CloseMainShadow();
            return;
        }
        if (!isCanDrag)
        {
            return;
        }
        var controller = Controller;
        var placed = controller?.TryCombineWidget(this, ReferencePoint) == true;
        var bus = App.Current.Bus;
        if (placed)
        {
            if (controller!.GameCore.Mode == GameModeType.Challenge)
            {
                bus.DispatchEvent(AppEventType.CHANGE_WIDGET_ORDER, posIndex);
            }
            bus.DispatchEvent(AppEventType.CombineSuccess);
        }
        else
        {
            ResetPosition();
            bus.DispatchEvent(AppEventType.CombineFail);
        }
        isOnDrag = false;
        CloseMainShadow();
        controller?.ContinueGuide();
    }

    /// <summary>The gesture ended without a release over the game: the piece goes home and its ghost goes.</summary>
    public void Cancel()
    {
        CloseMainShadow();
        BoardZone.Live?.ForgetGhost();
        ReturnIfLifted();
        isOnDrag = false;
        isCanDrag = false;
        Controller?.ContinueGuide();
    }

    /// <summary>A piece shrinking away is going nowhere but out: sending it home would complete its shrink, and so destroy it, mid-move.</summary>
    private void ReturnIfLifted()
    {
        if (IsLifted && !IsLanding && !IsRemoving)
        {
            ResetPosition();
        }
    }

    /// <summary>Placed: the board is moving the piece onto its tile.</summary>
    public bool IsLanding { get; private set; }

    public void MarkLanding() => IsLanding = true;

    /// <summary>Marks the piece as fitting (1) or not (0); the tray art follows.</summary>
    public void ChangeState(int state)
    {
        if (state == myState)
        {
            return;
        }
        myState = state;
        if (locationType == WidgetLocationType.None)
        {
            return;
        }
        App.Current.Log.LogDebug(locationType switch
        {
            WidgetLocationType.Right => "WidgetLocationType.Right",
            WidgetLocationType.Mid => "WidgetLocationType.Mid",
            _ => "WidgetLocationType.Left",
        });
        foreach (var image in lignalBlockStaticConfig)
        {
            image?.ChangeState(locationType, state);
        }
    }

    /// <summary>Shrinks the piece away over <paramref name="delayTime"/>, then destroys it.</summary>
    public void ScaleAndRemove(float delayTime)
    {
        IsRemoving = true;
        CloseMainShadow();
        Node.ScaleTo(0, delayTime, Ease.InBack).OnComplete(Remove);
    }

    /// <summary>The piece is shrinking away and no longer belongs to its slot.</summary>
    public bool IsRemoving { get; private set; }

    public void Remove()
    {
        IsRemoving = true;
        CloseMainShadow();
        if (IsAlive)
        {
            Node.Destroy();
        }
    }
}
