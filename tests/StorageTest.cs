namespace Veritale.Tests;

/// <summary>A game on a new data folder, with a read-only folder of its own beside it.</summary>
public abstract class StorageTest : IDisposable
{
    protected readonly string readOnly = Directory.CreateTempSubdirectory("veritale-readonly-").FullName;
    protected readonly GameDriver game;

    protected StorageTest() => game = new GameDriver(configure: settings => settings with { ReadOnlyFolder = readOnly });

    protected string Data => game.Game.Settings.DataFolder;

    public void Dispose()
    {
        game.Dispose();
        Directory.Delete(readOnly, recursive: true);
        GC.SuppressFinalize(this);
    }
}
