using System.Diagnostics;

namespace Veritale.Pack;

/// <summary>Encodes what the packer hands it on standard input. A child process with an argument list, never a shell.</summary>
static class Ffmpeg
{
    /// <param name="arguments">Everything but the program's name; the last one is the output file.</param>
    /// <param name="feed">Writes the raw input; the stream is closed after it.</param>
    public static void Run(IReadOnlyList<string> arguments, Action<Stream> feed, string source)
    {
        var start = new ProcessStartInfo("ffmpeg")
        {
            RedirectStandardInput = true,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "-hide_banner", "-loglevel", "error", "-nostdin", "-y" }.Concat(arguments)) start.ArgumentList.Add(argument);

        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new ContentError(source, "ffmpeg", "ffmpeg is not installed: source scripts/setup installs it");
        }

        using (process)
        {
            var errors = process.StandardError.ReadToEndAsync();
            _ = process.StandardOutput.ReadToEndAsync();
            try
            {
                using var input = process.StandardInput.BaseStream;
                feed(input);
            }
            catch (IOException)
            {
                // ffmpeg stopped early; what it said comes below.
            }

            process.WaitForExit();
            if (process.ExitCode != 0) throw new ContentError(source, "ffmpeg", errors.Result.Trim());
        }
    }
}
