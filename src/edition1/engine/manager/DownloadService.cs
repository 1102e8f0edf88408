using Veritale.Scripts.Manager.Interface;

namespace Veritale.Scripts.Manager;

/// <summary>Plain GET requests for the download and quiz scenes: the probe, the remote configuration, the manifest and the files.</summary>
public sealed class DownloadService : Node, IDownloadService
{
    public DownloadService() => Tag = "DownloadService";

    public Task<HttpResult> Get(string url, Action<float>? progress = null) => Http.Get(url, progress);
}
