/*
 * Checks tweens, easings and sequences against values worked out by hand. The driver runs ten
 * frames a second, so one frame is 0.1 s and a linear tween from 0 to 10 over one second gains 1 a
 * frame. Tests make tweens first, then run frames and read the target, the recorded callbacks and
 * the tween's state flags. A tween without an explicit ease is expected to follow OutQuad, which
 * explains the uneven values in some assertions.
 */
namespace Spades.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly StageDriver driver = new() { FramesPerSecond = 10 };
    private readonly Node node = new("node");

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_tween_starts_from_the_value_at_its_start_eases_out_and_ends_exactly()
    {
        var completed = 0;
        var tween = node.LocalMoveTo(new(100, 0, 0), 1).WithDelay(0.5f).OnComplete(() => completed++);
        // The position changes after the tween was made but before its delay is over, so a start
        // value read at creation would be 0 instead of 10.
        node.LocalPosition = new(10, 0, 0);

        driver.RunSeconds(0.5);
        Assert.Equal(10, node.LocalPosition.X);
        driver.RunSeconds(0.5);
        // Half of the duration has passed after the delay, and OutQuad gives 0.75 there: 10 + 90 *
        // 0.75 = 77.5.
        Assert.Equal(10 + (90 * 0.75f), node.LocalPosition.X, 3);

        // This stops at 1.4 s, one frame short of the delay plus the duration, to show that
        // completion doesn't come early.
        driver.RunSeconds(0.4);
        Assert.Equal(0, completed);
        driver.RunSeconds(0.1);
        Assert.Equal(new(100, 0, 0), node.LocalPosition);
        Assert.Equal(1, completed);
        Assert.True(tween.IsComplete);
    }

    /// <summary>
    /// The halfway values follow from the curves: InQuad gives 0.5 squared, or 0.25, and OutQuad
    /// mirrors it as 1 - 0.25. The ends must be 0 and 1 for each curve, or a tween would jump at
    /// its start or miss its target.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.5f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    public void Easings_shape_the_way(Ease ease, float atHalf)
    {
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), 4);
        Assert.Equal(0, Easing.Evaluate(ease, 0), 4);
        Assert.Equal(1, Easing.Evaluate(ease, 1), 4);
    }

    [Fact]
    public void Back_and_elastic_easings_overshoot_and_still_end_at_one()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0);
        // No tolerance is given here: the end must be exactly one, though the formulas for such
        // curves may only come close to it.
        Assert.Equal(1, Easing.Evaluate(Ease.InOutElastic, 1));
        Assert.Equal(1, Easing.Evaluate(Ease.OutExpo, 1));
    }

    [Fact]
    public void Nothing_completes_inside_the_call_that_made_it()
    {
        var completed = false;
        var values = new List<float>();
        // Even a tween of zero length waits for the next frame, which gives the caller time to
        // attach OnComplete. It then reports its end value once, without a start value before it.
        Tween.Float(0, 1, 0, values.Add).OnComplete(() => completed = true);

        Assert.False(completed);
        Assert.Empty(values);
        driver.RunFrames();
        Assert.True(completed);
        Assert.Equal([1f], values);
    }

    [Fact]
    public void Every_kind_of_tween_reaches_its_end_value()
    {
        var parent = new Node("parent") { LocalPosition = new(50, 0, 0), Size = new(100, 100) };
        node.SetParent(parent);
        var image = node.Add<Image>();
        var group = node.Add<FadeGroup>();
        // Colour and fade tweens write the same property, so ColorTo gets an image of its own.
        var other = new Node("other", parent).Add<Image>();

        node.MoveTo(new(0, 20, 0), 0.5f);
        // MoveTo aims at a Z of 0, yet the final Z must be 5, so this tween's value has to stand
        // after both have run.
        node.LocalMoveZTo(5, 0.5f);
        node.LocalRotateTo(new(0, 0, 90), 0.5f);
        node.ScaleTo(2, 0.5f);
        node.SizeTo(new(30, 40), 0.5f);
        group.FadeTo(0.25f, 0.5f);
        image.FadeTo(0.5f, 0.5f);
        other.ColorTo(new(1, 0, 0, 0.5f), 0.5f);
        // The target is beyond a full image; the fill amount is expected to stop at 1.
        image.FillTo(2, 0.5f);
        driver.RunSeconds(0.5);

        Assert.Equal(new(0, 20, 5), node.WorldPosition);
        Assert.Equal(90, node.LocalAngles.Z, 3);
        Assert.Equal(new(2), node.LocalScale);
        Assert.Equal(new(30, 40), node.Size);
        Assert.Equal(0.25f, group.Alpha);
        Assert.Equal(Color.White with { A = 0.5f }, image.Color);
        Assert.Equal(new Color(1, 0, 0, 0.5f), other.Color);
        Assert.Equal(1, image.FillAmount);
    }

    [Fact]
    public void Tweens_of_two_axes_run_side_by_side()
    {
        // Both tweens move the same node, so each must write its own axis alone; writing the whole
        // position would undo the other's progress.
        node.MoveXTo(100, 1).WithEase(Ease.Linear);
        node.MoveYTo(-50, 0.5f).WithEase(Ease.Linear);

        driver.RunSeconds(0.5);
        Near.Equal(new(50, -50, 0), node.WorldPosition);
        driver.RunSeconds(0.5);
        Assert.Equal(new(100, -50, 0), node.WorldPosition);
    }

    /// <summary>
    /// The whole turn goes from 0 to 1170 degrees: halfway is 585, which wraps to 225, and the end
    /// wraps to 90. The shortest way between 350 and 10 is 20 degrees long and has its middle at 0.
    /// </summary>
    [Theory]
    [InlineData(350, RotationPath.Shortest, 10, 0)]      // through 0, not back round
    [InlineData(10, RotationPath.Shortest, 350, 0)]
    [InlineData(0, RotationPath.Whole, 1080 + 90, 225)]  // the wheel turns three and a quarter times
    public void Rotation_takes_the_shortest_way_or_the_whole_angle(
        float from, RotationPath path, float to, float atHalf)
    {
        node.LocalAngles = new(0, 0, from);
        node.LocalRotateTo(new(0, 0, to), 1, path).WithEase(Ease.Linear);

        driver.RunSeconds(0.5);
        Assert.Equal(atHalf, node.LocalAngles.Z, 2);
        driver.RunSeconds(0.5);
        Assert.Equal(Angles.Wrap(to), node.LocalAngles.Z, 2);
    }

    [Fact]
    public void Unscaled_tweens_ignore_the_time_scale()
    {
        var scaled = new Node("scaled");
        node.LocalMoveXTo(10, 1).Unscaled();
        scaled.LocalMoveXTo(10, 1);
        // With the scale at zero, scaled time stands still, so the second tween can't leave its
        // start while the first goes all the way.
        Time.Scale = 0;

        driver.RunSeconds(1);

        Assert.Equal(10, node.LocalPosition.X);
        Assert.Equal(0, scaled.LocalPosition.X);
    }

    [Fact]
    public void After_a_long_frame_each_passed_step_of_a_sequence_runs_once_in_order()
    {
        var calls = new List<string>();
        var stack = new Node("stack");
        // On the sequence's own clock the move and the scaling run from 0 to 0.3 s, the interval
        // ends at 0.4, and the second move ends at 0.7. The inserted callback at 0.2 therefore
        // comes before the end of the first move, although it is added last.
        Tween.Sequence()
            .AppendCallback(() => calls.Add("start"))
            .Append(stack.LocalMoveYTo(10, 0.3f).OnComplete(() => calls.Add($"moved {stack.LocalPosition.Y}")))
            .Join(stack.ScaleTo(3, 0.3f))
            .AppendInterval(0.1f)
            .AppendCallback(() => calls.Add($"scale {stack.LocalScale.X}"))
            .Append(stack.LocalMoveYTo(20, 0.3f))
            .InsertCallback(0.2f, () => calls.Add("inserted"))
            .OnComplete(() => calls.Add($"done {stack.LocalPosition.Y}"));

        // A frame this long passes all steps together. "moved 10" proves that the first move ended
        // and reported before the second one touched the same axis, and the second long frame must
        // repeat nothing.
        driver.RunFrameOf(15);
        driver.RunFrameOf(15);

        Assert.Equal(["start", "inserted", "moved 10", "scale 3", "done 20"], calls);
    }

    [Fact]
    public void A_sequence_runs_its_steps_at_their_times()
    {
        var calls = new List<string>();
        var sequence = Tween.Sequence();
        for (var i = 0; i < 3; i++)
        {
            // Closures share a for loop's variable, so without this copy the callbacks would all
            // report its final value, 3.
            var step = i;
            sequence.AppendCallback(() => calls.Add($"{step}@{Time.GameTime:0.0}")).AppendInterval(0.2f);
        }

        driver.RunSeconds(1);

        // The first callback is due at 0 but runs in the first frame, when game time is already
        // 0.1. That frame counts toward the sequence, so the next ones run at 0.2 and 0.4 without
        // drifting.
        Assert.Equal(["0@0.1", "1@0.2", "2@0.4"], calls);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Tweens_run_on_hidden_targets_and_end_silently_with_their_target_or_owner()
    {
        var completions = 0;
        var owner = new Node("owner").Add<FadeGroup>();
        var hidden = new Node("hidden") { Active = false };
        var gone = new Node("gone");
        hidden.LocalMoveXTo(10, 0.5f).OnComplete(() => completions++);
        gone.LocalMoveXTo(10, 0.5f).OnComplete(() => completions++);
        var owned = node.LocalMoveXTo(10, 0.5f).OwnedBy(owner).OnComplete(() => completions++);
        // The first step loses its target during the run; the sequence must still reach its second
        // step and complete.
        var inSequence = Tween.Sequence().Append(gone.ScaleTo(2, 0.2f)).Append(node.ScaleTo(2, 0.2f));

        driver.RunFrames();
        gone.Destroy();
        owner.Destroy();
        driver.RunSeconds(1);

        Assert.Equal(10, hidden.LocalPosition.X);
        // Only the tween on the hidden node completes. The one whose target is destroyed and the
        // one whose owner is destroyed end without their callback.
        Assert.Equal(1, completions);
        // An ended tween isn't necessarily a complete one: both flags are false when it was cut
        // short.
        Assert.False(owned.IsActive || owned.IsComplete);
        Assert.True(inSequence.IsComplete);
        Assert.Equal(new(2), node.LocalScale);
    }

    [Fact]
    public void Killing_stops_a_tween_where_it_is_or_completes_it()
    {
        var completions = 0;
        var stopped = node.LocalMoveXTo(100, 1).WithEase(Ease.Linear).OnComplete(() => completions++);
        var finished = node.ScaleTo(3, 1).OnComplete(() => completions++);
        var inside = new Node("inside");
        var sequence = Tween.Sequence().Append(inside.LocalMoveYTo(5, 1)).AppendCallback(() => completions++);

        driver.RunSeconds(0.5);
        stopped.Kill();
        finished.Kill(complete: true);
        // KillTweens returns how many tweens it ended, and finds one that runs inside a sequence.
        // The sequence itself lives on and still reaches its callback.
        Assert.Equal(1, inside.KillTweens());
        driver.RunSeconds(1);

        Assert.Equal(50, node.LocalPosition.X, 2);
        Assert.Equal(new(3), node.LocalScale);
        // One call comes from the tween that was killed with completion, the other from the
        // sequence; the tween stopped halfway adds none.
        Assert.Equal(2, completions);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_other_tweens_go_on()
    {
        var completions = 0;
        var after = 0f;
        // A throwing callback or curve doesn't cancel the tween: its time runs on and OnComplete
        // is still called, here after one frame and after two. The healthy tweens are made
        // afterwards, so they would suffer if an exception broke the frame's update.
        Tween.Float(0, 1, 0.1f, _ => throw new InvalidOperationException("bad value")).OnComplete(() => completions++);
        Tween.Float(0, 1, 0.2f, _ => { }).WithCurve(_ => throw new InvalidOperationException("bad curve"))
            .OnComplete(() => completions++);
        node.LocalMoveXTo(1, 0.1f);
        new Node("curved").LocalMoveXTo(1, 0.2f).WithCurve(_ => throw new InvalidOperationException("bad curve"));
        Tween.Float(0, 5, 0.1f, value => after = value);

        driver.RunFrames();
        Assert.Equal((1f, 5f, 1), (node.LocalPosition.X, after, completions));
        driver.RunFrames();

        Assert.Equal(2, completions);
        driver.ExpectLog("bad value");
        driver.ExpectLog("bad curve");
    }

    [Fact]
    public void Killing_one_of_many_float_tweens_stops_that_one_even_after_others_have_ended()
    {
        var values = new float[4];
        var tweens = new Tween[4];
        for (var i = 0; i < tweens.Length; i++)
        {
            // Each callback needs its own index, because the loop variable has moved on by the
            // time it runs.
            var index = i;
            tweens[i] = Tween.Float(0, 10, 1, value => values[index] = value).WithEase(Ease.Linear);
        }

        driver.RunFrames();
        tweens[0].Kill();
        driver.RunFrames();
        tweens[2].Kill();
        driver.RunFrames();

        // Each live tween gains 1 a frame. The first was killed after one frame and the third
        // after two, so they keep 1 and 2 while the others reach 3; stopping the wrong tween would
        // swap these numbers.
        Assert.Equal([1, 3, 2, 3], values.Select(value => MathF.Round(value, 3)));
        Assert.Equal([false, true, false, true], tweens.Select(tween => tween.IsActive));
    }

    [Fact]
    public void Settings_changed_while_a_float_tween_runs_count_from_its_next_step()
    {
        var (linear, delayed, curved, unscaled, owned) = (0f, 0f, 0f, 0f, 0f);
        var owner = new Node("owner");
        var tweens = new[]
        {
            Tween.Float(0, 10, 1, value => linear = value),
            Tween.Float(0, 10, 1, value => delayed = value),
            Tween.Float(0, 10, 1, value => curved = value),
            Tween.Float(0, 10, 1, value => unscaled = value).WithEase(Ease.Linear),
            Tween.Float(0, 10, 1, value => owned = value).WithEase(Ease.Linear),
        };

        driver.RunFrames();
        tweens[0].Ease = Ease.Linear;
        // This tween keeps its OutQuad ease: at 0.1 of its length that gives 1 - 0.9 * 0.9 = 0.19,
        // hence 1.9.
        tweens[1].Delay = 0.2f;
        // The curve replaces the ease: 0.3 cubed is 0.027, hence 0.27 of 10.
        tweens[2].Curve = share => share * share * share;
        tweens[3].IsUnscaled = true;
        tweens[4].Owner = owner;
        owner.Destroy();
        // The scale changes after one full frame, so the next 0.4 s add 0.2 s for scaled tweens
        // and all 0.4 s for the unscaled one, which ends at 0.5 s and a value of 5.
        Time.Scale = 0.5f;
        driver.RunSeconds(0.4);

        Assert.Equal(3, linear, 3);                  // 0.3 s of scaled time in all
        Assert.Equal(1.9f, delayed, 3);              // 0.1 s past its new delay
        Assert.Equal(0.27f, curved, 3);
        Assert.Equal(5, unscaled, 3);
        // The owner was destroyed after the first frame, so the value stays at what that frame
        // gave.
        Assert.Equal(1, owned, 3);
        Assert.False(tweens[4].IsActive || tweens[4].IsComplete);
    }

    [Fact]
    public void A_float_tween_can_kill_itself_or_a_later_one_from_its_callback()
    {
        var (selfCalls, laterCalls, after) = (0, 0, 0f);
        Tween? later = null;
        Tween? self = null;
        self = Tween.Float(0, 1, 1, _ =>
        {
            selfCalls++;
            self!.Kill();
        });
        // This callback may use a tween that is assigned only on the next line, because callbacks
        // don't run inside the call that makes a tween. It runs in three frames, so killing an
        // already ended tween has to be harmless.
        Tween.Float(0, 1, 1, _ => later!.Kill());
        later = Tween.Float(0, 1, 1, _ => laterCalls++);
        Tween.Float(0, 10, 1, value => after = value).WithEase(Ease.Linear);

        driver.RunFrames(3);

        Assert.Equal((1, 0), (selfCalls, laterCalls));
        // The last tween stands behind the two killed ones and must still get exactly one step a
        // frame: three frames, value 3.
        Assert.Equal(3, after, 3);
    }

    [Fact]
    public void A_tween_made_by_a_callback_shows_its_start_in_that_frame_and_moves_from_the_next()
    {
        var values = new List<float>();
        Tween.Float(0, 1, 0.1f, _ => { })
            .OnComplete(() => Tween.Float(0, 9, 0.3f, values.Add).WithEase(Ease.Linear));

        // The first tween ends in this frame and its callback makes the second, which reports its
        // start value at once but takes none of the frame's 0.1 s. A tween made between frames
        // reports nothing until the next frame.
        driver.RunFrames();
        Assert.Equal([0f], values);
        driver.RunFrames(3);

        Assert.Equal([0, 3, 6, 9], values.Select(value => MathF.Round(value, 3)));
    }

    [Fact]
    public void A_float_tween_in_a_sequence_runs_only_on_the_sequence_time()
    {
        var value = 0f;
        var sequence = Tween.Sequence()
            .AppendInterval(0.2f)
            .Append(Tween.Float(0, 10, 0.4f, step => value = step).WithEase(Ease.Linear));

        driver.RunSeconds(0.4);
        // The sequence has spent 0.2 s on the interval and 0.2 s of 0.4 on the tween, hence 5. If
        // the tween also ran by itself, it would already be at 10.
        Assert.Equal(5, value, 3);
        driver.RunSeconds(0.3);

        Assert.Equal(10, value);
        Assert.True(sequence.IsComplete);
    }
}
