using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Home.Pages;

/// <summary>
/// Draws the eye to the play button: every few seconds it swells and settles with a few damped
/// wobbles, while a sparkle twinkles at its corner and a shine sweeps across it.
/// </summary>
public sealed class PlayButtonAnim : Component
{
    public const float FirstWait = 2f;
    public const float Rest = 3f;

    /// <summary>The button's scale at the top of its swell.</summary>
    public const float Swollen = 1.1f;

    /// <summary>How far the sparkle has turned when it is fully grown.</summary>
    public const float SparkleTurn = 55f;

    /// <summary>The swell and its damped wobbles: scale, then seconds to reach it.</summary>
    private static readonly (float Scale, float Seconds)[] Wobbles =
    [
        (0.97f, 0.2f), (1.02f, 0.135f), (0.987f, 0.09f), (1.009f, 0.06f), (0.994f, 0.04f), (1.004f, 0.027f), (0.998f, 0.018f), (1f, 0.012f),
    ];

    private float shineX;

    public Node? playButton { get; set; }

    public Node? flashStar { get; set; }

    public Node? flashShadow { get; set; }

    protected override void Start()
    {
        shineX = flashShadow?.Position.X ?? 0f;
        if (flashStar != null)
        {
            flashStar.Scale = Vector2.Zero;
        }
        // One timeline, made once and played again and again: each round starts from the same values.
        Swell()?.SetDelay(FirstWait).SetLoops(-1);
    }

    private Sequence? Swell()
    {
        if (playButton == null)
        {
            return null;
        }
        var sequence = Node.Animate().Add(playButton.ScaleTo(Swollen, 0.3f, Ease.OutBack));
        foreach (var (scale, seconds) in Wobbles)
        {
            sequence.Then().Add(playButton.ScaleTo(scale, seconds));
        }
        if (flashStar is { } star)
        {
            sequence.At(0.1f).Add(star.ScaleTo(1f, 0.2f, Ease.OutSine)).At(0.1f).Add(star.RotateTo(SparkleTurn, 0.2f))
                .At(0.3f).Add(star.ScaleTo(0f, 0.2f, Ease.InSine)).At(0.3f).Add(star.RotateTo(80f, 0.2f));
        }
        if (flashShadow is { } shine)
        {
            sequence.At(0.2f).Add(shine.MoveXTo(-shineX, 0.6f));
        }
        return sequence.Then().Wait(Rest);
    }
}
