using System.Collections.Concurrent;

namespace Veritale.Platform;

public sealed partial class Game
{
    readonly ConcurrentQueue<(Lifetime Owner, Action Action)> inbox = new();
    readonly List<(Task Work, Action Deliver)> jobs = [];

    /// <summary>Completes when everything handed to <see cref="InBackground{T}(Func{Task{T}})"/> so far has ended.</summary>
    public Task BackgroundWork => jobs.Count == 0 ? Task.CompletedTask : Task.WhenAny(Task.WhenAll(jobs.Select(job => job.Work)));

    /// <summary>Runs slow work off the game thread; its result arrives on a later frame.</summary>
    public Task<T> InBackground<T>(Func<Task<T>> work)
    {
        var result = new TaskCompletionSource<T>();
        var running = Task.Run(work);
        running.ContinueWith(_ => Host.Wake(), TaskScheduler.Default);
        jobs.Add((running, () => result.SetFromTask(running)));
        return result.Task;
    }

    /// <inheritdoc cref="InBackground{T}(Func{Task{T}})"/>
    public Task<T> InBackground<T>(Func<T> work) => InBackground(() => Task.FromResult(work()));

    /// <summary>Runs <paramref name="action"/> so that the timers, requests and awaits it starts survive scene loads.</summary>
    public void AcrossScenes(Action action) => lifetime.Run(action);

    internal void Post(Lifetime owner, Action action)
    {
        inbox.Enqueue((owner, action));
        Host.Wake();
    }

    void RunContinuations()
    {
        // In the order they were started, so that a replay does not depend on which thread finished first.
        foreach (var job in jobs.FindAll(job => job.Work.IsCompleted))
        {
            jobs.Remove(job);
            job.Deliver();
        }

        for (var waiting = inbox.Count; waiting > 0 && inbox.TryDequeue(out var item); waiting--) item.Owner.Run(item.Action);
    }
}
