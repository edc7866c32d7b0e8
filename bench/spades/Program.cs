using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;
using Spades.Bench.Release;

// Run in Release: dotnet run -c Release --project bench -- --filter '*'
// The release table, under a display: xvfb-run -a dotnet run -c Release --project bench -- release
if (args is ["release", .. var options])
    return await ReleaseTable.Run(options);
if (args is ["release-part", .. var part])
    return ReleaseTable.RunPart(part);

var config = DefaultConfig.Instance.AddColumn(StatisticColumn.OperationsPerSecond);
BenchmarkSwitcher.FromAssembly(typeof(Spades.Bench.DealBenchmarks).Assembly).Run(args, config);
return 0;
