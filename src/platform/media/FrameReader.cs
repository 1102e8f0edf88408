namespace Veritale.Platform;

/// <summary>
/// Reads a movie's pictures from ffmpeg on a thread of its own, a few ahead of the game. Picture i belongs to
/// <c>from + i / rate</c> seconds. Pictures that the game has passed are dropped, so a slow frame skips ahead.
/// </summary>
sealed class FrameReader
{
    const int Ahead = 3;

    readonly object gate = new();
    readonly Queue<(int Index, byte[] Pixels)> ready = new();
    readonly Stack<byte[]> spare = new();
    readonly List<(int Index, TaskCompletionSource Done)> waits = [];
    readonly MovieInfo movie;
    readonly CancellationToken stop;
    int wanted;
    int decoded = -1;
    bool hasEnded;

    public FrameReader(Ffmpeg ffmpeg, string path, MovieInfo movie, double from, CancellationToken stop)
    {
        (this.movie, this.stop, First) = (movie, stop, (int)Math.Round(from * movie.FramesPerSecond));
        wanted = decoded = First - 1;
        stop.Register(() =>
        {
            lock (gate) Monitor.PulseAll(gate);
        });
        new Thread(() => Read(ffmpeg, path, from)) { IsBackground = true, Name = "Movie pictures" }.Start();
    }

    /// <summary>The number of the first picture, which stands at the time the reading began.</summary>
    public int First { get; }

    /// <summary>Why the decoder gave up, if it did so by itself.</summary>
    public string? Failure { get; private set; }

    /// <summary>The newest picture up to <paramref name="index"/> not yet taken. Hand it back with <see cref="Recycle"/>.</summary>
    public byte[]? Take(int index)
    {
        lock (gate)
        {
            wanted = Math.Max(wanted, index);
            byte[]? newest = null;
            while (ready.TryPeek(out var next) && next.Index <= index)
            {
                if (newest is not null) spare.Push(newest);
                newest = ready.Dequeue().Pixels;
            }

            Monitor.PulseAll(gate);
            return newest;
        }
    }

    public void Recycle(byte[] pixels)
    {
        lock (gate) spare.Push(pixels);
    }

    public bool HasDecoded(int index)
    {
        lock (gate) return hasEnded || decoded >= index;
    }

    /// <summary>Completes once picture <paramref name="index"/> is decoded or the movie has no more. Earlier ones may be dropped.</summary>
    public Task WhenDecoded(int index)
    {
        lock (gate)
        {
            if (hasEnded || decoded >= index) return Task.CompletedTask;
            wanted = Math.Max(wanted, index);
            var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            waits.Add((index, done));
            Monitor.PulseAll(gate);
            return done.Task;
        }
    }

    void Read(Ffmpeg ffmpeg, string path, double from)
    {
        try
        {
            using var pictures = ffmpeg.StartPictures(path, movie, from, stop);
            var output = pictures.Output.BaseStream;
            for (var index = First; !stop.IsCancellationRequested; index++)
            {
                var pixels = Spare();
                if (!ReadFully(output, pixels)) break;
                Deliver(index, pixels);
            }

            pictures.Finish(stop);
        }
        catch (Exception error) when (!stop.IsCancellationRequested)
        {
            Failure = error is MovieException ? error.Message : error.ToString();
        }
        catch (Exception)
        {
            // Stopped: the process was killed under the reader.
        }
        finally
        {
            lock (gate)
            {
                hasEnded = true;
                Release(int.MaxValue);
            }
        }
    }

    byte[] Spare()
    {
        lock (gate) return spare.TryPop(out var pixels) ? pixels : new byte[4 * movie.Width * movie.Height];
    }

    void Deliver(int index, byte[] pixels)
    {
        lock (gate)
        {
            if (index >= wanted)
            {
                while (ready.Count >= Ahead && !stop.IsCancellationRequested)
                {
                    if (ready.Peek().Index < wanted) spare.Push(ready.Dequeue().Pixels);
                    else Monitor.Wait(gate);
                }

                ready.Enqueue((index, pixels));
            }
            else spare.Push(pixels);

            decoded = index;
            Release(index);
        }
    }

    void Release(int index)
    {
        foreach (var wait in waits.Where(wait => wait.Index <= index).ToList())
        {
            waits.Remove(wait);
            wait.Done.SetResult();
        }
    }

    static bool ReadFully(Stream stream, byte[] buffer)
    {
        var filled = 0;
        while (filled < buffer.Length)
        {
            var read = stream.Read(buffer, filled, buffer.Length - filled);
            if (read == 0) return false;
            filled += read;
        }

        return true;
    }
}
