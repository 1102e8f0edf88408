namespace VeritaleV2.Scripts.Service;

/// <summary>
/// Content and evidence pictures by logical path, each decoded once and kept while some live holder shows it. A holder that is
/// destroyed or hidden gives up its claim at the next sweep; a screen shown again asks again.
/// </summary>
public interface IImageService
{
    /// <summary>
    /// The picture, from storage when the stored copy is current, else from the evidence captures, else downloaded. Null for an
    /// empty path, a cancelled request or a picture that cannot be had; never fails. A cached or stored picture arrives without a wait.
    /// </summary>
    /// <param name="fromObject">The node that shows the picture and so keeps it alive.</param>
    Task<Sprite?> Get(string? imagePath, Node fromObject);

    bool IsRetain(string imagePath);

    /// <summary>Releases every cached picture, which blanks the images that show them. Downloads still running fill the cache afresh.</summary>
    void Release();

    /// <summary>Releases the picture requested by that path; a path never requested changes nothing.</summary>
    void Release(string fileName);

    /// <summary>Cancels every running download; each of their requests ends with null.</summary>
    void CancelAllRequest();
}
