/*
 * Starts at Pending and moves once to one of the others, which all count as completed.
 */
namespace AnalyseLib;

public enum AwaiterStatus
{
    Pending = 0,
    Succeeded = 1,
    Faulted = 2,
    Canceled = 3,
}
