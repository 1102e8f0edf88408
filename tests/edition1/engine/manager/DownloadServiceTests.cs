/*
 * Checks that a failed download ends as an ordinary result, with a status and an error, so that a
 * caller who awaits it need not catch anything.
 */
using Veritale.Scripts.Manager;

namespace Veritale.Tests.Edition1.Engine.Manager;

public sealed class DownloadServiceTests
{
    [Fact]
    public void A_request_that_fails_still_completes_and_tells_its_caller_why()
    {
        using var game = new GameDriver();
        var downloads = game.Show(new DownloadService());

        var missing = game.Await(downloads.Get(Settings.ShippedHost + "edition1/no-such-file.json"));
        var nowhere = game.Await(downloads.Get("ftp://example.invalid/config.json"));

        // A missing file keeps its 404, while the second address leaves status 0.
        Assert.Equal((404, false), (missing.Status, missing.Succeeded));
        Assert.Equal((0, false), (nowhere.Status, nowhere.Succeeded));
        Assert.NotEmpty(nowhere.Error);
    }
}
