using System.Collections.Concurrent;
using System.Globalization;
using Serilog;
using Serilog.Core;
using Serilog.Events;
using Serilog.Parsing;

namespace Veritale.Desktop;

/// <summary>
/// The log file in the data folder, a few of them kept as they fill up. Warnings and errors go to stderr too.
/// The file is written on a thread of its own, so that neither setting it up nor a slow disk holds up a frame; each line
/// keeps the time at which it was written.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    const long LargestFile = 10 * 1024 * 1024;

    readonly BlockingCollection<Line> lines = [];
    readonly Thread writer;
    readonly TextWriter console;

    public FileLog(string dataFolder, TextWriter console)
    {
        this.console = console;
        writer = new Thread(() => Write(dataFolder)) { Name = "Log", IsBackground = true };
        writer.Start();
    }

    public void Write(LogLevel level, string message, Exception? error)
    {
        try
        {
            lines.Add(new(DateTimeOffset.UtcNow, level, message, error));
        }
        catch (InvalidOperationException)
        {
            // Written after the log closed, as the sound card's thread may while the program ends: too late for the file.
        }

        if (level == LogLevel.Info) return;
        lock (console) console.WriteLine(error is null ? message : $"{message}: {error.Message}");
    }

    /// <summary>Writes what is still on its way, then closes the file.</summary>
    public void Dispose()
    {
        lines.CompleteAdding();
        writer.Join();
    }

    void Write(string dataFolder)
    {
        try
        {
            WriteLines(dataFolder);
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            lock (console) console.WriteLine($"The log cannot be written: {error.Message}");
            foreach (var _ in lines.GetConsumingEnumerable())
            {
            }
        }
    }

    void WriteLines(string dataFolder)
    {
        using var file = new LoggerConfiguration()
            .MinimumLevel.Information()
            .WriteTo.File(
                Path.Combine(dataFolder, "logs", "veritale.log"),
                outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {Message:l}{NewLine}{Exception}",
                formatProvider: CultureInfo.InvariantCulture,
                fileSizeLimitBytes: LargestFile,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: 4)
            .CreateLogger();

        // The message is a value, never a template: braces in it stay as they are.
        var template = new MessageTemplateParser().Parse("{Line:l}");
        foreach (var line in lines.GetConsumingEnumerable())
        {
            file.Write(new LogEvent(line.Time.ToLocalTime(), Levels[(int)line.Level], line.Error, template,
                [new LogEventProperty("Line", new ScalarValue(line.Message))]));
        }
    }

    readonly record struct Line(DateTimeOffset Time, LogLevel Level, string Message, Exception? Error);

    static readonly LogEventLevel[] Levels = [LogEventLevel.Information, LogEventLevel.Warning, LogEventLevel.Error];
}
