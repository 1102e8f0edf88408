/*
 * Runs an HTTP server on loopback for the length of a test. The constructor starts listening and
 * launches Serve, which hands each incoming request to its own Handle task. Handle records the
 * request in Requests, asks the test's delegate for an Answer and writes that back. Dispose closes
 * the listener, and that ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;

namespace Veritale.Tests.Shared.Analytics;

/// <summary>A backend on loopback that records each request and answers as the test tells it.</summary>
sealed class Backend : IDisposable
{
    readonly HttpListener listener;
    readonly Func<Request, Answer> answer;

    public Backend(Func<Request, Answer> answer)
    {
        this.answer = answer;
        var (listener, address) = Platform.LoopbackServer.Listen();
        (this.listener, Url) = (listener, address + "parse");
        Task.Run(Serve);
    }

    public string Url { get; }
    public ConcurrentQueue<Request> Requests { get; } = new();

    /// <param name="Late">How long to wait before answering: a client that gives up sooner gets no reply.</param>
    public sealed record Answer(int Status, string Body, ManualResetEventSlim? HoldUntil = null, double Late = 0);

    public sealed record Request(string Path, string Body, IReadOnlyDictionary<string, string> Headers);

    public void Dispose() => listener.Close();

    async Task Serve()
    {
        while (listener.IsListening)
        {
            try
            {
                var context = await listener.GetContextAsync();
                // Not awaited, so a reply that is held or delayed does not keep the next request
                // from being received.
                _ = Task.Run(() => Handle(context));
            }
            catch (Exception error) when (error is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener makes the pending GetContextAsync throw, which is the
                // normal way out of the loop.
                return;
            }
        }
    }

    async Task Handle(HttpListenerContext context)
    {
        try
        {
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var headers = context.Request.Headers.AllKeys.ToDictionary(key => key!, key => context.Request.Headers[key]!);
            var request = new Request(context.Request.Url!.AbsolutePath, await reader.ReadToEndAsync(), headers);
            Answer reply;
            // Recording and answering are one step, so answers are dealt in the order of Requests,
            // and a delegate may dequeue from a plain Queue without a lock of its own.
            lock (Requests)
            {
                Requests.Enqueue(request);
                reply = answer(request);
            }

            // Both waits come after the lock is released, so other requests are still recorded.
            // Twenty seconds bounds the hold if a test never sets the event.
            reply.HoldUntil?.Wait(TimeSpan.FromSeconds(20));
            await Task.Delay(TimeSpan.FromSeconds(reply.Late));
            context.Response.StatusCode = reply.Status;
            await context.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes(reply.Body));
            context.Response.Close();
        }
        catch (Exception error) when (error is HttpListenerException or IOException or ObjectDisposedException)
        {
            // The client has given up waiting.
        }
    }
}
