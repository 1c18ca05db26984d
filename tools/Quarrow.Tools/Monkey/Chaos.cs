/*
 * Turns a seeded random stream into input for a running game. Each call of Next draws one event by
 * weight, sends it to the app as taps, drags or posted events, or acts on the game process itself,
 * then runs a few frames. All draws come from the one Random, so adding, removing or reordering a
 * draw changes everything that follows for a given seed. After the last Next, Calm undoes what the
 * events may have left behind, before something else takes over the game.
 */
using System.Numerics;
using Quarrow.Driving;
using Quarrow.Engine.Input;
using Quarrow.Tools.Play;

namespace Quarrow.Tools.Monkey;

/// <summary>
/// One seeded stream of what an impatient, careless player does: taps (mostly on buttons, sometimes anywhere),
/// double taps, drags from the tray or from anywhere, the wheel, Esc, typing, losing the focus, minimising,
/// the device clock jumping ahead, and the game killed and started again. Each event is followed by a few frames.
/// </summary>
internal sealed class Chaos(GameProcess game, Random random)
{
    private static readonly string Letters = "abcdeklmnqrsxyz 0123456789";

    /// <summary>
    /// Mirrors the last PauseEvent posted, so that the next one toggles it and Calm knows whether
    /// to restore.
    /// </summary>
    private bool paused;

    /// <summary>What the last event was, for a report.</summary>
    public string Last { get; private set; } = "";

    /// <summary>
    /// The case bounds are cumulative, out of 100: a drag runs from 55 to 71, so it has 17 chances
    /// in 100. Widening one case takes its share from the next.
    /// </summary>
    public void Next()
    {
        var app = game.App;
        var roll = random.Next(100);
        switch (roll)
        {
            case < 40:
                TapButton();
                break;
            case < 50:
                Fingers.Tap(app, AnyPoint());
                Last = "tap anywhere";
                break;
            case < 55:
                DoubleTap();
                break;
            case < 72:
                Drag();
                break;
            case < 77:
                app.Post(new WheelEvent(AnyPoint(), random.Next(2) == 0 ? -random.Next(1, 4) : random.Next(1, 4)));
                Last = "wheel";
                break;
            case < 81:
                Key(Quarrow.Engine.Input.Key.Back);
                Last = "Esc";
                break;
            case < 86:
                Type();
                break;
            case < 89:
                app.Post(new FocusEvent(false));
                game.Run(random.Next(1, 20) / 60f);
                game.App.Post(new FocusEvent(true));
                Last = "focus lost and back";
                break;
            case < 92:
                // The pause outlasts this event: later taps and drags reach a minimised game until
                // another toggle, a restart or Calm.
                paused = !paused;
                app.Post(new PauseEvent(paused));
                Last = paused ? "minimise" : "restore";
                break;
            case < 95:
                // Picks one of four equally likely bands first: under a minute, under an hour,
                // under a day, or one to nine days. A single even draw over nine days would land
                // under an hour less than once in 200 jumps.
                var jump = TimeSpan.FromSeconds(random.Next(4) switch { 0 => random.Next(1, 60), 1 => random.Next(60, 3600), 2 => random.Next(3600, 86400), _ => random.Next(86400, 86400 * 9) });
                game.Clock.Advance(jump);
                Last = $"clock jumps {jump}";
                break;
            case < 96:
                game.Restart();
                // The flag must follow the restart, or the next toggle would post a restore
                // instead of a minimise.
                paused = false;
                Last = "restart";
                break;
            default:
                game.Run(random.Next(1, 6));
                Last = "waits";
                break;
        }
        // Runs 0 to 29 sixtieths of a second; at 0 the next event follows with no time between.
        game.Run(random.Next(0, 30) / 60f);
    }

    /// <summary>Gives the window back to the player: restored, focused, and no button held (a drag may have kept it down).</summary>
    public void Calm()
    {
        if (paused)
        {
            game.App.Post(new PauseEvent(false));
            paused = false;
        }
        // Posts a loss before the gain so that the app goes through a full change of focus even if
        // it already had it, with a step for each. The loss is what lets go of a button that Drag
        // left down.
        game.App.Post(new FocusEvent(false));
        game.Step();
        game.App.Post(new FocusEvent(true));
        game.Step();
    }

    /// <summary>
    /// Next leaves out its upper bound, so 561 and 981 make both ranges symmetric about zero.
    /// </summary>
    private Vector2 AnyPoint() => new(random.Next(-560, 561), random.Next(-980, 981));

    private void TapButton()
    {
        var targets = Screen.Targets(game.App);
        if (targets.Count == 0)
        {
            Fingers.Tap(game.App, AnyPoint());
            Last = "tap anywhere (no button)";
            return;
        }
        var target = targets[random.Next(targets.Count)];
        // Shifts the tap by up to 20 units on each axis, so it seldom hits the exact centre.
        Fingers.Tap(game.App, target.Node.WorldPosition + new Vector2(random.Next(-20, 21), random.Next(-20, 21)));
        Last = $"tap {target.Name}";
    }

    /// <summary>
    /// Aims at a button two times in three when there is one. Both taps use the point chosen at the
    /// start, 1 to 11 frames apart, so the second lands on whatever the first has brought up there.
    /// </summary>
    private void DoubleTap()
    {
        var targets = Screen.Targets(game.App);
        var at = targets.Count > 0 && random.Next(3) > 0 ? targets[random.Next(targets.Count)].Node.WorldPosition : AnyPoint();
        Fingers.Tap(game.App, at);
        game.Run(random.Next(1, 12) / 60f);
        Fingers.Tap(game.App, at);
        Last = "double tap";
    }

    private void Drag()
    {
        // With the main game active, two drags in three start at one of the three tray slots; the
        // rest start anywhere.
        var from = Game.Flow.MainGameController.Instance is { Node.ActiveInHierarchy: true } controller && random.Next(3) > 0
            ? Fingers.SlotPoint(controller.woodBuilder, random.Next(3))
            : AnyPoint();
        var to = AnyPoint();
        Fingers.Press(game.App, from);
        game.Step();
        foreach (var point in Fingers.Path(from, to, random.Next(1, 20)))
        {
            Fingers.Move(game.App, point);
            game.Step();
        }
        // One drag in ten never lets go, so the following events arrive with the button still
        // held.
        if (random.Next(10) > 0)
        {
            Fingers.Release(game.App, to);
        }
        Last = "drag";
    }

    /// <summary>
    /// Posts press and release with no frame between. Inside this class a plain Key in an
    /// expression means this method, which is why callers spell out the full name of the key type.
    /// </summary>
    private void Key(Key key)
    {
        game.App.Post(new KeyEvent(key, Down: true));
        game.App.Post(new KeyEvent(key, Down: false));
    }

    /// <summary>
    /// Sends 1 to 7 characters both ways, as a key press and release for each and then as one
    /// TextEvent; one time in three a Backspace or Enter follows.
    /// </summary>
    private void Type()
    {
        var app = game.App;
        var text = new string([.. Enumerable.Range(0, random.Next(1, 8)).Select(_ => Letters[random.Next(Letters.Length)])]);
        foreach (var letter in text)
        {
            app.Post(new KeyEvent(Quarrow.Engine.Input.Key.Letter, true, letter));
            app.Post(new KeyEvent(Quarrow.Engine.Input.Key.Letter, false, letter));
        }
        app.Post(new TextEvent(text));
        if (random.Next(3) == 0)
        {
            Key(random.Next(2) == 0 ? Quarrow.Engine.Input.Key.Backspace : Quarrow.Engine.Input.Key.Enter);
        }
        Last = $"types \"{text}\"";
    }
}
