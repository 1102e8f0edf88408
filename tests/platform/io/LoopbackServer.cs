using System.Net;
using System.Net.Sockets;

namespace Veritale.Tests.Platform;

/// <summary>A real HTTP server on this machine that answers every request with <paramref name="answer"/>.</summary>
sealed class LoopbackServer : IDisposable
{
    static readonly HashSet<int> HandedOut = [];

    readonly HttpListener listener;
    readonly CancellationTokenSource stopping = new();
    readonly Func<HttpListenerContext, byte[], CancellationToken, Task> answer;

    public LoopbackServer(Func<HttpListenerContext, byte[], CancellationToken, Task> answer)
    {
        this.answer = answer;
        (listener, Address) = Listen();
        Task.Run(Serve);
    }

    /// <summary>Ends in a slash.</summary>
    public string Address { get; }

    /// <summary>Answers with a status and a text.</summary>
    public static LoopbackServer Replying(int status, string text = "") => new(async (context, _, _) =>
    {
        context.Response.StatusCode = status;
        await context.Response.OutputStream.WriteAsync(System.Text.Encoding.UTF8.GetBytes(text));
        context.Response.Close();
    });

    /// <summary>Takes every request and never answers it.</summary>
    public static LoopbackServer Silent() => new((_, _, stop) => Task.Delay(Timeout.Infinite, stop));

    /// <summary>A port that nothing listens on, and that no other test of this run is given.</summary>
    public static int FreePort()
    {
        while (true)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            lock (HandedOut)
            {
                if (HandedOut.Add(port)) return port;
            }
        }
    }

    /// <summary>A started listener on a port of its own, and its address, which ends in a slash.</summary>
    public static (HttpListener Listener, string Address) Listen()
    {
        // A port that was free a moment ago may have been taken meanwhile, by a connection of another test for one.
        for (var attempt = 1; ; attempt++)
        {
            var (listener, address) = (new HttpListener(), $"http://127.0.0.1:{FreePort()}/");
            listener.Prefixes.Add(address);
            try
            {
                listener.Start();
                return (listener, address);
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                listener.Close();
            }
        }
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Abort();
    }

    async Task Serve()
    {
        while (!stopping.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception) when (stopping.IsCancellationRequested)
            {
                return;
            }

            _ = Task.Run(async () =>
            {
                var body = new MemoryStream();
                await context.Request.InputStream.CopyToAsync(body);
                try
                {
                    await answer(context, body.ToArray(), stopping.Token);
                }
                catch (OperationCanceledException)
                {
                }
            });
        }
    }
}
