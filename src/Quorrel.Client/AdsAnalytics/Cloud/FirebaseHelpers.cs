/*
 * Awaits a cloud service task and turns its end into log lines and a bool, so callers can forget
 * the task without handling its exceptions. Cancellation is logged as a warning, other failures as
 * errors.
 */
using Quorrel.Platform.Cloud;

namespace Quorrel.AdsAnalytics;

public static class FirebaseHelpers
{
    /// <summary>Logs how a task of the cloud service ended; true only when it completed.</summary>
    public static async FrameTask<bool> LogTask(FrameTask task, string operation)
    {
        var log = OnlineSystemLogger.Service;
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            log.Warning("{0} canceled.", operation);
            return false;
        }
        catch (Exception failure)
        {
            log.Error("{0} threw an error.", operation);
            // Nested aggregates are flattened so each cause gets its own line; any other exception
            // is treated as a list of one.
            foreach (var inner in failure is AggregateException many ? many.Flatten().InnerExceptions : [failure])
            {
                var code = inner is CloudServiceException cloud ? $"Error.{cloud.ErrorCode}" : "Unknown";
                log.Error("  - {0}: {1}", code, inner.ToString());
            }

            return false;
        }

        log.Info("{0} completed.", operation);
        return true;
    }
}
