using CFramework;

namespace AnalyseLib;

/// <summary>Runs the analytics client's timed routines and web requests, on the shared manager node.</summary>
public sealed class AnalyseRuner : SingleObject<AnalyseRuner>;
