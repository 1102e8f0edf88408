using Veritale.Platform;
using VeritaleV2.Scripts.Manager.Interface;

namespace DialogueTimeline;

/// <summary>The pictures the stage shows, by content path, each held for a node until the stage gives it back.</summary>
public interface IStagePictures
{
    /// <summary>Null, logged by the source, when the picture cannot be had.</summary>
    Task<Sprite?> Get(string path, object holder);

    void Release(string path);
}

/// <summary>How the stage's receivers reach the scene's services, found by their tags when first needed.</summary>
static class StageServices
{
    public static IStagePictures? Pictures => Scenes.FindByTag<IStagePictures>("ImageService");

    public static IVeritaleManager? Manager => Scenes.FindByTag<IVeritaleManager>("VeritaleManager");

    /// <summary>
    /// Runs the handling of one notification on the frame loop. An error ends that handling only: it goes to the log
    /// and the receiver stays usable.
    /// </summary>
    public static async void Handle(Func<Task> handling)
    {
        try
        {
            await handling();
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}
