/*
 * Announces that heroes are available, showing the roster's first hero above a play button.
 * Register has to run before ShowDialog, which looks the dialog up by template name. Build stores
 * heroPoint, and Start places the hero there. The button and the back event share OnPlayClick,
 * where isClosed lets the play action be handed on only once.
 */
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Heroes.Actors;
using Quarrow.Game.Heroes.Data;

namespace Quarrow.Game.Heroes.Dialogs;

/// <summary>What Play goes on to: the level's start dialog, which the flow owns.</summary>
public sealed class HeroSystemUnlockDialogContext(Action? onPlay) : DialogContext("")
{
    public Action? onPlay { get; } = onPlay;
}

/// <summary>Heroes have opened: the first hero waves, and Play goes on to the level's start, once.</summary>
public sealed class HeroSystemUnlockDialog : Dialog<HeroSystemUnlockDialogContext>
{
    public const string TemplateName = "HeroSystemUnlockDialog";

    public Node heroPoint { get; private set; } = null!;

    /// <summary>Shows the notice; <paramref name="play"/> opens the level's start once it closes.</summary>
    public static void ShowDialog(Action? play) =>
        DialogUtil.ShowDialogWithContext(TemplateName, new HeroSystemUnlockDialogContext(play), isHideBanner: false);

    protected override void Start()
    {
        // An empty roster leaves the stage bare, and the dialog still works.
        if (HeroDataManager.Instance.Roster.FirstOrDefault() is { } first)
        {
            SkillHero.Create(heroPoint, first).IsUIShowed = true;
        }
    }

    public void OnPlayClick()
    {
        if (isClosed)
        {
            return;
        }
        isClosed = true;
        // The play action travels as the close callback; when it is null, the dialog just closes.
        Close(dialogContext?.onPlay, true);
    }

    /// <summary>
    /// Back counts as Play, so leaving this way still opens the level's start. It returns true even
    /// when the dialog is already closing, so the event is reported as handled.
    /// </summary>
    public override bool HandleBackEvent()
    {
        OnPlayClick();
        return true;
    }

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    private static Node Build()
    {
        var dialog = new HeroSystemUnlockDialog();
        var size = new Vector2(860, 1100);
        return DialogShell.Build(dialog, size, frame =>
        {
            var stage = new Node("Stage") { Size = new Vector2(700, 420) };
            var point = new Node("Point") { Position = new Vector2(0, -120) };
            stage.Add(point);
            dialog.heroPoint = point;
            // The null stands where CharacterSkillDialog passes its Close, so the frame is given
            // no close action that would bypass onPlay.
            frame.Add(Kit.Dialog("heroes_unlocked_title", size, null, stage,
                Kit.Text("heroes_unlocked_text", KitText.OnPaper with { Size = 44 }, new Vector2(700, 160)),
                Kit.Button("play", ButtonTone.Go, dialog.OnPlayClick)));
        });
    }
}
