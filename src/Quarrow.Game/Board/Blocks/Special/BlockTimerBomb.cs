using System.Globalization;
using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Board.Effects;
using Quarrow.Game.Framework.Audio;

namespace Quarrow.Game.Board.Blocks.Special;

/// <summary>
/// A timer bomb: its moves left on its face, a burning ring from three on, and, when its own count
/// runs out, the blast with a strong shake. A bomb cleared by a line only tumbles away.
/// </summary>
public sealed class BlockTimerBomb : BaseBlock
{
    public const int WarningLife = 3;
    public const float ShakeDelay = 0.5f;
    public const float ShakeSeconds = 1f;

    /// <summary>How far the ring swells, how long one beat takes, and how many beats it gives at each count.</summary>
    private const float RingBeat = 1.12f;
    private const float RingBeatSeconds = 0.35f;
    private const int RingBeats = 3;

    public Label lifeText { get; set; } = null!;

    public Node bombCircle { get; set; } = null!;

    public EhTimerBomb? handler { get; private set; }

    public static BlockTimerBomb Build()
    {
        var view = BlockTemplates.Build(new BlockTimerBomb());
        var ring = Fx.Picture("BombCircle", "bomb_ring", BlockTemplates.Side);
        view.Node.Add(ring);
        view.bombCircle = ring;
        var text = new Node("Life") { Size = new Vector2(BlockTemplates.Side * 0.6f, BlockTemplates.Side * 0.5f), Position = new Vector2(0, -6) };
        view.Node.Add(text);
        view.lifeText = text.AddComponent(new Label("", new TextStyle { Size = 44, Outline = 5 }) { Color = new SkiaSharp.SKColor(0xFF, 0xF8, 0xEC) });
        return view;
    }

    public override void Setup(BoardZone boardZone, BlockData blockData, bool isInWidget)
    {
        base.Setup(boardZone, blockData, isInWidget);
        handler = gameCore.Board.GetElementHandler(blockData) as EhTimerBomb;
        bombCircle.KillTweens();
        bombCircle.Scale = Vector2.One;
        bombCircle.SetActive(false);
        ShowLife();
    }

    protected override void OnJoinedBoard() => handler = gameCore.Board.GetElementHandler(blockData) as EhTimerBomb;

    public override void OnHandleComplete()
    {
        if (blockData.HasCover || blockData.Life <= 0)
        {
            return;
        }
        if (blockData.Life <= WarningLife && !bombCircle.ActiveSelf)
        {
            bombCircle.SetActive(true);
        }
        if (bombCircle.ActiveSelf)
        {
            // A few beats at each count, then still: a board at rest is calm.
            bombCircle.KillTweens();
            bombCircle.Scale = Vector2.One;
            bombCircle.ScaleTo(RingBeat, RingBeatSeconds, Ease.InOutSine).SetLoops(RingBeats * 2, LoopType.Yoyo);
        }
        ShowLife();
        lifeText.Node.KillTweens();
        lifeText.Node.Scale = new Vector2(1.4f);
        lifeText.Node.ScaleTo(1f, 0.25f, Ease.OutBack);
    }

    public override void OnEliminateComplete()
    {
        if (handler is { HasEliminatedMatch: true })
        {
            return;
        }
        // Gone by its own count: the blast, over everything on the board.
        if (BoardEffects.Show(boardZone, BombBlast.Name, Node.WorldPosition) is { } blast)
        {
            blast.Node.SetAsLastSibling();
        }
        boardZone.Controller?.ShakeStrong(ShakeDelay, ShakeSeconds);
        AudioController.Live?.PlayIntervalSound(SoundConstants.Bomb, 0.8f, 0.1f);
        RevertSelf();
    }

    public override void Die()
    {
        base.Die();
        bombCircle.KillTweens();
    }

    private void ShowLife() => lifeText.Text = blockData.Life.ToString(CultureInfo.InvariantCulture);
}
