using System.Globalization;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Veritale.Desktop;

/// <summary>The log file in the data folder, a few of them kept as they fill up. Warnings and errors go to stderr too.</summary>
public sealed class FileLog : ILog, IDisposable
{
    const long LargestFile = 10 * 1024 * 1024;

    // Made beside the window's opening, which it would otherwise delay by the time that setting up the file takes.
    readonly Task<Logger> making;
    readonly TextWriter console;

    public FileLog(string dataFolder, TextWriter console)
    {
        this.console = console;
        making = Task.Run(() => new LoggerConfiguration()
            .MinimumLevel.Information()
            .WriteTo.File(
                Path.Combine(dataFolder, "logs", "veritale.log"),
                outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {Message:l}{NewLine}{Exception}",
                formatProvider: CultureInfo.InvariantCulture,
                fileSizeLimitBytes: LargestFile,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: 4)
            .CreateLogger());
    }

    Logger File => making.GetAwaiter().GetResult();

    public void Write(LogLevel level, string message, Exception? error)
    {
        // The message is a value, never a template: braces in it stay as they are.
        File.Write(Levels[(int)level], error, "{Line:l}", message);
        if (level == LogLevel.Info) return;
        lock (console) console.WriteLine(error is null ? message : $"{message}: {error.Message}");
    }

    public void Dispose() => File.Dispose();

    static readonly LogEventLevel[] Levels = [LogEventLevel.Information, LogEventLevel.Warning, LogEventLevel.Error];
}
