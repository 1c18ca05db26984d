using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using SkiaSharp;

namespace Quarrow.Game.Board.Lignal.Elements;

/// <summary>The paint can over four cells: the can in its paint's colour, the hits it still needs, and the paint that flies into it.</summary>
public sealed class PaintCan : ElementBase
{
    /// <summary>Seconds of flight for each world unit the paint travels.</summary>
    public const float SecondsPerUnit = 0.5f;

    private const float Size = 188f;

    public Label eliminateCount { get; private set; } = null!;

    public Image paintCanImg { get; private set; } = null!;

    /// <summary>Where collected paint lands, in the can's mouth.</summary>
    public Node flyPoint { get; private set; } = null!;

    public static Node Build()
    {
        var root = new Node("PaintCan") { Size = new Vector2(Size) };
        var can = new Node("Can") { Size = new Vector2(Size) };
        var count = new Node("Count") { Size = new Vector2(90, 56), Position = new Vector2(0, -58) };
        var mouth = new Node("FlyPoint") { Position = new Vector2(0, 40) };
        root.Add(can, count, mouth);
        var view = new PaintCan
        {
            paintCanImg = can.AddComponent(new Image()),
            eliminateCount = count.AddComponent(new Label("", new TextStyle { Size = 44, Outline = 5 }) { Color = new SKColor(0xFF, 0xF8, 0xEC) }),
            flyPoint = mouth,
        };
        view.rendererImgs.Add(view.paintCanImg);
        root.AddComponent(view);
        return root;
    }

    public override void Init(LignalBlock block)
    {
        base.Init(block);
        InitShape();
        UpdateEliminateCount();
    }

    public void InitShape()
    {
        Node.Scale = new Vector2(BoardScale());
        var paint = parentBlock?.paintColorType ?? Core.PaintColorType.None;
        paintCanImg.Sprite = BoardArt.Instance.First($"paintcanspriteasset.{paint.ToString().ToLowerInvariant()}", "paintcansprites");
    }

    public override void UpdateEliminateCount() =>
        eliminateCount.Text = (parentBlock?.eliminatePlies ?? 0).ToString(CultureInfo.InvariantCulture);

    public override void EliminateDown() => Node.Destroy();

    /// <summary>A drop of the can's paint flies from <paramref name="target"/> in an arc into the can; then the count shows again.</summary>
    public void Collect(Node target, Action? completeAction)
    {
        var paint = parentBlock?.GetRandomPaintColorType() ?? Core.PaintColorType.None;
        var drop = new Node("Paint") { Size = new Vector2(64) };
        if (BoardArt.Instance.Find($"paintcaneffects.{paint.ToString().ToLowerInvariant()}") is { } sprite)
        {
            drop.AddComponent(new Image(sprite));
        }
        (Node.Stage?.Root ?? Node).Add(drop);
        drop.WorldPosition = target.WorldPosition;
        var start = drop.WorldPosition;
        var end = flyPoint.WorldPosition;
        var middle = new Vector2((start.X + end.X) / 2, end.Y + BoardZone.WorldUnit);
        var seconds = Vector2.Distance(start, end) / BoardZone.WorldUnit * SecondsPerUnit;
        drop.WorldPathTo([start, middle, end], seconds, PathType.CatmullRom).OnComplete(() =>
        {
            completeAction?.Invoke();
            UpdateEliminateCount();
            drop.Destroy();
        });
    }
}
