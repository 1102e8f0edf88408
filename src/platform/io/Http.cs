/*
 * Sends GET, JSON and form requests and turns nearly every outcome into an HttpResult. The public
 * methods build a request and pass it to Send, which checks the address, picks the network or the
 * shipped folder as its source, and runs Exchange in the background. Exchange reads the reply
 * chunk by chunk under a timeout that restarts with each one. Progress travels back through the
 * lifetime that was running when Send was called, and Send drops reports that arrive after the
 * result.
 */
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Http.Headers;
using System.Net.NetworkInformation;
using System.Text;

namespace Veritale.Platform;

/// <param name="Status">0 when no whole reply came.</param>
/// <param name="Error">Empty on success; set for an error status too.</param>
public sealed record HttpResult(int Status, byte[] Bytes, string Error)
{
    /// <summary>
    /// Rests on Error and not on Status: a 404 still carries its status and body, but its Error
    /// reads "HTTP 404 Not Found".
    /// </summary>
    public bool Succeeded => Error.Length == 0;
    /// <summary>
    /// Decoding keeps a leading byte order mark as a character, which would upset a parser, so it
    /// is trimmed here.
    /// </summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}

/// <summary>A text field of a multipart form, or a file when it has a file name.</summary>
public sealed record FormPart(string Name, byte[] Bytes, string? FileName = null, string? ContentType = null)
{
    public FormPart(string name, string text) : this(name, Encoding.UTF8.GetBytes(text)) { }
}

/// <summary>
/// Requests over http and https. A failure comes back in the result; only the caller's cancellation throws.
/// A request ends with its scene.
/// </summary>
public static class Http
{
    /// <summary>
    /// 512 MiB, checked after each chunk is stored, so the buffer can pass it by at most one 64 KiB
    /// chunk.
    /// </summary>
    const int LargestBody = 512 * 1024 * 1024;

    public static bool IsNetworkReachable => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>
    /// False for null, relative addresses and other schemes such as ftp. The url may be non-null
    /// even then, so go by the return value.
    /// </summary>
    public static bool TryParse(string? address, [NotNullWhen(true)] out Uri? url) =>
        Uri.TryCreate(address, UriKind.Absolute, out url) && url.Scheme is "http" or "https";

    /// <param name="progress">Told the fraction received so far, on the game thread.</param>
    public static Task<HttpResult> Get(string? address, Action<float>? progress = null, CancellationToken cancel = default) =>
        Send(new HttpRequestMessage { Method = HttpMethod.Get }, address, progress, cancel);

    /// <inheritdoc cref="Get"/>
    public static Task<HttpResult> PostJson(
        string address, string json, IReadOnlyDictionary<string, string>? headers = null, Action<float>? progress = null,
        CancellationToken cancel = default)
    {
        var request = new HttpRequestMessage { Method = HttpMethod.Post, Content = Body(Encoding.UTF8.GetBytes(json), "application/json") };
        // Content headers such as Content-Type are refused here without an exception, so the body
        // stays application/json.
        foreach (var (name, value) in headers ?? new Dictionary<string, string>()) request.Headers.TryAddWithoutValidation(name, value);
        return Send(request, address, progress, cancel);
    }

    /// <inheritdoc cref="Get"/>
    public static Task<HttpResult> PostForm(
        string address, IEnumerable<FormPart> parts, Action<float>? progress = null, CancellationToken cancel = default)
    {
        // Part headers would otherwise be written as Latin-1, which cannot hold every field or
        // file name.
        var form = new MultipartFormDataContent { HeaderEncodingSelector = (_, _) => Encoding.UTF8 };
        foreach (var part in parts)
        {
            var body = Body(part.Bytes, part.ContentType);
            var file = part.FileName is null ? "" : $"; filename={Quote(part.FileName)}";
            // Set before form.Add, which gives a plain form-data disposition, without a name, to
            // content that has none.
            body.Headers.TryAddWithoutValidation("Content-Disposition", $"form-data; name={Quote(part.Name)}{file}");
            form.Add(body);
        }

        return Send(new HttpRequestMessage { Method = HttpMethod.Post, Content = form }, address, progress, cancel);
    }

    // As browsers do, so that a typed name cannot end its header.
    static string Quote(string text) => $"\"{text.Replace("\"", "%22").Replace("\\", "%5C").Replace("\r", "%0D").Replace("\n", "%0A")}\"";

    /// <summary>
    /// A content type must be a bare media type such as "image/png"; a malformed one throws
    /// FormatException before anything is sent.
    /// </summary>
    static ByteArrayContent Body(byte[] bytes, string? contentType) =>
        new(bytes) { Headers = { ContentType = contentType is null ? null : new MediaTypeHeaderValue(contentType) } };

    static async Task<HttpResult> Send(HttpRequestMessage request, string? address, Action<float>? progress, CancellationToken cancel)
    {
        if (!TryParse(address, out var url)) return new HttpResult(0, [], $"Not an http or https address: {address}");
        request.RequestUri = url;

        var game = Game.Current;
        // Taken before the work moves to the background, so that reports and cancellation stay
        // tied to the lifetime that started the request.
        var owner = Lifetime.Running;
        var client = url.Host == ShippedContent.Host
            ? new HttpMessageInvoker(new ShippedContent())
            : game.Service(() => new HttpMessageInvoker(new SocketsHttpHandler { UseCookies = false }));
        var isWaiting = true;
        // Reports are posted and may run late; the flag keeps one from arriving after the final 1
        // or after a failure.
        void Report(float fraction) => owner.Post(_ => { if (isWaiting) progress?.Invoke(fraction); }, null);

        var result = await game.InBackground(async () =>
        {
            using var stop = CancellationTokenSource.CreateLinkedTokenSource(cancel, owner.Ending);
            using (request) return await Exchange(client, request, Report, game.Settings.RequestTimeout, stop);
        });
        isWaiting = false;
        // Exchange reports every cancellation as a timeout, so the caller's own is told apart here
        // and thrown.
        cancel.ThrowIfCancellationRequested();
        // A reply without a Content-Length gives no fractions, so this is its only report.
        if (result.Succeeded) progress?.Invoke(1);
        return result;
    }

    static async Task<HttpResult> Exchange(
        HttpMessageInvoker client, HttpRequestMessage request, Action<float> report, TimeSpan patience, CancellationTokenSource stop)
    {
        try
        {
            stop.CancelAfter(patience);
            using var response = await client.SendAsync(request, stop.Token);
            await using var stream = await response.Content.ReadAsStreamAsync(stop.Token);
            var body = new MemoryStream();
            var chunk = new byte[64 * 1024];
            while (await stream.ReadAsync(chunk, stop.Token) is > 0 and var count)
            {
                // Limits the silence between chunks, not the whole download: with 10 seconds of
                // patience, a reply may take minutes if each chunk comes within 10 seconds.
                stop.CancelAfter(patience);
                body.Write(chunk, 0, count);
                if (body.Length > LargestBody) return new HttpResult(0, [], "The reply is too large");
                if (response.Content.Headers.ContentLength is > 0 and var total) report((float)body.Length / total);
            }

            var status = (int)response.StatusCode;
            // An error status keeps its body, so a caller can read the server's explanation.
            return new HttpResult(status, body.ToArray(), response.IsSuccessStatusCode ? "" : $"HTTP {status} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException)
        {
            return new HttpResult(0, [], "Request timeout");
        }
        catch (Exception error) when (error is HttpRequestException || SafeFile.IsDiskError(error))
        {
            return new HttpResult(0, [], error.Message);
        }
    }

    /// <summary>Answers like a static file host that holds the shipped content.</summary>
    sealed class ShippedContent : HttpMessageHandler
    {
        public static readonly string Host = new Uri(Settings.ShippedHost).Host;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            // Unescaped and made relative for the lookup: "/a%20b.json" becomes "a b.json". The
            // bare root gives an empty name, answered with 200 and no body.
            var name = Uri.UnescapeDataString(request.RequestUri!.AbsolutePath).TrimStart('/');
            return Task.FromResult(Assets.FindFile("host", name) is { } path
                ? new HttpResponseMessage { Content = new StreamContent(File.OpenRead(path)) }
                : new HttpResponseMessage(name.Length == 0 ? HttpStatusCode.OK : HttpStatusCode.NotFound));
        }
    }
}
