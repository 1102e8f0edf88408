using Veritale.Desktop;

namespace Veritale.Tests.Desktop;

public sealed class DataFolderTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("veritale-data-").FullName;

    [Fact]
    public void A_second_copy_on_the_same_folder_is_told_so_until_the_first_lets_go()
    {
        var path = Path.Combine(root, "new", "data");
        var first = DataFolder.Claim(path, TextWriter.Null);
        Assert.NotNull(first);
        Assert.True(Directory.Exists(path));

        var error = new StringWriter();
        Assert.Null(DataFolder.Claim(path, error));
        Assert.Equal($"Veritale is already running on the data folder {path}. Close it first, or give another folder with --data.",
            error.ToString().TrimEnd());

        first.Dispose();
        using var again = DataFolder.Claim(path, TextWriter.Null);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gives_one_clear_line()
    {
        var file = Path.Combine(root, "a-file");
        File.WriteAllText(file, "");
        var error = new StringWriter();

        Assert.Null(DataFolder.Claim(Path.Combine(file, "data"), error));

        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"The data folder {Path.Combine(file, "data")} cannot be written", line);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);
}
