using System.Net;
using System.Net.Sockets;

namespace Veritale.Tests.Platform;

/// <summary>A real HTTP server on this machine that answers every request with <paramref name="answer"/>.</summary>
sealed class LoopbackServer : IDisposable
{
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

    /// <summary>On a free port; tests running side by side may take the one that was free a moment ago, so a few are tried.</summary>
    public static (HttpListener Listener, string Address) Listen()
    {
        for (var attempt = 1; ; attempt++)
        {
            var address = $"http://127.0.0.1:{FreePort()}/";
            var listener = new HttpListener { Prefixes = { address } };
            try
            {
                listener.Start();
                return (listener, address);
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                listener.Close();
            }
        }
    }

    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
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
