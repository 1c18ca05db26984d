using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

namespace Quarrow.Game.Board.Moments;

/// <summary>
/// The banner of a new best score: it bounces in, then flies into the display's trophy, shrinking and
/// fading, and the trophy lights up as it arrives.
/// </summary>
public sealed class NewRecordBanner : Component
{
    public const string TemplatePath = "Prefabs/UI/LevelModel/NewRecordEffect";

    /// <summary>Where the banner lands, a little under the trophy.</summary>
    public static readonly Vector2 TrophyOffset = new(0, -0.1f * BoardZone.WorldUnit);

    public Node? bg { get; set; }

    public Node banner { get; set; } = null!;

    /// <summary>The display's trophy; the display sets it when it shows the banner.</summary>
    public Node? Trophy { get; set; }

    /// <summary>Shows the display's new-record trophy; run when the banner lands.</summary>
    public Action? OnLanded { get; set; }

    protected override void OnEnable()
    {
        banner.Scale = Vector2.Zero;
        var flight = Node.Animate()
            .Insert(0.2f, banner.ScaleTo(1f, 0.3f, Ease.OutBack))
            .Insert(0.5f, banner.ScaleTo(1.2f, 0.3f, Ease.OutSine))
            .Insert(1.1f, banner.ScaleTo(1f, 0.3f, Ease.InSine))
            .At(1.4f);
        flight.Add(banner.ScaleTo(0.2f, 0.6f))
            .Add(banner.FadeTo(0f, 0.6f))
            .Call(() =>
            {
                var to = Trophy is { IsAlive: true } trophy ? trophy.WorldPosition + TrophyOffset : banner.WorldPosition;
                banner.WorldMoveTo(to, 0.6f);
            })
            .At(2f)
            .Call(() =>
            {
                OnLanded?.Invoke();
                Node.Destroy();
            });
    }
}
