using Veritale.Platform;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Service;

namespace DialogueTimeline;

/// <summary>The stage's pictures come from the scene's image service: it answers to the same tag, for the stage's kind of request.</summary>
public sealed class StagePictures : Node, IStagePictures
{
    IImageService? images;

    public StagePictures()
    {
        Name = "StagePictures";
        Tag = Tags.ImageService;
    }

    public async Task<Sprite?> Get(string path, object holder) =>
        Images is { } service && holder is Node node ? await service.Get(path, node) : null;

    public void Release(string path) => Images?.Release(path);

    IImageService? Images => images ??= Scenes.FindByTag<IImageService>(Tags.ImageService);
}
