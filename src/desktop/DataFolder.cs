namespace Veritale.Desktop;

/// <summary>
/// The data folder, held by this copy of the program alone: two copies on one folder would overwrite each other's saves.
/// The system lets go of the lock when the process ends, however it ends.
/// </summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>The exit code when the folder cannot be written or is in use.</summary>
    public const int Unusable = 3;

    const string LockName = "veritale.lock";

    readonly FileStream lockFile;

    DataFolder(FileStream lockFile) => this.lockFile = lockFile;

    /// <summary>Makes the folder if need be and takes its lock.</summary>
    /// <returns>Null, with one line on <paramref name="error"/>, when that cannot be done.</returns>
    public static DataFolder? Claim(string path, TextWriter error)
    {
        try
        {
            Directory.CreateDirectory(path);
            var file = new FileStream(Path.Combine(path, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            file.SetLength(0);
            file.Write(System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
            file.Flush(flushToDisk: true);
            return new DataFolder(file);
        }
        catch (IOException failure) when (IsLockedByAnother(failure))
        {
            error.WriteLine($"Veritale is already running on the data folder {path}. Close it first, or give another folder with --data.");
        }
        catch (Exception failure) when (SafeFile.IsDiskError(failure))
        {
            error.WriteLine($"The data folder {path} cannot be written ({failure.Message}). Give another folder with --data.");
        }

        return null;
    }

    public void Dispose() => lockFile.Dispose();

    // The lock is taken by opening without sharing. When another process holds it, the system answers
    // EWOULDBLOCK (11 on Linux, 35 on macOS), or a sharing violation on Windows.
    static bool IsLockedByAnother(IOException failure) => failure.HResult is 11 or 35 or unchecked((int)0x80070020);
}
