using System.Collections;

namespace Quorrel.Core;

/// <summary>Runs routines on a behaviour, one after another.</summary>
public sealed class RoutineJobQueue(SceneBehaviour owner)
{
    private readonly Queue<IEnumerator> jobQueue = [];
    private Routine? currentRoutine;
    private bool run;

    public RoutineJobQueue Start()
    {
        run = true;
        if (currentRoutine is not { IsDone: false })
        {
            currentRoutine = owner.StartRoutine(RunJobs());
        }

        return this;
    }

    /// <summary>Drops the waiting jobs. One that has begun runs to its end.</summary>
    public RoutineJobQueue Stop()
    {
        if (owner != null)
        {
            EngineLog.Guard(() => owner.StopRoutine(currentRoutine));
        }

        currentRoutine = null;
        run = false;
        jobQueue.Clear();
        return this;
    }

    public RoutineJobQueue EnqueueJob(IEnumerator job)
    {
        jobQueue.Enqueue(job);

        // The queue waits for its jobs without keeping a loop at rest awake: a job starts in the next frame, which is asked for here.
        FrameLoop.AskFrameWithin(0);
        return this;
    }

    public RoutineJobQueue EnqueueJobs(IEnumerable<IEnumerator> jobs)
    {
        foreach (var job in jobs)
        {
            EnqueueJob(job);
        }

        return this;
    }

    private IEnumerator RunJobs()
    {
        while (run)
        {
            if (!jobQueue.TryDequeue(out var job))
            {
                yield return Wait.NextFrameThatRuns;
                continue;
            }

            KVLog.L(LogCat.Core, "Starting job: {0}", job);
            yield return owner.StartRoutine(job);
            KVLog.L(LogCat.Core, "Job finished: {0}", job);
        }
    }
}
