using System.Numerics;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Engine.UI;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Scenes;
using Quarrow.Game.Services.Config;

namespace Quarrow.Game.Home.Map;

/// <summary>
/// The scrolling level map: a column of rows from level 1 at the bottom to 300 at the top, dragged
/// with inertia or wheeled. Only the rows near the view are active; they are made on first need and
/// kept. It opens at the player's level, marks the highest level with the location tag, and after a
/// win pays the level's reward, hops the tag on and opens the next level's dialog.
/// </summary>
public sealed partial class MainLevelMap : Component
{
    /// <summary>The map ends this far above the last level's stop.</summary>
    public const float TopMargin = 850f;

    /// <summary>Meadow below level 1's row, so that the first stops clear the home page's bottom bar.</summary>
    public const float BottomMargin = 300f;

    /// <summary>Scroll units per second of the roll back to the highest level.</summary>
    public const float resetRollSpeed = 5000f;

    private LevelMapPiece?[] mapPieces = [];
    private IReadOnlyList<MapPieceInfo> mapPieceInfos = [];
    private int minCellIndex;
    private int maxCellIndex;
    private LocationTag? locationTag;
    private int highest = 1;

    /// <summary>The current level when the map opened, beside <see cref="highest"/>.</summary>
    private int shownLevel = 1;
    private bool branchesOn;
    private float viewHeight;
    private Image backdrop = null!;
    private readonly RowBakes bakes = new();

    public ScrollView scrollRect { get; private set; } = null!;

    public Node rollContent { get; private set; } = null!;

    /// <summary>Blocks touches while the reward plays.</summary>
    public Node mask { get; private set; } = null!;

    public MapRollButton? rollBtn { get; set; }

    public bool isActivation { get; private set; }

    public bool isReachNewLevel { get; private set; }

    /// <summary>The plan of the last opening.</summary>
    public MapVisit? Visit { get; private set; }

    /// <summary>Where a reward flies to: the home page's coin counter.</summary>
    public Func<Node?>? CoinTarget { get; set; }

    public LocationTag? Tag => locationTag;

    /// <summary>The surfaces the rows in view are baked into.</summary>
    public RowBakes Bakes => bakes;

    public float cellHeight => MapShape.Height;

    public IReadOnlyList<LevelMapPiece?> Pieces => mapPieces;

    /// <summary>The active window of rows: first inclusive, last exclusive.</summary>
    public (int Min, int Max) Window => (minCellIndex, maxCellIndex);

    /// <summary>Builds the map's nodes under a full-screen parent.</summary>
    public static MainLevelMap Create(Node parent)
    {
        var view = new Node("LevelMap").Stretch();
        parent.Add(view);
        // Beyond the last row the last landscape's ground goes on.
        var backdrop = view.AddComponent(new Image { Color = MapLandscape.All[^1].Ground, RaycastTarget = true });
        view.AddComponent(new RectMask());
        var map = view.AddComponent(new MainLevelMap());
        map.backdrop = backdrop;
        var content = new Node("Content")
        {
            AnchorMin = new Vector2(0.5f, 0f),
            AnchorMax = new Vector2(0.5f, 0f),
            Pivot = new Vector2(0.5f, 0f),
        };
        view.Add(content);
        map.rollContent = content;
        map.scrollRect = view.AddComponent(new ScrollView { Content = content, Movement = ScrollMovement.Elastic, WheelStep = 120f });
        map.mask = new Node("Mask").Stretch();
        view.Add(map.mask);
        map.mask.AddComponent(new Image { Color = SkiaSharp.SKColors.Transparent, RaycastTarget = true });
        map.mask.SetActive(false);
        return map;
    }

    /// <summary>Once per scene: the rows' slots and the map's height.</summary>
    public void Init()
    {
        var manager = LevelMapManager.Instance;
        mapPieceInfos = manager.mapPieceInfos;
        mapPieces = new LevelMapPiece?[mapPieceInfos.Count];
        var last = mapPieceInfos[^1];
        var top = manager.GetShape(last.id).Nodes[GameDefine.MAIN_GAME_MAX_LEVEL - last.from - 1].Y;
        rollContent.Size = new Vector2(MapShape.Width, BottomMargin + (cellHeight * (mapPieceInfos.Count - 1)) + top + TopMargin);
        var below = new Node("Meadow")
        {
            AnchorMin = new Vector2(0.5f, 0f),
            AnchorMax = new Vector2(0.5f, 0f),
            Pivot = new Vector2(0.5f, 0f),
            Size = new Vector2(MapShape.Width + 4, BottomMargin + 2),
        };
        rollContent.Add(below);
        below.AddComponent(new Image { Color = MapLandscape.All[0].Ground });
        scrollRect.ValueChanged += _ => OnUpdate(false);
    }

    /// <summary>At every opening of the home page.</summary>
    public void Activation(TranslateType type)
    {
        var user = UserData.Instance;
        if (isActivation)
        {
            // Open already, as when a way home starts on the home page itself: the map stays as the player left it,
            // unless the progress it shows has changed meanwhile, as the level jump changes it; then it opens afresh.
            if (highest == user.CurMaxLevel && shownLevel == App.Current.Prefs.GetInt(GameDefine.CUR_MAIN_LEVEL, 1))
            {
                return;
            }
            UnActivation();
        }
        if (Reg.isEditorTest && user.CurMaxLevel > GameDefine.MAIN_GAME_MAX_LEVEL)
        {
            HandleTestLogic();
        }
        minCellIndex = maxCellIndex = 0;
        isActivation = true;
        highest = user.CurMaxLevel;
        // The remote switch is asked as the map opens, not as it scrolls or jumps back.
        branchesOn = TestHelper.IsBranchPlayMode();
        var current = App.Current.Prefs.GetInt(GameDefine.CUR_MAIN_LEVEL, 1);
        shownLevel = current;
        isReachNewLevel = user.IsReachNewLevel() && HomeFlow.Current.ConsignedBranch is null;
        Visit = MapVisit.Plan(type, highest, current, isReachNewLevel, LevelRewardLedger.Instance.Unpaid);
        rollBtn?.Setup(Math.Min(highest, GameDefine.MAIN_GAME_MAX_LEVEL));
        MoveTo(Visit.LocationLevel);
        PlaceTag(Visit.TagLevel);
        if (Visit.RewardLevel is not null)
        {
            Framework.Time.Timer.ScheduleEndOfFrame(() => PlayReward(Visit), this);
        }
    }

    public void UnActivation()
    {
        if (!isActivation)
        {
            return;
        }
        isActivation = false;
        foreach (var piece in mapPieces)
        {
            piece?.UnActivation();
        }
        bakes.Trim();
    }

    protected override void OnDestroy() => bakes.Dispose();

    /// <summary>Past the last level in a debug run, 300 stands for both levels.</summary>
    public static void HandleTestLogic()
    {
        var prefs = App.Current.Prefs;
        prefs.SetInt(GameDefine.CUR_MAIN_LEVEL, GameDefine.MAIN_GAME_MAX_LEVEL);
        prefs.SetInt(GameDefine.CUR_MAIN_MAX_LEVEL, GameDefine.MAIN_GAME_MAX_LEVEL);
        prefs.SaveNow();
    }

    /// <summary>Scrolls at once so that the level's stop sits at the middle of the view.</summary>
    public void MoveTo(int level)
    {
        var y = LevelY(level);
        rollContent.Position = new Vector2(0, ClampY((Node.RectSize.Y / 2) - y));
        scrollRect.StopMovement();
        OnUpdate(true);
    }

    /// <summary>Rolls smoothly back to the highest level's stop.</summary>
    public void OnResetButtonClick()
    {
        var target = ClampY((Node.RectSize.Y / 2) - LevelY(Math.Min(UserData.Instance.CurMaxLevel, GameDefine.MAIN_GAME_MAX_LEVEL)));
        var distance = MathF.Abs(target - rollContent.Position.Y);
        var seconds = MathF.Max(0.5f, MathF.Min(distance / resetRollSpeed, 1f));
        scrollRect.StopMovement();
        rollContent.MoveYTo(target, seconds, Ease.OutCirc);
    }

    /// <summary>The height of a level's stop in the content.</summary>
    public float LevelY(int level)
    {
        var manager = LevelMapManager.Instance;
        var info = manager.GetPieceIdByLevel(Math.Clamp(level, 1, GameDefine.MAIN_GAME_MAX_LEVEL))!;
        return BottomMargin + ((info.id - 1) * cellHeight) + manager.GetShape(info.id).Nodes[level - info.from - 1].Y;
    }

    private float ClampY(float y) => Math.Clamp(y, Node.RectSize.Y - rollContent.Size.Y, 0f);

    private void PlaceTag(int level)
    {
        if (NodeOf(level) is not { } stop)
        {
            return;
        }
        locationTag ??= LocationTag.Create(rollContent);
        locationTag.Place(rollContent, stop.Node.WorldPosition, NodeOf(level + 1)?.Node.WorldPosition);
    }

    private void UpdateRollButton()
    {
        if (rollBtn == null || !isActivation)
        {
            return;
        }
        var y = LevelY(Math.Min(highest, GameDefine.MAIN_GAME_MAX_LEVEL)) + rollContent.Position.Y;
        var h = Node.RectSize.Y * 0.5f;
        var direction = y < -h ? 1 : y > Node.RectSize.Y + h ? -1 : 0;
        rollBtn.PlayAnimation(direction != 0, direction == 0 ? 1 : direction);
    }
}
