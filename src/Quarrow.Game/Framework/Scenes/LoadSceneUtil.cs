using System.Collections;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;

namespace Quarrow.Game.Framework.Scenes;

/// <summary>
/// The one place that loads scenes and switches the two pages of the main scene. A scene loads behind
/// a quick fade, between <c>TRANSITION_OUT</c> and <c>TRANSITION_IN</c>; a page switch is a bus event
/// only, and a request within half a second of the last accepted one is ignored, so a double tap
/// can't start two switches. It lives on an object kept across scenes, so its fades outlive the
/// scene that asked.
/// </summary>
public sealed partial class LoadSceneUtil : ComponentSingleton<LoadSceneUtil>
{
    public const string gameSceneName = "MainGame";

    /// <summary>A page request this soon after the last accepted one is dropped.</summary>
    public const float QuickClickSeconds = 0.5f;

    public const float CoverSeconds = 0.15f;
    public const float UncoverSeconds = 0.2f;

    private float lastTranslateTime = -100f;

    /// <summary>The full-screen cover of the fade; inactive between loads.</summary>
    public Image? Foreground { get; set; }

    /// <summary>The loader's own sound source: the end, win and revive screens mute it, the pages unmute it; it plays nothing.</summary>
    public IdleAudioSource audioSource { get; } = new();

    public static void GoToHome(TranslateType translateType)
    {
        var self = Require();
        if (self.IsQuickClick())
        {
            return;
        }
        if (self.Stage!.Scenes.Current == gameSceneName)
        {
            Reg.EventDispatcher.DispatchEvent(AppEventType.Translate_Home, translateType);
        }
        else
        {
            LoadScene(gameSceneName, 1f);
        }
    }

    public static void GoToGame(TranslateType translateType)
    {
        var self = Require();
        if (self.IsQuickClick())
        {
            return;
        }
        if (self.Stage!.Scenes.Current != gameSceneName)
        {
            LoadScene(gameSceneName, 1f);
            return;
        }
        self.TranslatePage(() => Reg.EventDispatcher.DispatchEvent(AppEventType.Translate_Game, translateType));
    }

    /// <summary>Loads a scene behind the fade; there is no half-second guard on this path.</summary>
    public static void LoadScene(string sceneName, float alpha) => Require().LoadSceneTransparent(sceneName, alpha);

    /// <summary>Ignored requests don't extend the guard: only accepted ones are remembered.</summary>
    public bool IsQuickClick()
    {
        var now = Stage!.Time.RealTime;
        if (now - lastTranslateTime < QuickClickSeconds)
        {
            return true;
        }
        lastTranslateTime = now;
        return false;
    }

    /// <summary>There is no page animation: the switch happens at once.</summary>
    public void TranslatePage(Action onComplete) => onComplete();

    public void LoadSceneTransparent(string sceneName, float alpha)
    {
        GameDefine.LoadScene = sceneName;
        Reg.EventDispatcher.DispatchEvent(AppEventType.TRANSITION_OUT);
        if (Foreground is not { } cover)
        {
            Load(sceneName);
            return;
        }
        cover.Node.SetActive(true);
        cover.Color = cover.Color.WithAlpha(0);
        // The scene is built once the screen is covered, so the player never sees it pop in.
        cover.FadeTo(alpha, CoverSeconds).OnComplete(() => Load(sceneName));
    }

    /// <summary>Builds the scene, whose first frame renders its art ahead, all at once, then uncovers it.</summary>
    private void Load(string sceneName)
    {
        Stage!.Scenes.Load(sceneName);
        Stage.RenderAhead();
        StartRoutine(Uncover());
    }

    /// <summary>
    /// Waits for the new scene's first frame, then uncovers it. Its pages fill in after that frame, so the frame that
    /// first shows them renders their art ahead too.
    /// </summary>
    private IEnumerator Uncover()
    {
        yield return null;
        Stage!.RenderAhead();
        Reg.EventDispatcher.DispatchEvent(AppEventType.TRANSITION_IN);
        if (Foreground is { } cover)
        {
            cover.FadeTo(0f, UncoverSeconds).OnComplete(() => cover.Node.SetActive(false));
        }
    }

    private static LoadSceneUtil Require() =>
        Live ?? throw new InvalidOperationException("no scene loader: the run's persistent objects were not made");
}

/// <summary>A sound source that plays nothing of its own; only its mute switch is used.</summary>
public sealed class IdleAudioSource
{
    public bool mute { get; set; }
}
