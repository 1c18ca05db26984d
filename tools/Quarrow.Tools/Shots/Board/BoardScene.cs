using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Game;
using Quarrow.Game.Board;
using Quarrow.Game.Framework.Registry;
using SkiaSharp;

namespace Quarrow.Tools.Shots.Board;

/// <summary>
/// A board of a level written as text, in a run of its own, with goal icons above it: the stage a
/// board shot plays its moment on. One letter a cell, top row first:
/// <code>
/// . empty  # plain  * star  M magnet  B bomb  F fixed  L lock  K key  T toy  O barrel  S stickman
/// D dice   R red    C rainbow  ? random  H hat  c random colour  Q fruit basket (top-left cell; its others '.')
/// </code>
/// Covers in a second grid: i and I ice of one and two layers, o and O bubbles of one and two.
/// </summary>
internal sealed class BoardScene : IDisposable
{
    private const string Letters = "#*MBFLKTOSDRC?HcQ";

    private static readonly BlockType[] Types =
    [
        BlockType.Normal, BlockType.Star, BlockType.Magnet, BlockType.TimerBomb, BlockType.FixedBlock, BlockType.LockBlock,
        BlockType.Key, BlockType.Toy, BlockType.Barrel, BlockType.Stickman, BlockType.Dice, BlockType.SpecialBlock,
        BlockType.ColorChange, BlockType.Random, BlockType.MagicHatStars, BlockType.RandomColor, BlockType.FruitBasket,
    ];

    private readonly DirectoryInfo folder;

    public BoardScene(ShotSetup setup, string rows, string? covers, IReadOnlyList<Goal> goals)
    {
        folder = Directory.CreateTempSubdirectory("quarrow-shot-");
        App = new App(new AppOptions { DataFolder = folder.FullName, Seed = setup.Seed, Content = setup.Content });
        Game.Framework.Languages.LanguageManager.Instance.SelectLang(setup.Language);
        var lines = rows.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var coverLines = covers?.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var level = new MainGameLevelData
        {
            Width = lines[0].Length,
            Goals = [.. goals.Select(g => new Goal(g.Type, g.Total))],
            BlockColors = [BlockColor.Red, BlockColor.Blue, BlockColor.Green, BlockColor.Yellow],
            RandomColorList = [BlockColor.Purple],
        };
        for (var y = 0; y < lines.Length; y++)
        {
            for (var x = 0; x < lines[y].Length; x++)
            {
                var (cover, plies) = (coverLines?[y][x]) switch
                {
                    'i' => (CoverType.Ice, 1),
                    'I' => (CoverType.Ice, 2),
                    'o' => (CoverType.Bubble, 1),
                    'O' => (CoverType.Bubble, 2),
                    _ => (CoverType.None, 0),
                };
                var type = lines[y][x] == '.' ? BlockType.None : Types[Letters.IndexOf(lines[y][x], StringComparison.Ordinal)];
                if (type != BlockType.None || cover != CoverType.None)
                {
                    level.AllBlock.Add(new BlockData(x, y, type, cover, plies, [], BlockColor.None, PaintColorType.None));
                }
            }
        }
        GameDefine.GAME_MODE = level.Width == 8 ? GameModel.Eight : GameModel.Ten;
        Core = new GameCore(new LevelInfo(1, level), Quarrow.Core.GameModeType.Levels, new Random(setup.Seed + 1));
        var root = App.Stage.Root;
        var backdrop = new Node("Backdrop").Stretch();
        root.Add(backdrop);
        backdrop.AddComponent(new Image(BoardArt.Instance.Get("backdrop_wood")));
        var page = Page = new Node("GamePage") { Size = new Vector2(Stage.DesignWidth, Stage.DesignHeight) };
        root.Add(page);
        Board = BoardPage.Build(page);
        Controller = new ShotController(Core, page);
        Board.Init(Core.LevelInfo, Core, Controller);
        Board.woodBuilder.Setup(Core, Core.LevelInfo);
        Board.CreateBlocksForLevel();
        Core.Start();
        var panel = new Node("Goals") { Size = new Vector2(600, 130), Position = new Vector2(0, 760) };
        page.Add(panel);
        panel.AddComponent(new Image(BoardArt.Instance.Get("panel_paper")) { Type = ImageType.Sliced });
        Controller.ShowGoals(panel, 0);
    }

    public App App { get; }

    public Node Page { get; }

    public GameCore Core { get; }

    public BoardZone Board { get; }

    public ShotController Controller { get; }

    /// <summary>Runs the game for this long, a frame at a time.</summary>
    public void Seconds(float seconds)
    {
        const float frame = 1 / 60f;
        for (var played = 0f; played < seconds - 1e-5f; played += frame)
        {
            var step = MathF.Min(frame, seconds - played);
            App.Step(step, step);
        }
    }

    /// <summary>The part of the screen given in canvas units (centre, size), drawn at one pixel a unit.</summary>
    public SKImage Snapshot(Vector2 centre, Vector2 size)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Stage.DesignWidth, (int)Stage.DesignHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        App.Draw(surface.Canvas, new Viewport((int)Stage.DesignWidth, (int)Stage.DesignHeight));
        using var screen = surface.Snapshot();
        var left = (int)((Stage.DesignWidth / 2) + centre.X - (size.X / 2));
        var top = (int)((Stage.DesignHeight / 2) - centre.Y - (size.Y / 2));
        return screen.Subset(new SKRectI(left, top, left + (int)size.X, top + (int)size.Y))!;
    }

    public void Dispose()
    {
        App.Dispose();
        ShotRun.RemoveFolder(folder.FullName);
    }
}
