using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;

using MatchType = Quarrow.Core.MatchType;

namespace Quarrow.Game.Board.Blocks.Special;

/// <summary>
/// A dice: no line clears it. When a line hits it the rule rolls and throws it; the view hides, a
/// tumbling die flies to the new cell, and the view shows the new face there.
/// </summary>
public sealed class BlockDice : BaseBlock
{
    public const string ThrowTemplatePath = "Prefabs/UI/RandomBlock";
    public const float ThrowSeconds = 1.5f;

    public EhDice? handler { get; private set; }

    /// <summary>The die in flight, while the dice is being thrown.</summary>
    public Node? Flying { get; private set; }

    public override void Setup(BoardZone boardZone, BlockData blockData, bool isInWidget)
    {
        base.Setup(boardZone, blockData, false);
        handler = gameCore.Board.GetElementHandler(blockData) as EhDice;
        ShowFace();
    }

    public override void EliminateBody(MatchType matchType)
    {
    }

    public override void OnHandleCompleteWithMatched()
    {
        if (handler is not { IsChanged: true })
        {
            return;
        }
        var from = Node.WorldPosition;
        Node.SetActive(false);
        var tile = boardZone.GetUIWood(blockData.X + (blockData.Y * levelInfo.LevelWidth));
        boardZone.ChangeUIPosition(this);
        if (blockData.HasCover && boardZone.GetCoverByRowColumn(blockData.X, blockData.Y) != null)
        {
            // The rule gave the dice the cover of the empty cell it landed on; the cover's view goes onto the dice too.
            boardZone.AddBlock(blockData.X, blockData.Y, this);
        }
        if (gameCore.GameState == MGameState.End)
        {
            // The move ended the game: no throw to watch, but the view stands on its block's cell, which another
            // block may fall into next, and where the board's clear will find it.
            SetLocalPosition();
        }
        if (tile is null || gameCore.GameState == MGameState.End)
        {
            Node.SetActive(true);
            ShowFace();
            return;
        }
        if (Flying is { IsAlive: true } earlier)
        {
            earlier.Destroy();
        }
        var die = Node.Stage!.Resources.Instantiate(ThrowTemplatePath, boardZone.EffectLayer) ?? new Node("RandomBlock");
        Flying = die;
        die.WorldPosition = from;
        die.Scale = Node.Scale;
        SetLocalPosition();
        var to = tile.Node.WorldPosition;
        die.WorldMoveTo(to, ThrowSeconds).OnComplete(() =>
        {
            die.Destroy();
            Flying = null;
            Node.SetActive(true);
            ShowFace();
        });
    }

    protected override void Dress() => ShowFace();

    private void ShowFace()
    {
        if (elementIcon == null)
        {
            return;
        }
        var point = handler?.DicePoint ?? 6;
        elementIcon.Sprite = BoardArt.Instance.First($"diceelementsprites.{point - 1}", "block_dice");
    }

    /// <summary>The die in flight: it spins over and over, hops, and flickers through its faces as it goes.</summary>
    public static Node BuildThrow()
    {
        var root = new Node("RandomBlock") { Size = new Vector2(BlockTemplates.Side) };
        var face = new Node("Face") { Size = new Vector2(BlockTemplates.Side) };
        root.Add(face);
        var image = face.AddComponent(new Image(BoardArt.Instance.Get("diceelementsprites.0")));
        root.AddComponent(new Tumbling(image));
        return root;
    }

    private sealed class Tumbling(Image face) : Component
    {
        private const float FaceSeconds = 0.09f;
        private const float Turns = 3f;
        private const float Hop = 1.35f;
        private int shown;

        protected override void Start()
        {
            var faces = BoardArt.Instance.Series("diceelementsprites");
            face.Node.RotateTo(360f * Turns, ThrowSeconds, Ease.OutCubic);
            face.Node.Animate()
                .Add(face.Node.ScaleTo(Hop, ThrowSeconds / 2, Ease.OutQuad))
                .Then()
                .Add(face.Node.ScaleTo(1f, ThrowSeconds / 2, Ease.InQuad).SetEase(Ease.OutBounce));
            Node.Animate().Wait(FaceSeconds).Call(() => face.Sprite = faces[shown++ % faces.Count]).SetLoops(-1);
        }
    }
}
