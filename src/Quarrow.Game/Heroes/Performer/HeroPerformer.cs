using System.Numerics;
using Quarrow.Core;
using Quarrow.Engine.Drawing;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Text;
using Quarrow.Engine.Tweening;
using Quarrow.Engine.UI;
using Quarrow.Game.Board;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Languages;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Heroes.Actors;
using Quarrow.Game.Heroes.Assets;
using Quarrow.Game.Heroes.Data;
using Quarrow.Game.Heroes.Skills;
using SkiaSharp;
using MatchType = Quarrow.Core.MatchType;

namespace Quarrow.Game.Heroes.Performer;

/// <summary>
/// The hero button of the game page: the equipped hero's head in a ring that fills as lines clear. A tap on a
/// full ring darkens the page but the board, and the hero jumps out and fires its skill; the page comes back
/// when the hero has returned, whatever the skill found.
/// </summary>
public sealed class HeroPerformer : Component
{
    public const float MaskAlpha = 0.6f;
    public const float FadeSeconds = 0.6f;
    public const float RingSeconds = 0.25f;

    /// <summary>Above the board and the tray, below the dialogs: the mask, and the board lifted over it.</summary>
    public const int MaskLayer = 60;
    public const int ActorLayer = 62;

    /// <summary>The engine preference that records the first full ring's guide: 0 until it has shown.</summary>
    public const string GuideKey = "hero_guide";

    public const float PulseSeconds = 0.3f;

    public Image heroIcon { get; set; } = null!;
    public Image progressImg { get; set; } = null!;
    public Node maskImg { get; set; } = null!;
    public Node stage { get; set; } = null!;
    public Node lockGroup { get; set; } = null!;
    public Label lockTxt { get; set; } = null!;
    public HeroButtonEffects effects { get; set; } = null!;
    public HeroSkillGuide heroSkillGuide { get; set; } = null!;

    public SkillBasic? skillBasic { get; private set; }
    public HeroData? heroData { get; private set; }
    public BoardZone? boardZone { get; private set; }

    /// <summary>The actor of the release under way, or of the last one.</summary>
    public SkillHero? Actor { get; private set; }

    public bool IsReleasing { get; private set; }

    private int boardLayer;

    /// <summary>Builds the button under <paramref name="parent"/> at <paramref name="at"/>; the mask and actors go on <paramref name="page"/>.</summary>
    public static HeroPerformer Build(Node page, Node parent, Vector2 at, float size = 170)
    {
        var button = new Node("HeroButton") { Size = new Vector2(size), Position = at };
        parent.Add(button);
        var back = new Node("Ring") { Size = new Vector2(size) };
        back.AddComponent(new Image(BoardArt.Instance.Get("button_round_purple")) { Color = SKColors.White });
        button.Add(back);
        var ring = new Node("Charge") { Size = new Vector2(size * 1.12f) };
        var fill = ring.AddComponent(new Image(BoardArt.Instance.Get("particle_ring")) { Fill = FillMethod.Radial, FillAmount = 0, Color = new SKColor(0xFF, 0xC8, 0x20) });
        button.Add(ring);
        var head = new Node("Head") { Size = new Vector2(size * 0.78f) };
        var icon = head.AddComponent(new Image { PreserveAspect = true });
        button.Add(head);
        var locked = new Node("Lock") { Size = new Vector2(size) };
        locked.AddComponent(new Image(BoardArt.Instance.Get("button_round_stone")));
        var padlock = Kit.Icon("icon_lock", size * 0.5f);
        padlock.Position = new Vector2(0, size * 0.12f);
        locked.Add(padlock);
        var lockWords = Kit.Label("LockText", "", KitText.OnWood with { Size = 36, MinSize = 24 }, new Vector2(size * 0.95f, size * 0.3f));
        lockWords.Position = new Vector2(0, -size * 0.26f);
        locked.Add(lockWords);
        button.Add(locked);
        var mask = new Node("HeroMask").Stretch();
        mask.AddComponent(new Image { Color = SKColors.Black, RaycastTarget = true });
        mask.Layer = MaskLayer;
        mask.Alpha = 0;
        mask.SetActive(false);
        page.Add(mask);
        var actors = new Node("HeroStage") { Layer = ActorLayer };
        page.Add(actors);
        var effects = HeroButtonEffects.Build(button, size);
        var performer = button.AddComponent(new HeroPerformer { heroIcon = icon, progressImg = fill, maskImg = mask, stage = actors, lockGroup = locked, lockTxt = lockWords.GetComponent<Label>()!, effects = effects });
        performer.heroSkillGuide = HeroSkillGuide.Build(page, button);
        back.GetComponent<Image>()!.RaycastTarget = true;
        button.AddComponent(new Button()).Clicked += performer.OnReleaseClick;
        return performer;
    }

    protected override void Start()
    {
        Reg.EventDispatcher.AddEventListener(AppEventType.EliminateSuccess, OnEliminate, 0);
        Reg.EventDispatcher.AddEventListener(AppEventType.SELECTED_HERO, OnHeroChanged, 0);
        Reg.EventDispatcher.AddEventListener(AppEventType.CHANGE_HERO_SUCCEED, OnHeroChanged, 0);
    }

    protected override void OnDestroy()
    {
        Reg.EventDispatcher.RemoveEventListener(AppEventType.EliminateSuccess, OnEliminate);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.SELECTED_HERO, OnHeroChanged);
        Reg.EventDispatcher.RemoveEventListener(AppEventType.CHANGE_HERO_SUCCEED, OnHeroChanged);
    }

    /// <summary>Binds the button to a new level: charge 0, the equipped hero, or the lock when it isn't open.</summary>
    public void Init(GameCore gameCore, Eliminator eliminator, BoardZone boardZone)
    {
        this.boardZone = boardZone;
        progressImg.FillAmount = 0;
        maskImg.Alpha = 0;
        maskImg.SetActive(false);
        effects.StopReminder();
        var manager = HeroDataManager.Instance;
        skillBasic = null;
        heroData = null;
        if (manager.EquipHero is not { } hero || !manager.IsUnLock(hero))
        {
            lockGroup.SetActive(true);
            lockTxt.Text = $"{LocalizedText.Text("level")} {HeroDataManager.UnlockLevel}";
            heroIcon.Node.SetActive(false);
            return;
        }
        lockGroup.SetActive(false);
        heroIcon.Node.SetActive(true);
        heroData = hero;
        skillBasic = SkillBasic.For(hero.skillType);
        skillBasic.Init(gameCore, eliminator, boardZone, hero);
        heroIcon.Sprite = HeroAssetManager.Instance.GetHeroHead(hero.assetName);
    }

    /// <summary>
    /// Another hero equipped during a level, from the start dialog's hero list say: the button takes it up with an
    /// empty ring and a pulse of its head. Heard both as the selection and as the equip itself.
    /// </summary>
    private void OnHeroChanged(AppEvent evt)
    {
        var manager = HeroDataManager.Instance;
        if (IsReleasing || boardZone is not { } board || manager.EquipHero is not { } hero || hero == heroData || !manager.IsUnLock(hero))
        {
            return;
        }
        Init(board.GameCore, board.eliminator, board);
        heroIcon.Node.KillTweens();
        heroIcon.Node.Animate().ScaleTo(0, PulseSeconds, Ease.OutSine).Then().ScaleTo(1, PulseSeconds, Ease.OutSine);
    }

    /// <summary>Rows and columns of a move, and magnet matches, charge the ring; bombs and skills don't.</summary>
    private void OnEliminate(AppEvent evt)
    {
        if (skillBasic is not { } skill || evt.GetValue<object?>() is not MultiValue<int, MatchType> value || value.v2 is MatchType.Skill or MatchType.Bomb)
        {
            return;
        }
        skill.SaveBitByBit(value.v1);
        progressImg.Node.CompleteTweens();
        effects.PlayAdd();
        var target = Math.Min(1f, skill.fillProgress);
        progressImg.Node.Tween(() => progressImg.FillAmount, v => progressImg.FillAmount = v, target, RingSeconds).OnComplete(CheckFillState);
    }

    /// <summary>A full ring: the guide the first time, the ready loop and the ring's burst every time.</summary>
    private void CheckFillState()
    {
        if (skillBasic is not { fillComplete: true } || IsReleasing)
        {
            return;
        }
        TryShowGuide();
        effects.PlayReminder();
        effects.PlayFill();
        heroIcon.Node.CompleteTweens();
        heroIcon.Node.Animate().ScaleTo(1.15f, 0.2f, Ease.OutBack).Then().ScaleTo(1, 0.2f);
    }

    /// <summary>Once for each installation, at the first full ring of a game in play.</summary>
    private void TryShowGuide()
    {
        if (CPlayerPrefs.GetInt(GuideKey, 0) != 0 || boardZone?.GameCore.GameState != MGameState.Running)
        {
            return;
        }
        heroSkillGuide.Show(OnReleaseClick, isForceGuide: false);
        CPlayerPrefs.SetInt(GuideKey, 1);
    }

    /// <summary>The skill may fire: a full ring, a game still being played, and no release under way.</summary>
    public bool CanRelease => skillBasic is { fillComplete: true } && !IsReleasing && boardZone?.Controller?.WinOrOver() != true
        && boardZone?.GameCore.GameState == MGameState.Running;

    /// <summary>The button's tap, and the guide's: a full ring fires, puts the guide away and is reported.</summary>
    public void OnReleaseClick()
    {
        if (!CanRelease || heroData is not { } hero)
        {
            return;
        }
        OnRelease();
        heroSkillGuide.Hide();
        Reg.PlatformAPI.ReportEvent("hero_skill", "use", hero.id.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Fires at once whatever the charge, without the guide or the report; for trying skills out. Nothing in the game calls it.</summary>
    public void TestSkillClick()
    {
        if (IsReleasing || boardZone?.Controller?.WinOrOver() == true)
        {
            return;
        }
        skillBasic?.Reset();
        OnRelease();
    }

    /// <summary>Empties the ring, raises the board above the mask and sends the hero out.</summary>
    public void OnRelease()
    {
        if (skillBasic is not { } skill || heroData is not { } hero || boardZone is not { } board)
        {
            return;
        }
        IsReleasing = true;
        skill.Reset();
        progressImg.Node.KillTweens();
        progressImg.FillAmount = 0;
        effects.PlayRelease();
        boardLayer = board.Node.Layer;
        board.Node.Layer = MaskLayer + 1;
        board.EffectLayer.Layer = ActorLayer;
        CoverMask(board.BoardFrame?.frame.Node);
        maskImg.SetActive(true);
        maskImg.KillTweens();
        maskImg.FadeTo(MaskAlpha, FadeSeconds);
        heroIcon.Node.FadeTo(0, FadeSeconds);
        Actor = SkillHero.Create(stage, hero);
        Actor.Setup(skill, board);
        Actor.SetupCallback(OnReleaseComplete);
        var start = Node.WorldPosition;
        Actor.Show(start, start + new Vector2(0.5f * BoardZone.WorldUnit, 1.75f * BoardZone.WorldUnit));
        Actor.PreRelease();
        Reg.EventDispatcher.DispatchEvent(AppEventType.SET_HANDLE_BACK_STAGE, false);
    }

    /// <summary>
    /// While the board stands over the mask, its opaque frame hides what the mask would darken under it: the mask leaves
    /// that square undrawn instead of filling it and having the frame fill it again. Back under the mask, the board is
    /// darkened with the rest as the mask fades.
    /// </summary>
    private void CoverMask(Node? frame)
    {
        if (maskImg.GetComponent<Image>() is { } dim)
        {
            dim.CoveredBy = frame;
            dim.CoverInset = BoardFrame.OpaqueInset;
        }
    }

    /// <summary>The hero is back: the page and the back key return.</summary>
    private void OnReleaseComplete()
    {
        if (boardZone is { } board)
        {
            board.Node.Layer = boardLayer;
            board.EffectLayer.Layer = 0;
        }
        CoverMask(null);
        Reg.EventDispatcher.DispatchEvent(AppEventType.SET_HANDLE_BACK_STAGE, true);
        maskImg.KillTweens();
        maskImg.FadeTo(0, FadeSeconds).OnComplete(() => maskImg.SetActive(false));
        heroIcon.Node.FadeTo(1, FadeSeconds);
        Actor?.Node.Destroy();
        IsReleasing = false;
    }
}
