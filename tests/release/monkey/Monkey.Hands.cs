/*
 * Holds the moves by which the monkey plays: each step draws one at random and feeds it to the
 * running stage as pointer, key, focus, size or clock changes, with frames run in between so that
 * the game takes them in. Each move logs itself through Did before it acts. The choices share one
 * random source, so an added or reordered draw changes every later step of a seed. Restart is the
 * one move that replaces the run, and it settles the ledgers of the old run before the next
 * begins.
 */
using CFramework;
using Spades.Shell;
using Spades.StandIns;

namespace Spades.Release.Tests.Monkey;

internal sealed partial class Monkey
{
    private static readonly (int Width, int Height)[] Sizes =
        [(1334, 750), (800, 450), (1920, 1080), (750, 1334), (480, 320), (2560, 1080), (1024, 768)];

    private static readonly AdFill[] Fills = Enum.GetValues<AdFill>();

    private void Step()
    {
        if (IsPlayingThrough)
        {
            PlayStep();
            return;
        }

        // Half percents: roll / 2 gives 0 to 99 for the cases, and the odd bit splits one of them.
        // At 79, roll 158 restarts while 159 falls through to going home, so a restart takes 1
        // roll in 200 and going home 5.
        var roll = random.Next(200);
        switch (roll / 2)
        {
            case < 25:
                ClickSomething(GameMoves(), twice: false);
                break;
            case < 40:
                ClickSomething(Targets(), twice: false);
                break;
            case < 45:
                ClickSomething(Targets(), twice: true);
                break;
            case < 52:
                StrayClick();
                break;
            case < 60:
                DragSomething();
                break;
            case < 66:
                Did($"back key");
                Key(Spades.Engine.Key.Escape);
                break;
            case < 69:
                Resize();
                break;
            case < 72:
                LoseFocus();
                break;
            case < 75:
                LongFrame();
                break;
            case < 77:
                MoveDate();
                break;
            case < 79:
                ChangeAds();
                break;
            case < 80 when roll % 2 == 0:
                Restart();
                break;
            case < 82:
                GoHome();
                break;
            default:
                var seconds = random.NextDouble() * random.Next(1, 6);
                Did($"wait {seconds:F1}s");
                Wait(seconds);
                break;
        }
    }

    private void ClickSomething(List<Target> targets, bool twice)
    {
        if (Pick(targets) is not { } target)
        {
            // With nothing to press the step still lets time pass, so a target may appear before
            // the next one.
            Wait(0.5);
            return;
        }

        Did($"{(twice ? "double click" : "click")} {target.Path}");
        Tap(target.At);
        // No wait lies between the two taps, so the second lands even if the first has closed or
        // moved its target.
        if (twice)
            Tap(target.At);
        Wait(random.NextDouble());
    }

    private void StrayClick()
    {
        var at = RandomPoint();
        Did($"click at {at}");
        Tap(at);
    }

    private void DragSomething()
    {
        // Two drags in three start on a target, when there is one; the end may fall outside the
        // screen.
        var from = Pick(Targets()) is { } target && random.Next(3) > 0 ? target.At : RandomPoint();
        var to = random.Next(2) == 0 ? RandomPoint() : from + new Vector2(random.Next(-300, 300), random.Next(-300, 300));
        var frames = random.Next(1, 15);
        Did($"drag {from} to {to} in {frames} frames");
        run.Stage.Feed.PointerMove(PointerIds.Mouse, from);
        run.Stage.Feed.PointerDown(PointerIds.Mouse, from, PointerButton.Left);
        Frame();
        for (var frame = 1; frame <= frames; frame++)
        {
            // The cast keeps the fraction: with 4 frames the pointer goes 0.25, 0.5, 0.75 and 1 of
            // the way, so it has reached the end before the release.
            run.Stage.Feed.PointerMove(PointerIds.Mouse, Vector2.Lerp(from, to, frame / (float)frames));
            Frame();
        }

        run.Stage.Feed.PointerUp(PointerIds.Mouse, to, PointerButton.Left);
        Frame();
    }

    private void Tap(Vector2 at)
    {
        run.Stage.Feed.PointerMove(PointerIds.Mouse, at);
        run.Stage.Feed.PointerDown(PointerIds.Mouse, at, PointerButton.Left);
        // Press and release get a frame each, so the game sees the button held before it is let
        // go.
        Frame();
        run.Stage.Feed.PointerUp(PointerIds.Mouse, at, PointerButton.Left);
        Frame();
    }

    private void Key(Key key)
    {
        run.Stage.Feed.KeyDown(key);
        Frame();
        run.Stage.Feed.KeyUp(key);
        Frame();
    }

    private void Resize()
    {
        var (width, height) = Sizes[random.Next(Sizes.Length)];
        Did($"resize to {width}x{height}");
        run.Stage.Resize(width, height);
        Frame();
    }

    private void LoseFocus()
    {
        var seconds = random.NextDouble() * 30;
        Did($"focus lost for {seconds:F1}s");
        run.Stage.SetFocus(false);
        Wait(seconds);
        run.Stage.SetFocus(true);
        Frame();
    }

    private void LongFrame()
    {
        var seconds = (float)(random.NextDouble() * 20);
        Did($"a frame of {seconds:F1}s");
        Frame(seconds);
    }

    private void MoveDate()
    {
        var hours = random.Next(1, 80);
        Did($"clock moved by {hours}h");
        // Only moves forward, by 1 to 79 hours; the clock goes back only across a restart.
        run.Clock.SetUtcNow(run.Clock.GetUtcNow().AddHours(hours));
        Frame();
    }

    private void ChangeAds()
    {
        var fill = Fills[random.Next(Fills.Length)];
        Did($"ads now {fill}");
        run.Phone.Ads.Fill = fill;
    }

    private void Restart()
    {
        Did($"quit and restart");

        // The window's close comes in a frame of its own, after the one that announced the last change. That frame
        // may change a balance too, and its announcement has only the exit left to reach the ledger.
        Frame();
        var (coins, diamonds) = (PlayerGD.r.CoinCount, PlayerGD.r.DiamonCount);
        var isErased = !Directory.Exists(AccountDataManager.AccountDataDir);
        ClaimLog();
        // The stage ends while both ledgers still listen, so what the exit announces is counted;
        // unsubscribing first would make the comparison below fail.
        run.Stage.Dispose();
        ledger.StopListening();
        rewards.StopListening();

        // The settings' erase leaves every account's data gone, and quits: the next run starts as a new player.
        if (isErased)
        {
            ledger.Erased();
            rewards.Erased();
        }
        else
        {
            ledger.Reconcile("at the quit", coins, diamonds);
        }

        // Reconcile only records a mismatch; this throws it while the trace still stands at the
        // run that caused it.
        ThrowOnFaults();
        ClaimLog();

        // Now and then the player has set the clock back while the game was closed, never before the first start.
        var back = random.Next(12) == 0 ? TimeSpan.FromHours(random.Next(1, 48)) : TimeSpan.Zero;
        // A clock 10 hours past the first start and set back 30 is held at the first start.
        var at = run.Clock.GetUtcNow() - back < FirstStart ? FirstStart : run.Clock.GetUtcNow() - back;
        run = run.Restart(random.Next(), at);
        Restarts++;
        Begin();
    }

    private Vector2 RandomPoint() => new(random.Next(Screen.Width), random.Next(Screen.Height));

    /// <summary>
    /// The struct constraint makes T? a real nullable, so an empty list gives null rather than a
    /// default item, and draws nothing from the random source.
    /// </summary>
    private T? Pick<T>(IReadOnlyList<T> items) where T : struct => items.Count == 0 ? null : items[random.Next(items.Count)];
}
