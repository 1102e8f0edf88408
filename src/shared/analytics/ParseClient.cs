using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Analytics;

/// <summary>The backend's address and the application id that every request carries. Both come from the settings.</summary>
public sealed record ParseConfiguration(string? Uri, string? ApplicationId)
{
    public static ParseConfiguration FromSettings(Settings settings) => new(settings.BackendUrl?.TrimEnd('/'), settings.BackendAppId);

    public bool IsSet => Http.TryParse(Uri, out _);
}

/// <summary>
/// The analytics backend: sign-up, login, and a queue of events and objects that goes out as one batch a second.
/// Callers never wait for the network. Without a backend address nothing is queued and nothing is sent.
/// </summary>
public sealed class ParseClient
{
    public static readonly string ParseRequestsPrefsKey = "ParseRequests";
    public static readonly string ParseRegisteredPrefsKey = "ParseRegistered";

    /// <summary>Beyond this the oldest requests are dropped, so that a long time offline cannot fill the memory.</summary>
    public const int LongestQueue = 1000;

    static readonly IReadOnlyDictionary<string, string> RevocableSession = new Dictionary<string, string> { ["X-Parse-Revocable-Session"] = "1" };

    readonly ParseConfiguration configuration;
    readonly RequestBatchBody _requestBatchBody = new();
    bool _sending;

    ParseClient(ParseConfiguration configuration) => this.configuration = configuration;

    /// <summary>The running game's one client, made at first use. Its timer outlives scene loads.</summary>
    public static ParseClient Instance => Game.Current.Service(() =>
    {
        var client = new ParseClient(ParseConfiguration.FromSettings(Settings.Current));
        Game.Current.AcrossScenes(client.Start);
        return client;
    });

    public int QueuedCount => _requestBatchBody.requests.Count;

    /// <summary>Queues an event; without <paramref name="dimensions"/> its body is empty.</summary>
    public void LogEvent(string eventName, IDictionary<string, object?>? dimensions) => AddLogEvent(eventName, dimensions);

    /// <inheritdoc cref="LogEvent"/>
    public void AddLogEvent(string eventName, IDictionary<string, object?>? dimensions) =>
        AddToQueue("POST", BuildEventEndpoint(eventName), dimensions is null ? [] : new Dictionary<string, object?> { ["dimensions"] = dimensions });

    public void SaveObject(string className, IDictionary<string, object?> body) => AddObject(className, body);

    /// <summary>Adds the standard dimensions to the caller's own <paramref name="body"/> unless it holds "created", and queues it.</summary>
    public void AddObject(string className, IDictionary<string, object?> body)
    {
        MetaDimensions.AddTo(body);
        AddToQueue("POST", BuildClassEndpoint(className), body);
    }

    public void AddToQueue(string method, string endpoint, IDictionary<string, object?> body)
    {
        if (!configuration.IsSet) return;
        _requestBatchBody.requests.Add(new RequestBatchData(endpoint, method, body));
        Store();
    }

    /// <summary>Signs up once per installation, then logs in whatever the sign-up gave. Without a backend it answers at once.</summary>
    public async Task RegisterAndLogin(string userName, string password, Action<bool, string> callback)
    {
        if (!configuration.IsSet)
        {
            callback(false, "No backend address is set");
            return;
        }

        await Register(userName, password);
        await Login(userName, password, callback);
    }

    /// <summary>Null when the installation has signed up before, and nothing was sent.</summary>
    public async Task<HttpResult?> Register(string userName, string password)
    {
        if (Preferences.Has(ParseRegisteredPrefsKey)) return null;
        var reply = await Post(BuildEndpoint("users"), Credentials(userName, password), RevocableSession);
        if (reply.Status == 201) Preferences.SetInt(ParseRegisteredPrefsKey, 1);
        return reply;
    }

    /// <summary>The reply's body is not read: later requests carry the application id alone.</summary>
    public async Task Login(string userName, string password, Action<bool, string> callback)
    {
        var reply = await Post(BuildEndpoint("login"), Credentials(userName, password), RevocableSession);
        callback(reply.Succeeded, reply.Error);
    }

    /// <summary>
    /// Sends everything queued as one batch. Requests that the backend answers with an error go back to the end of the queue;
    /// a batch that got no reply at all goes back to its front. A reply that is not a list of answers ends the batch.
    /// </summary>
    public async Task Send()
    {
        if (_sending)
        {
            if (Settings.Current.IsDebugBuild) Log.Warning("Batch is in progress. Please wait for next call");
            return;
        }

        if (QueuedCount == 0) return;
        _sending = true;
        try
        {
            var sent = CloneRequests();
            var batch = JsonConvert.SerializeObject(_requestBatchBody);
            _requestBatchBody.requests.Clear();
            var reply = await Post(BuildEndpoint("batch"), batch, null);
            if (reply.Status == 0) _requestBatchBody.requests.InsertRange(0, sent);
            else _requestBatchBody.requests.AddRange(Failed(reply, sent));
            Store();
        }
        finally
        {
            _sending = false;
        }
    }

    public Task<HttpResult> Post(RequestBatchData requestData) => Post(requestData.path, JsonConvert.SerializeObject(requestData.body), null);

    public Task<HttpResult> Post(string endpoint, string data, IReadOnlyDictionary<string, string>? extraHeader)
    {
        var headers = new Dictionary<string, string> { ["X-Parse-Application-Id"] = configuration.ApplicationId ?? "" };
        foreach (var (name, value) in extraHeader ?? new Dictionary<string, string>()) headers[name] = value;
        return Http.PostJson(endpoint, data, headers);
    }

    public static string BuildClassEndpoint(string className) => "/parse/classes/" + PathSegment(className);

    public static string BuildEventEndpoint(string eventName) => "/parse/events/" + PathSegment(eventName);

    public string BuildEndpoint(string endpoint) => $"{configuration.Uri}/{endpoint}";

    void Start()
    {
        // What an earlier run left unsent is given up.
        Preferences.Delete(ParseRequestsPrefsKey);
        if (configuration.IsSet) Clock.Every(1, () => Send().Forget(), firstAfter: 0);
    }

    List<RequestBatchData> CloneRequests() => [.. _requestBatchBody.requests.Select(request => request with { })];

    void Store()
    {
        var requests = _requestBatchBody.requests;
        if (requests.Count > LongestQueue) requests.RemoveRange(0, requests.Count - LongestQueue);
        Preferences.SetString(ParseRequestsPrefsKey, JsonConvert.SerializeObject(_requestBatchBody));
    }

    static IEnumerable<RequestBatchData> Failed(HttpResult reply, List<RequestBatchData> sent)
    {
        JArray answers;
        try
        {
            answers = JToken.Parse(reply.Text) as JArray ?? throw new JsonReaderException("not a list");
        }
        catch (JsonReaderException error)
        {
            Log.Warning($"The backend's answer to a batch of {sent.Count} could not be read, so the batch is dropped: {error.Message}");
            return [];
        }

        return sent.Take(answers.Count).Where((_, i) => answers[i] is JObject answer && answer.ContainsKey("error"));
    }

    static string Credentials(string userName, string password) =>
        JsonConvert.SerializeObject(new Dictionary<string, string> { ["username"] = userName, ["password"] = password });

    // A name from content must not reach another path of the backend.
    static string PathSegment(string name) => name is "." or ".." ? name.Replace(".", "%2E") : Uri.EscapeDataString(name);

    public sealed class RequestBatchBody
    {
        public List<RequestBatchData> requests { get; } = [];
    }

    /// <param name="body">The caller's own map, not a copy.</param>
    public sealed record RequestBatchData(string path, string method, IDictionary<string, object?> body);
}
