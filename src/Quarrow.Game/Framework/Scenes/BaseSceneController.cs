using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;

namespace Quarrow.Game.Framework.Scenes;

/// <summary>
/// The controller that owns a screen. The back key (Escape) goes to the open dialogs first and reaches
/// <see cref="HandleBackEvent"/> only when none is open; <c>SET_HANDLE_BACK_STAGE</c> switches it off
/// entirely while a hero skill plays.
/// </summary>
public abstract class BaseSceneController : Component
{
    private IDisposable? backHandler;

    /// <summary>While false the back key does nothing on this screen.</summary>
    protected bool handleBackEnable = true;

    protected override void OnCreate() => Reg.EventDispatcher.AddEventListener(AppEventType.SET_HANDLE_BACK_STAGE, SetHandleBackStage, 0);

    protected override void OnDestroy() => Reg.EventDispatcher.RemoveEventListener(AppEventType.SET_HANDLE_BACK_STAGE, SetHandleBackStage);

    protected override void OnEnable() =>
        backHandler = Stage!.Input.Back.Push(() =>
        {
            OnBackPressed();
            return true;
        });

    protected override void OnDisable()
    {
        backHandler?.Dispose();
        backHandler = null;
    }

    public virtual void OnBackPressed()
    {
        if (handleBackEnable && !Dialog.TryCloseDialog())
        {
            HandleBackEvent();
        }
    }

    /// <summary>The screen's own answer to the back key, when no dialog is open.</summary>
    public abstract void HandleBackEvent();

    public void SetHandleBackStage(AppEvent evt) => handleBackEnable = evt.GetValue<bool>();
}
