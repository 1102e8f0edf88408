using Veritale.Scripts.Manager.Interface;

namespace Veritale.Scripts.Minigame.CaptureVideo;

/// <summary>One video of the list: its cover, what it is, and a play button; a tap anywhere on it opens the video.</summary>
public sealed partial class VideoItemViewCell : Node
{
    IImageService? _imageService;

    public async Task Setup(string? coverImagePath, GameCaptureVideo.VideoData item, Action action)
    {
        _imageService ??= Scenes.FindByTag<IImageService>("ImageService");
        Name = "VideoItemViewCell_" + item.videoFilepath;
        descriptionText.Text = item.description;
        button.OnClick = action;
        playButton.OnClick = action;

        // The row may have been taken for another video by the time its cover arrives.
        var use = NextUse();
        var cover = _imageService is null ? null : await _imageService.Get(coverImagePath);
        if (use.IsCurrent) coverImage.Sprite = cover;
    }
}
