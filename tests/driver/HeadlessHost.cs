using System.Collections.Concurrent;
using SkiaSharp;

namespace Veritale.Driver;

/// <summary>A host without a window: time passes only when stepped, and chance repeats.</summary>
public sealed class HeadlessHost(int seed = 1) : IHost, ILog, IDevice
{
    public Vector2 ScreenSize { get; set; } = new(540, 960);
    public DateTime Now { get; set; } = new(2027, 1, 15, 9, 41, 0, DateTimeKind.Local);
    public Random Random { get; } = new(seed);

    /// <summary>Frames are drawn only when there is a canvas for them.</summary>
    public SKCanvas? Canvas { get; set; }

    public ConcurrentQueue<string> Lines { get; } = new();
    public ConcurrentQueue<string> Errors { get; } = new();

    public Battery? Battery { get; set; } = new(0.8f, false, false);
    public bool KeepsScreenOn { get; set; }
    public bool TakesText { get; set; }

    /// <summary>The button that the player presses in an alert.</summary>
    public int AlertAnswer { get; set; }

    public List<string> AlertTitles { get; } = [];
    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>Null by default: a machine without a sound card.</summary>
    public IAudioDevice? Audio { get; set; }

    /// <summary>What <see cref="OpenCamera"/> gives; null by default.</summary>
    public Func<ICamera?> Camera { get; set; } = () => null;

    ILog IHost.Log => this;
    IDevice IHost.Device => this;

    public void Present(Action<SKCanvas> paint)
    {
        if (Canvas is not null) paint(Canvas);
    }

    public void Wake() { }

    public void Write(LogLevel level, string message, Exception? error)
    {
        Lines.Enqueue(message);
        if (level == LogLevel.Error) Errors.Enqueue(error is null ? message : $"{message}\n{error}");
    }

    public Task<int> Alert(string title, string message, string firstButton, string secondButton)
    {
        AlertTitles.Add(title);
        return Task.FromResult(AlertAnswer);
    }

    public void OpenUrl(Uri url) => OpenedUrls.Add(url);

    public Task<ICamera?> OpenCamera() => Task.FromResult(Camera());
}
