using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App.Share;

/// <summary>One chat room of the share sheet.</summary>
public sealed partial class ShareViewCell
{
    IImageService? _imageService;
    Action? _action;

    public async Task Setup(ChatRoom chatRoom, Action action)
    {
        _imageService ??= Scenes.Require<IImageService>(TagHelper.ImageService);
        roomName.Text = chatRoom.Name;
        _action = action;
        roomImage.Sprite = null;

        // The row may have gone back to the pool by the time the picture arrives.
        var use = NextUse();
        var picture = await _imageService.Get(chatRoom.CoverPicture);
        if (use.IsCurrent) roomImage.Sprite = picture;
    }

    void ShareAction() => _action?.Invoke();
}
