using Quarrow.Game.Framework.Events;
using Quarrow.Game.Framework.Storage;
using Quarrow.Game.Framework.Time;

namespace Quarrow.Game.Home.Lives;

/// <summary>
/// The player's lives: one is lost with a lost game, one comes back every five minutes of the device
/// clock up to five, and coins refill them all at once. The count and the start of the refill period
/// are saved on every change, so time spent with the game closed is caught up when it opens again.
/// </summary>
public sealed class EnergyManager
{
    public const int EnergyCost = 100;
    public const int MaxHeartCount = 5;

    /// <summary>What a new player starts with; it comes down to five at the first completed refill.</summary>
    public const int DefaultHeartCount = 10;

    public const int HeartAutoFillSeconds = 300;
    public const string HeartsKey = "wm_hearts";
    public const string CountDownStartKey = "wm_cdt";
    public const string CountDownName = "wmengy";

    private readonly PreferenceStore prefs;
    private readonly CountDownCenter countDowns;
    private readonly IEventDispatcher bus;
    private readonly TimeProvider clock;
    private int hearts;
    private int startCountDownTime;

    public EnergyManager(PreferenceStore prefs, CountDownCenter countDowns, IEventDispatcher bus, TimeProvider clock)
    {
        this.prefs = prefs;
        this.countDowns = countDowns;
        this.bus = bus;
        this.clock = clock;
        SetHearts(prefs.GetInt(HeartsKey, DefaultHeartCount));
        SetStart(prefs.GetInt(CountDownStartKey, 0));
        if (hearts < MaxHeartCount)
        {
            AutoFillHearts();
        }
    }

    public static EnergyManager Instance => App.Current.Singletons.GetOrCreate(typeof(EnergyManager), () =>
    {
        var app = App.Current;
        var lives = new EnergyManager(app.Prefs, app.CountDowns, app.Bus, app.Time);
        app.Persistent.AddComponent(new Rearm(lives));
        return lives;
    });

    public int Hearts => hearts;

    public int StartCountDownTime => startCountDownTime;

    private int Now => TimeUtil.GetCurrentUnixTimeStamp(clock);

    public bool IsHeartsFull() => hearts >= MaxHeartCount;

    /// <summary>Seconds to the next life; meaningless while no refill runs.</summary>
    public int GetHeartCountingTimeLeft() => startCountDownTime - Now + HeartAutoFillSeconds;

    /// <summary>Takes one life, when there is one; returns the count left.</summary>
    public int ConsumeHeart()
    {
        if (hearts <= 0)
        {
            return hearts;
        }
        if (hearts >= MaxHeartCount)
        {
            SetStart(Now);
        }
        SetHearts(hearts - 1);
        Save();
        return hearts;
    }

    public void RefillHearts()
    {
        SetHearts(MaxHeartCount);
        SetStart(0);
        Save();
    }

    public void AddHearts(int count)
    {
        SetHearts(hearts + count);
        if (hearts >= MaxHeartCount)
        {
            SetHearts(MaxHeartCount);
            SetStart(0);
        }
        Save();
    }

    /// <summary>Adds a life for every whole refill period waited, keeping the part of a period already waited.</summary>
    public void AutoFillHearts()
    {
        if (hearts == MaxHeartCount)
        {
            return;
        }
        var elapsed = Now - startCountDownTime;
        if (elapsed < HeartAutoFillSeconds)
        {
            return;
        }
        var periods = elapsed / HeartAutoFillSeconds;
        SetHearts(hearts + periods);
        SetStart(startCountDownTime + (periods * HeartAutoFillSeconds));
        if (hearts >= MaxHeartCount)
        {
            SetHearts(MaxHeartCount);
            SetStart(0);
        }
        Save();
    }

    /// <summary>
    /// The countdown centre forgets a countdown that reached zero after telling it, even one restarted
    /// from that call; a refill still under way would then stop until the next start. This starts it again.
    /// </summary>
    private void RearmCountDown()
    {
        if (startCountDownTime > 0 && !countDowns.Contains(CountDownName))
        {
            countDowns.StartCountDown(Math.Max(0, GetHeartCountingTimeLeft()), CountDownName, OnCountDown);
        }
    }

    private sealed class Rearm(EnergyManager lives) : Quarrow.Engine.Scene.Component
    {
        protected override void Update(float deltaTime) => lives.RearmCountDown();
    }

    private void OnCountDown(int secondsLeft)
    {
        bus.DispatchEvent(AppEventType.ENERGY_COUNTDOWN_CHANGE, secondsLeft);
        AutoFillHearts();
    }

    private void SetHearts(int value)
    {
        if (value == hearts)
        {
            return;
        }
        hearts = value;
        bus.DispatchEvent(AppEventType.ENERGY_COUNT_CHANGE, value);
    }

    private void SetStart(int value)
    {
        if (value == startCountDownTime)
        {
            return;
        }
        startCountDownTime = value;
        if (value <= 0)
        {
            countDowns.StopCountDown(CountDownName);
        }
        else
        {
            countDowns.StartCountDown(Math.Max(0, value - Now + HeartAutoFillSeconds), CountDownName, OnCountDown);
        }
    }

    private void Save()
    {
        prefs.SetInt(HeartsKey, hearts);
        prefs.SetInt(CountDownStartKey, startCountDownTime);
        prefs.SaveNow();
    }
}
