using System.Collections;
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Time;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;

namespace Quarrow.Game.Board.Tips;

/// <summary>
/// The tip of a bomb prop: the board is masked, a hand taps where the prop goes, and the tip is
/// remembered as seen when the panel goes away.
/// </summary>
public sealed class BombTipPanel : Component
{
    public const float MaskFadeSeconds = 0.5f;
    public const float TapSeconds = 0.5f;

    /// <summary>The cross bomb prop; any other kind is the nine-cell bomb.</summary>
    public const int CrossBomb = 0;

    public Node handPointer { get; set; } = null!;

    public Image handImage { get; set; } = null!;

    public Image? handPointImage { get; set; }

    public List<Image> maskImages { get; } = [];

    public Node parentRect { get; set; } = null!;

    /// <summary>−1: a panel that is no prop's first tip.</summary>
    public int tipType { get; set; } = -1;

    protected override void OnEnable()
    {
        foreach (var mask in maskImages)
        {
            mask.FadeTo(1f, MaskFadeSeconds);
        }
    }

    public void SetHandPos(Vector2 targetPos) => handPointer.Position = targetPos + parentRect.Position;

    /// <summary>Taps the hand for ever, from half a second on: pressed, then lifted, half a second each.</summary>
    public IEnumerator PlayGuideAnim()
    {
        yield return Wait.Seconds(TapSeconds);
        while (true)
        {
            handImage.Sprite = BoardArt.Instance.Get("propguidehandpresssprite");
            yield return Wait.Seconds(TapSeconds);
            handImage.Sprite = BoardArt.Instance.Get("propguidehandnormalsprite");
            yield return Wait.Seconds(TapSeconds);
        }
    }

    protected override void OnDestroy()
    {
        if (tipType >= 0)
        {
            CPlayerPrefs.SetInt(tipType == CrossBomb ? GameDefine.FIRST_PROP_CROSS_GUIDE : GameDefine.FIRST_PROP_NINE_GUIDE, 0);
        }
    }
}
