using Veritale.Desktop;

namespace Veritale.Tests.Desktop;

public sealed class FileLogTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("veritale-log-").FullName;

    [Fact]
    public void Every_line_reaches_the_file_in_order_by_the_close_with_its_braces_and_its_error_and_a_late_line_is_dropped()
    {
        var console = new StringWriter();
        var log = new FileLog(folder, console);
        for (var i = 0; i < 500; i++) log.Write(LogLevel.Info, $"line {i} {{not a template}}", null);
        log.Write(LogLevel.Warning, "No sound: {0}", null);
        log.Write(LogLevel.Error, "The window failed", new InvalidOperationException("no context"));
        log.Dispose();
        log.Write(LogLevel.Error, "after the close", null);

        var lines = File.ReadAllLines(Path.Combine(folder, "logs", "veritale.log"));
        var infos = lines.Where(line => line.Contains(" INF ", StringComparison.Ordinal)).ToList();
        Assert.Equal(Enumerable.Range(0, 500).Select(i => $"line {i} {{not a template}}"), infos.Select(line => line[(line.IndexOf(" INF ", StringComparison.Ordinal) + 5)..]));
        Assert.Contains(lines, line => line.EndsWith(" WRN No sound: {0}", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.EndsWith(" ERR The window failed", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains("InvalidOperationException: no context", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.Contains("after the close", StringComparison.Ordinal));

        // Each line carries the time it was written at, so they stand in order.
        var times = lines.Where(line => line.Length > 23 && char.IsDigit(line[0])).Select(line => DateTime.Parse(line[..23], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(times.Order(), times);
        Assert.Equal(["No sound: {0}", "The window failed: no context", "after the close"], console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
