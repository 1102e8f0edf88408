using Veritale.Scripts.Narrative.Components;

namespace Veritale.Scripts.Manager.Interface;

/// <summary>Every picture of edition 1, by path, decoded once and kept until its cache tag is released.</summary>
public interface IImageService
{
    /// <summary>
    /// The picture of a stored content file, else of the shipped resources; null, logged, when neither holds it. Never fails.
    /// A cached or stored picture arrives without a wait.
    /// </summary>
    /// <param name="cacheTag">Names the screen that releases the picture. A picture keeps the tag of the request that first loaded it.</param>
    /// <param name="fileTag">The storage tag of the file.</param>
    Task<Sprite?> Get(string? imagePath, string? cacheTag = "default", string? fileTag = "default");

    /// <summary>The first picture of that name in "ImageData"; null, quietly, for a name that it lacks.</summary>
    Task<Sprite?> GetPictureByName(string imageName);

    /// <summary>The picture of that pk in "ImageData"; null for a pk that it lacks.</summary>
    Task<Sprite?> GetPictureByPk(string pk);

    /// <summary>Empties the cache. Pictures decoded from files are released, so the images that show them go blank.</summary>
    void Release();

    /// <summary>Releases the pictures from files that were first loaded under <paramref name="cacheTag"/>; resource pictures stay.</summary>
    void Release(string cacheTag);

    /// <summary>Forgets the picture of one path, releasing it when it came from a file.</summary>
    void ReleaseByFileName(string fileName);
}

/// <summary>Edition 1's sounds and music by name. Every play starts a moment later, never inside the call.</summary>
public interface ISoundManager
{
    /// <summary>Plays once; such a play cannot be stopped.</summary>
    void PlaySound(string soundName);

    /// <summary>
    /// Plays and keeps the sound until it is stopped by name, also after it has ended. A sound that must be stoppable while it
    /// plays once, such as "ui_typing", is played here with <paramref name="loop"/> false.
    /// </summary>
    void PlaySound(string soundName, bool loop);

    /// <summary>
    /// Stops every kept sound of that name, and the looped plays of it that are still loading. A play without a loop that has
    /// not begun yet is not stopped.
    /// </summary>
    void StopAllSoundName(string soundName);
}

/// <summary>Edition 1's fixed interface texts by key.</summary>
public interface ILocalizeService
{
    /// <summary>Null for a key that no record names.</summary>
    string? Get(string key);

    ILocalize GetLocalizeService();
}

/// <summary>Fetches a file over HTTP for the download and quiz scenes.</summary>
public interface IDownloadService
{
    /// <summary>Completes, also when the request failed: the caller looks at the result's status and error.</summary>
    /// <param name="progress">Told the fraction received so far, on the game thread.</param>
    Task<HttpResult> Get(string url, Action<float>? progress = null);
}
