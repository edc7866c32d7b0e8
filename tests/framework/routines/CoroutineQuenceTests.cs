using System.Collections;

namespace CFramework.Tests;

public sealed class CoroutineQuenceTests : IDisposable
{
    private readonly FrameworkDriver driver = new();
    private readonly List<string> ran = [];
    private readonly Func<IEnumerator>[] steps;

    public CoroutineQuenceTests() => steps = [Step1, Step2, Step3, Step4, Step5];

    public void Dispose() => driver.Dispose();

    [Fact]
    public void Starting_at_a_step_runs_it_and_those_after_it_once_each()
    {
        var sequence = new CoroutineQuence(steps);

        sequence.Start(Step3);
        driver.RunFrames(20);

        Assert.Equal(["3", "4", "5"], ran);
        Assert.True(sequence.IsFinish);
    }

    [Fact]
    public void A_jump_asked_for_during_a_step_comes_after_it()
    {
        var sequence = new CoroutineQuence(steps);
        var jumped = false;
        sequence.InsertTask(() => Mark("jump", () =>
        {
            if (!jumped)
                sequence.JumpTo(Step2);
            jumped = true;
        }), Step4);

        sequence.Start();
        driver.RunFrames(30);

        Assert.Equal(["1", "2", "3", "jump", "2", "3", "jump", "4", "5"], ran);
    }

    [Fact]
    public void Stopping_during_a_step_lets_it_end_and_holds_the_next_until_continued()
    {
        var sequence = new CoroutineQuence(steps);
        sequence.Start();
        driver.RunFrames();
        Assert.Equal(["1", "2"], ran);

        sequence.Stop();
        driver.RunFrames(10);
        Assert.Equal(["1", "2"], ran);

        sequence.Continue();
        driver.RunFrames(10);
        Assert.Equal(5, ran.Count);
    }

    [Fact]
    public void Wrong_state_calls_warn_and_a_reset_sequence_starts_over()
    {
        var sequence = new CoroutineQuence(steps[..2]);
        sequence.Stop();
        driver.ExpectLog("CoroutineQuence not start or finish!");
        sequence.Continue();
        driver.ExpectLog("CoroutineQuence not stop, dont need contiune!");

        sequence.Start();
        sequence.Start();
        driver.ExpectLog("CoroutineQuence only call start once!");
        driver.RunFrames(5);

        sequence.Reset();
        sequence.Start();
        driver.RunFrames(5);
        Assert.Equal(["1", "2", "1", "2"], ran);
    }

    [Fact]
    public void Steps_go_where_they_are_put_and_an_empty_sequence_finishes_at_once()
    {
        var sequence = new CoroutineQuence();
        sequence.AddTask(Step2);
        sequence.AddTask(Step5, Step2);
        sequence.InsertTask(Step1);
        sequence.AddTask(Step3, Step4);
        var clone = sequence.Clone();
        clone.Start();
        driver.RunFrames(10);
        Assert.Equal(["1", "2", "5"], ran);

        var empty = new CoroutineQuence(steps);
        empty.Clearn();
        empty.Start();
        Assert.True(empty.IsFinish);
    }

    [Fact]
    public void A_run_calls_back_after_its_routine_and_a_must_run_ignores_the_schedulers_pause()
    {
        CoroutineManager.I.Run(Step1, () => ran.Add("done"));
        CoroutineManager.I.Run(Step2);
        SchudleManger.I.Schudler.IsStop = true;
        SchudleManger.I.MustExecuteSchudle(() => ran.Add("must"), 0.5f);

        driver.RunSeconds(1);

        Assert.Equal(["1", "2", "done", "must"], ran);
    }

    private IEnumerator Step1() => Mark("1");

    private IEnumerator Step2() => Mark("2");

    private IEnumerator Step3() => Mark("3");

    private IEnumerator Step4() => Mark("4");

    private IEnumerator Step5() => Mark("5");

    private IEnumerator Mark(string name, Action? then = null)
    {
        ran.Add(name);
        then?.Invoke();
        yield return null;
    }
}
