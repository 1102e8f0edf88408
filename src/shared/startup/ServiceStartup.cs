using Veritale.Scripts.Analytics;

namespace Veritale.Scripts.Utils;

/// <summary>
/// Starts the outside services (the analytics backend, the analytics service with its crash reporter, the social SDK) and
/// goes on to <see cref="NextScene"/> once each has answered. A service that fails is logged and counted as answered, so that a
/// machine without network or backend still plays; the backend's login is given a time limit for the same reason.
/// Each edition's service scene is a thin face on this.
/// </summary>
public abstract class ServiceStartup : Node, IUpdatable
{
    /// <summary>How long the backend may take to answer the login before the game goes on without it.</summary>
    public const float LoginPatience = 10;

    /// <summary>Filled in by the analytics themselves: a link must not forge them or suppress them.</summary>
    static readonly HashSet<string> ReservedKeys = ["created", "uuid", "platform", "version", "env"];

    protected bool _initFinish;
    protected bool _isLoadScene;
    protected bool _initParseFinish;
    protected bool _initPlatformFinish;
    protected bool _initSocialFinish;
    protected bool _initError;
    protected readonly OrderedDictionary<string, object?> _dynamicLink = [];

    protected abstract string NextScene { get; }

    /// <summary>Whether some service failed or did not answer in time.</summary>
    public bool HasError => _initError;

    protected override void OnStart()
    {
        if (Settings.Current.Link is { Length: > 0 } link) OnDynamicLink(link);

        VeritaleAnalytics.Init(OnLogin);
        Clock.After(LoginPatience, () => OnLogin(false, $"no answer in {LoginPatience} s"), unscaled: true);

        Outside.Analytics.CollectsEvents = true;
        CheckAnalytics().Forget();

        if (!Outside.Social.IsInitialized) Outside.Social.Initialize(InitCallback, OnHideGame);
        else
        {
            Outside.Social.ActivateApp();
            _initSocialFinish = true;
        }
    }

    void IUpdatable.Update()
    {
        if (!IsInitServiceFinish()) return;
        FinishInitLib();
    }

    /// <summary>Whether every service has answered, well or not; sets <c>_initFinish</c> when they have.</summary>
    public bool IsInitServiceFinish()
    {
        if (!_initParseFinish || !_initPlatformFinish || !_initSocialFinish) return false;
        return _initFinish = true;
    }

    /// <summary>Takes the query of a link that opened the game as the dimensions of the "campaign" event.</summary>
    public void OnDynamicLink(string address)
    {
        try
        {
            foreach (var piece in address.Split('?', '&').Skip(1))
            {
                var pair = Uri.UnescapeDataString(piece).Split('=');
                if (ReservedKeys.Contains(pair[0])) continue;
                _dynamicLink.Add(pair[0], pair[1]);
            }
        }
        catch (Exception error) when (error is IndexOutOfRangeException or ArgumentException)
        {
            // A malformed link keeps the pairs read before the bad piece.
        }
    }

    public void InitCallback()
    {
        if (Outside.Social.IsInitialized) Outside.Social.ActivateApp();
        else Fail("The social SDK failed to initialise");
        _initSocialFinish = true;
    }

    public void OnHideGame(bool isGameShown) => Clock.Scale = isGameShown ? 1 : 0;

    public void FinishInitLib()
    {
        if (!_initFinish || _isLoadScene) return;
        if (_dynamicLink.Count > 0) VeritaleAnalytics.LogEvent("campaign", _dynamicLink);
        VeritaleAnalytics.LogEventAppOpen();
        _isLoadScene = true;
        Scenes.Load(NextScene);
    }

    // The first answer counts; the time limit's comes after a real one and is ignored.
    void OnLogin(bool success, string error)
    {
        if (_initParseFinish || IsDestroyed) return;
        _initParseFinish = true;
        if (success) return;

        // Without a backend address there is nothing to log in to: that is how the game plays offline.
        if (!ParseConfiguration.FromSettings(Settings.Current).IsSet) Log.Info("No analytics backend is set");
        else Fail("init parse failed: " + error);
    }

    async Task CheckAnalytics()
    {
        var status = await Outside.Analytics.CheckDependencies();
        if (status is not null) Fail($"Could not resolve all analytics dependencies: {status}");
        else
        {
            Outside.CrashReporter.SetUserId(UUID.GetUniqueID());
            if (Settings.Current.IsDebugBuild) Log.Info("The crash reporter knows this installation by its device id");
        }

        _initPlatformFinish = true;
    }

    void Fail(string line)
    {
        _initError = true;
        Log.Error(line);
    }
}
