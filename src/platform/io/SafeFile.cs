namespace Veritale.Platform;

public static class SafeFile
{
    /// <summary>Replaces a file whole or not at all, readable by its owner only. Makes the folder if need be.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, BufferSize = 0 };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }

    /// <summary>Logs a file that cannot be read and keeps a copy beside it, so that the next write does not destroy it unseen.</summary>
    public static void KeepDamaged(string path, Exception reason)
    {
        var copy = path + ".damaged";
        Log.Error($"{path} is damaged; a copy is kept as {Path.GetFileName(copy)}", reason);
        try
        {
            File.Copy(path, copy, overwrite: true);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Log.Error(error);
        }
    }

    public static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;
}
