using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Framework.Widgets;

/// <summary>
/// A flip-book: shows its sprites one after another on an image, optionally looping with a pause and
/// telling its listeners after each loop. It starts by itself whenever it is enabled, unless told not to.
/// </summary>
public sealed class ImageFrame : Component
{
    private Sequence? mainTween;

    public Image? image { get; set; }

    public Sprite[] sprites { get; set; } = [];

    public float fps { get; set; } = 12f;

    /// <summary>Loops to play; -1 plays forever.</summary>
    public int loops { get; set; } = -1;

    /// <summary>The pause after each loop.</summary>
    public float loopInterval { get; set; }

    public bool PlayOnEnable { get; set; } = true;

    public event Action? loopCallback;

    public Sequence? Play(float? duration = null, int? loopCount = null)
    {
        var frameTime = duration ?? 1f / fps;
        mainTween?.Kill();
        var sequence = Node.Animate();
        for (var i = 0; i < sprites.Length; i++)
        {
            var frame = sprites[i];
            sequence.Call(() => ShowSprite(frame)).Wait(frameTime);
        }
        sequence.Call(() => loopCallback?.Invoke()).Wait(loopInterval);
        mainTween = sequence.SetLoops(loopCount ?? loops);
        return mainTween;
    }

    public void AddLoopListener(Action? callback)
    {
        if (callback != null)
        {
            loopCallback += callback;
        }
    }

    public void RemoveLoopListener(Action? callback)
    {
        if (callback != null)
        {
            loopCallback -= callback;
        }
    }

    public void ChangeSpeed(float value)
    {
        if (mainTween != null)
        {
            mainTween.TimeScale = value;
        }
    }

    public void ResetSpeed() => ChangeSpeed(1f);

    public void ChangeSprite(int spriteId) => ShowSprite(sprites[spriteId]);

    /// <summary>Copies the given sprites over the frames; an existing array keeps its length.</summary>
    public void ChangeSprite(Sprite[] otherSprites)
    {
        if (sprites.Length == 0)
        {
            sprites = new Sprite[otherSprites.Length];
        }
        for (var i = 0; i < sprites.Length && i < otherSprites.Length; i++)
        {
            sprites[i] = otherSprites[i];
        }
    }

    public void ChangeAsset(Sprite[] frames) => sprites = frames;

    public void Pause() => mainTween?.Pause();

    /// <summary>Goes on only when still playing; a paused or ended flip-book starts again from its first frame.</summary>
    public void UnPause()
    {
        if (mainTween is { IsActive: true, IsPlaying: true })
        {
            mainTween.Play();
            return;
        }
        Play();
    }

    public void Kill()
    {
        mainTween?.Kill();
        mainTween = null;
    }

    public void Reset()
    {
        if (sprites.Length > 0)
        {
            ShowSprite(sprites[0]);
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Kill();

    protected override void OnDestroy() => Kill();

    private void ShowSprite(Sprite sprite)
    {
        if (image != null)
        {
            image.Sprite = sprite;
        }
    }
}
