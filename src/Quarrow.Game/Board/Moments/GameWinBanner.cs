/*
 * Plays the win moment once its component is enabled: it stops the music, shrinks the moving parts
 * to nothing and runs one timeline on its own node. The end of the last banner tween destroys that
 * node, so the caller has nothing to clean up. The banner and the three lights must be set before
 * the component is enabled, because OnEnable uses them without a null check.
 */
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Scenes;

namespace Quarrow.Game.Board.Moments;

/// <summary>
/// The banner of a won level: a streak of light opens, the banner bounces in, two flares burst behind
/// it, and everything swells and fades; the banner is gone two seconds after it appeared.
/// </summary>
public sealed class GameWinBanner : Component
{
    public const string TemplatePath = "Prefabs/UI/LevelModel/GameWinBanner";

    public Node? bg { get; set; }

    public Node banner { get; set; } = null!;

    public Node light { get; set; } = null!;

    public Node light1 { get; set; } = null!;

    public Node lightMid { get; set; } = null!;

    public Node? effect { get; set; }

    protected override void OnEnable()
    {
        var audio = AudioController.Live;
        audio?.StopBackgroundMusic();
        audio?.PlayIntervalSound(SoundConstants.Win_Game, 0.8f, 0.1f);
        if (LoadSceneUtil.Live is { } loader)
        {
            loader.audioSource.mute = true;
        }

        banner.Scale = default;
        light.Scale = light1.Scale = lightMid.Scale = default;
        // Insert times count in seconds from the start. The banner grows from 0.2 to 0.5, swells
        // to 1.2 by 0.8, rests, settles back between 1.1 and 1.4, then grows and fades until 2.0.
        // Node.Destroy hangs on that last tween, so changing its start or length changes how long
        // the banner lives.
        Node.Animate()
            .Add(lightMid.ScaleTo(1f, 0.3f))
            .Insert(0.2f, banner.ScaleTo(1f, 0.3f, Ease.OutBack))
            .Insert(0.5f, banner.ScaleTo(1.2f, 0.3f, Ease.OutSine))
            .Insert(1.1f, banner.ScaleTo(1f, 0.3f, Ease.InSine))
            .Insert(0.5f, light1.ScaleTo(1f, 0.3f))
            .Insert(0.5f, light.ScaleTo(1f, 0.3f))
            .Insert(0.9f, light.FadeTo(0f, 0.2f))
            .Insert(0.8f, light.ScaleTo(1.3f, 0.2f))
            .Insert(0.8f, light1.FadeTo(0f, 0.3f))
            .Insert(1.8f, lightMid.FadeTo(0.6f, 0.5f))
            .Insert(1.4f, lightMid.ScaleYTo(0f, 0.3f, Ease.InBack))
            .Insert(1.4f, lightMid.FadeTo(0f, 0.3f))
            .Insert(1.4f, banner.FadeTo(0f, 0.6f))
            .Insert(1.4f, banner.ScaleTo(1.4f, 0.6f).OnComplete(Node.Destroy));
    }
}
