using System.Reflection;
using Xunit.Sdk;

namespace Spades.Release.Tests.Reporting;

public sealed class CleanupFailureTests
{
    private const string OwnFailure = "the test's own failure";
    private const string LoggedFailure = "a failure that nothing expected";
    private const string DriverReport = "Unexpected failures were logged";

    /// <summary>
    /// A test whose driver, disposed on the way out, holds a failure logged that nothing expected, run as the runner
    /// runs this assembly's tests: the runner's report of it names the driver's failure, and the test's own when it
    /// failed too.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_test_reports_its_own_failure_beside_its_drivers(bool testFails)
    {
        var attribute = Assert.Single(typeof(CleanupFailureTests).Assembly.GetCustomAttributes<ReportCleanupBesideTestAttribute>());
        var scenario = testFails ? (Action)FailingTest : PassingTest;
        var aggregator = new ExceptionAggregator();

        aggregator.Run(() => attribute.Before(scenario.Method));
        aggregator.Run(scenario);
        aggregator.Run(() => attribute.After(scenario.Method));

        var failure = aggregator.ToException();
        Assert.NotNull(failure);
        var reported = ExceptionUtility.CombineMessages(ExceptionUtility.ConvertExceptionToFailureInformation(failure));
        Assert.Contains(DriverReport, reported, StringComparison.Ordinal);
        Assert.Contains(LoggedFailure, reported, StringComparison.Ordinal);
        Assert.Equal(testFails, reported.Contains(OwnFailure, StringComparison.Ordinal));
    }

    private static void FailingTest()
    {
        using var driver = new StageDriver();
        Log.Error(LoggedFailure);
        Assert.Fail(OwnFailure);
    }

    private static void PassingTest()
    {
        using var driver = new StageDriver();
        Log.Error(LoggedFailure);
    }
}
