/*
 * Runs the capsule machine, which trades coins for a random hero not yet owned. A press on the
 * price button plays a short squash, then Draw settles the whole result at once: it picks the
 * hero, takes the coins and records the win before the twist has begun. What follows is show:
 * OnTwistedComplete drops a LotteryEgg, whose end starts the light burst and, RevealDelay later,
 * opens RewardHeroDialog. isRunning spans this chain and blocks both closing and another draw.
 * CheckRemaining swaps the price button for the coming-soon text once no locked hero is left.
 */
using System.Globalization;
using System.Numerics;
using Quarrow.Engine.Scene;
using Quarrow.Engine.Tweening;
using Quarrow.Game.Framework.Audio;
using Quarrow.Game.Framework.Data;
using Quarrow.Game.Framework.Dialogs;
using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Registry;
using Quarrow.Game.Framework.Widgets;
using Quarrow.Game.Heroes.Data;
using Quarrow.Game.Heroes.Effects;

namespace Quarrow.Game.Heroes.Capsule;

public sealed class CapsuleDialogContext(Action? onClose) : DialogContext("")
{
    public Action? onClose { get; } = onClose;
}

/// <summary>
/// The hero machine: for a thousand coins it twists its crank, drops an egg that breaks open, and reveals a
/// hero the player didn't have yet. With every hero owned it shows that more are coming and takes no coins.
/// </summary>
public sealed class CapsuleDialog : Dialog<CapsuleDialogContext>
{
    public const string TemplateName = "CapsuleDialog";
    public const int heroPrice = 1000;
    /// <summary>
    /// The crank's turn and the machine's shake share this length, so both end together.
    /// </summary>
    public const float TwistSeconds = 1.6f;
    public const float RevealDelay = 0.6f;

    /// <summary>The egg of a draw looks like one of the first two eggs in the machine.</summary>
    public const int EggLooks = 2;

    public Node reduceBtn { get; private set; } = null!;
    public Node machine { get; private set; } = null!;
    public Node crank { get; private set; } = null!;
    public Node collectEggPoint { get; private set; } = null!;
    public Node comingSoonButton { get; private set; } = null!;
    public List<Node> bulbs { get; } = [];

    public HeroData? resultHero { get; private set; }

    /// <summary>A draw is under way, from the paid press until its reveal opens.</summary>
    public bool isRunning { get; private set; }

    /// <summary>
    /// Covers only the 0.2 seconds of the button's squash, so a second press in that time can't
    /// queue another Draw; isRunning takes over once a draw is paid.
    /// </summary>
    private bool isClicking;
    private Sequence? bulbTween;

    public static void ShowDialog(Action? onClose) => DialogUtil.ShowDialogWithContext(TemplateName, new CapsuleDialogContext(onClose), isHideBanner: false);

    protected override void Start()
    {
        StopBulbs();
        CheckRemaining();
    }

    /// <summary>The heroes not owned yet.</summary>
    public static List<HeroData> LockedHeroes() => [.. HeroDataManager.Instance.Roster.Where(h => !HeroDataManager.Instance.IsUnLock(h))];

    private void CheckRemaining()
    {
        // Counted afresh, so after a draw the hero just won is no longer among the locked. Winning
        // the last one leaves the bulbs steadily lit, since Draw had stopped them.
        var left = LockedHeroes().Count > 0;
        comingSoonButton.SetActive(!left);
        reduceBtn.SetActive(left);
        if (left)
        {
            StartBulbs();
        }
    }

    private void StartBulbs()
    {
        bulbTween?.Kill();
        bulbTween = Node.Animate();
        foreach (var bulb in bulbs)
        {
            bulb.Alpha = 0;
            bulbTween.Add(bulb.FadeTo(1, 0.75f, Ease.OutSine));
        }
        // Each bulb fades in for 0.75 seconds and out for as long, without end, until StopBulbs
        // kills the sequence.
        bulbTween.SetLoops(-1, LoopType.Yoyo);
    }

    private void StopBulbs()
    {
        bulbTween?.Kill();
        bulbTween = null;
        foreach (var bulb in bulbs)
        {
            // A killed fade leaves the bulb at whatever alpha it had reached, so it is set fully
            // lit.
            bulb.Alpha = 1;
        }
    }

    /// <summary>The price button: a press, then a draw when the coins and a hero to win are there.</summary>
    public void OnClickMoney()
    {
        if (isClicking || isRunning)
        {
            return;
        }
        isClicking = true;
        reduceBtn.Animate().ScaleTo(new Vector2(1, 0.85f), 0.1f).Then().ScaleTo(Vector2.One, 0.1f).OnComplete(Draw);
    }

    private void Draw()
    {
        // Cleared before the early returns, or the button would stay dead after a press that led
        // to no draw.
        isClicking = false;
        var locked = LockedHeroes();
        if (locked.Count == 0)
        {
            CheckRemaining();
            return;
        }
        // Exactly 1000 coins are enough; with fewer, nothing is taken and the button stays usable.
        if (UserData.Instance.Coins < heroPrice)
        {
            CoinNotEnoughDialog.ShowDialog();
            return;
        }
        StopBulbs();
        isRunning = true;
        Kit.SetEnabled(reduceBtn, false);
        AudioController.Live?.PlayLoopSound(SoundConstants.StartTwisted, 1f);
        // Every locked hero is equally likely: with three left, Next(3) gives index 0, 1 or 2. The
        // empty list has already returned above, so the index always fits.
        resultHero = locked[App.Current.Random.Next(locked.Count)];
        UserData.Instance.ReduceCoins(heroPrice);
        // The win is saved here, so a quit during the animation keeps the hero. The event comes
        // after it, so that a listener asking IsUnLock finds the hero owned.
        HeroDataManager.Instance.UnLockHero(resultHero);
        Reg.EventDispatcher.DispatchEvent(AppEventType.REFRESH_HERO_LIST);
        crank.RotateTo(crank.Rotation - 720, TwistSeconds, Ease.InOutQuad);
        // The end of the shake carries the draw on. The crank is a child of this picture and
        // shakes with it while making its two turns.
        machine.Animate().Add(machine.ShakeRotation(TwistSeconds, 4, 12, 90, fadeOut: true)).OnComplete(OnTwistedComplete);
    }

    /// <summary>The twist has ended: the egg drops from the outlet and breaks open in the middle of the screen.</summary>
    public void OnTwistedComplete()
    {
        CheckRemaining();
        Kit.SetEnabled(reduceBtn, true);
        AudioController.Live?.StopLoopSound();
        // Draw must have run before, as it sets the hero. The callbacks below hold this local, not
        // the property.
        var hero = resultHero!;
        LotteryEgg.Drop(Node, collectEggPoint.WorldPosition, Vector2.Zero, App.Current.Random.Next(EggLooks), () =>
        {
            PlayMaskLight();
            // The light grows to full size in this same 0.6 seconds, so the reveal opens at its
            // widest; the light then turns and fades for 0.3 seconds more.
            Node.DelayedCall(RevealDelay, () =>
            {
                isRunning = false;
                RewardHeroDialog.ShowDialog(new RewardHeroDialogContext(hero));
            });
        });
    }

    /// <summary>The light that bursts from the opened egg over the whole machine.</summary>
    private void PlayMaskLight()
    {
        var light = HeroEffects.Picture("MaskLight", "capsule_rays", 1400);
        light.Layer = Dialog.PopupLayer + 4;
        Node.Add(light);
        light.Scale = new Vector2(0.2f);
        light.Animate().Add(light.ScaleTo(1.2f, RevealDelay, Ease.OutCubic)).Add(light.RotateTo(60, RevealDelay + 0.3f, Ease.Linear))
            .Add(light.FadeTo(0, RevealDelay + 0.3f, Ease.InQuad)).OnComplete(light.Destroy);
    }

    /// <summary>The back key closes the idle machine and does nothing while a draw is under way.</summary>
    public override bool HandleBackEvent() => isRunning;

    public override void Close()
    {
        // The frame's close button calls Close directly, so the check is needed here as well as in
        // HandleBackEvent. onClose runs only for a close that goes through.
        if (isRunning)
        {
            return;
        }
        base.Close();
        dialogContext?.onClose?.Invoke();
    }

    public static void Register() => DialogUtil.Register(TemplateName, Build);

    private static Node Build()
    {
        var dialog = new CapsuleDialog();
        var size = new Vector2(900, 1300);
        return DialogShell.Build(dialog, size, frame =>
        {
            var text = Kit.Text("hero_machine_text", KitText.OnPaper with { Size = 44 }, new Vector2(720, 90));
            var stand = new Node("Machine") { Size = new Vector2(CapsuleArtSize.X, CapsuleArtSize.Y) };
            var picture = HeroEffects.Picture("Glass", "capsule_machine", CapsuleArtSize.X);
            stand.Add(picture);
            dialog.machine = picture;
            var crank = HeroEffects.Picture("Crank", "capsule_crank", 130);
            crank.Position = new Vector2(150, -130);
            picture.Add(crank);
            dialog.crank = crank;
            var outlet = new Node("Outlet") { Position = new Vector2(0, -220) };
            picture.Add(outlet);
            dialog.collectEggPoint = outlet;
            for (var i = 0; i < 7; i++)
            {
                var bulb = HeroEffects.Picture("Bulb", "capsule_bulb", 44);
                // Spreads the seven bulbs from 18 to 162 degrees, 24 apart, at a radius of 205
                // around (0, 130): the first lands near (195, 193), the middle one at (0, 335).
                var angle = MathF.PI * (0.1f + (0.8f * i / 6));
                bulb.Position = new Vector2(MathF.Cos(angle) * 205, 130 + (MathF.Sin(angle) * 205));
                picture.Add(bulb);
                dialog.bulbs.Add(bulb);
            }
            var price = Kit.Button("", ButtonTone.Go, dialog.OnClickMoney, 420);
            price.Name = "Price";
            var coin = Kit.Counter("icon_coin", 260, out var priceText);
            priceText.Text = heroPrice.ToString(CultureInfo.InvariantCulture);
            price.Add(coin);
            dialog.reduceBtn = price;
            var soon = Kit.Text("coming_soon", KitText.OnPaper with { Size = 56 }, new Vector2(720, 140));
            dialog.comingSoonButton = soon;
            var buttons = new Node("Buttons") { Size = new Vector2(720, 150) };
            buttons.Add(price, soon);
            frame.Add(Kit.Dialog("hero_machine", size, dialog.Close, text, stand, buttons));
        });
    }

    private static readonly Vector2 CapsuleArtSize = new(520, 640);
}
