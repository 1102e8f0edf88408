namespace Veritale.Platform;

public interface IAnalyticsService
{
    bool CollectsEvents { set; }

    /// <summary>Answers with null when the service can be used, else with the reason why not.</summary>
    Task<string?> CheckDependencies();

    /// <param name="parameters">Each value is a text, a long or a double.</param>
    void LogEvent(string name, IReadOnlyDictionary<string, object> parameters);

    void LogAppOpen();
}

public interface ICrashReporter
{
    void SetUserId(string id);

    void Note(string line);

    void Record(Exception error);
}

public interface ISocialSdk
{
    bool IsInitialized { get; }

    /// <param name="onGameShown">Told false while the SDK's own screens cover the game, and true afterwards.</param>
    void Initialize(Action onInitialized, Action<bool> onGameShown);

    void ActivateApp();
}

public interface IReviewPrompt
{
    void RequestReview();
}

public enum Haptic { Selection, Success, Warning, Failure, LightImpact, MediumImpact, HeavyImpact, RigidImpact }

public interface IHaptics
{
    bool Enabled { get; set; }

    void Play(Haptic preset);
}

/// <summary>A phone's services that have no desktop counterpart. Unless another is provided, each writes to the log.</summary>
public static class Outside
{
    public static IAnalyticsService Analytics => Get<IAnalyticsService>();
    public static ICrashReporter CrashReporter => Get<ICrashReporter>();
    public static ISocialSdk Social => Get<ISocialSdk>();
    public static IReviewPrompt Review => Get<IReviewPrompt>();
    public static IHaptics Haptics => Get<IHaptics>();

    static T Get<T>() where T : class => Game.Current.Service(() => (T)(object)new Logged());

    sealed class Logged : IAnalyticsService, ICrashReporter, ISocialSdk, IReviewPrompt, IHaptics
    {
        public bool CollectsEvents { set => Log.Info($"analytics: collection {(value ? "on" : "off")}"); }
        public bool IsInitialized { get; private set; }
        public bool Enabled { get; set; } = true;

        public Task<string?> CheckDependencies() => Task.FromResult<string?>(null);

        public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
            Log.Info($"analytics: {name} {string.Join(' ', parameters.Select(pair => $"{pair.Key}={pair.Value}"))}");

        public void LogAppOpen() => Log.Info("analytics: app open");

        public void SetUserId(string id) => Log.Info($"crash reporter: user {id}");

        public void Note(string line) => Log.Info($"crash reporter: {line}");

        public void Record(Exception error) => Log.Info($"crash reporter: {error}");

        public void Initialize(Action onInitialized, Action<bool> onGameShown)
        {
            IsInitialized = true;
            onInitialized();
        }

        public void ActivateApp() => Log.Info("social: app activated");

        public void RequestReview() => Log.Info("review: requested");

        public void Play(Haptic preset)
        {
            if (Enabled) Log.Info($"haptics: {preset}");
        }
    }
}
