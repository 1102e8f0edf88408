using Veritale.Platform;
using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Components;

namespace DialogueTimeline;

public sealed class BackgroundTrack;

public sealed class BackgroundAsset : IClipRecord
{
    public string backgroundPk = "";

    public ClipBehaviour CreateBehaviour() => new BackgroundBehaviour { backgroundPk = backgroundPk };
}

public sealed class BackgroundBehaviour : ClipBehaviour
{
    public string backgroundPk = "";

    public override void OnPlay(ClipFrame frame) => Push(new BackgroundChangeNotification(backgroundPk));
}

public sealed record BackgroundChangeNotification(string backgroundPk) : INotification;

/// <summary>The stage picture. It holds one picture at a time and gives the old one back before the next arrives.</summary>
public sealed partial class BackgroundReceiver : INotificationReceiver
{
    IStagePictures? _imageService;
    IVeritaleManager? _manager;

    public string backgroundPath = "";

    public void OnNotify(Clip origin, INotification notification)
    {
        if (notification is BackgroundChangeNotification change) StageServices.Handle(() => Change(change.backgroundPk));
    }

    async Task Change(string backgroundPk)
    {
        _imageService ??= StageServices.Pictures;
        _manager ??= StageServices.Manager;
        if (_manager?.GetDB().Get<Background>("Background", backgroundPk) is not { } record) return;
        var filepath = record.Filepath ?? "";
        if (backgroundPath == filepath) return;

        if (backgroundPath.Length > 0) _imageService?.Release(backgroundPath);
        backgroundImage.Color = Color.White;
        backgroundImage.Sprite = null;

        // A picture that never comes leaves the stage white, and the path is kept so that it is not asked for again.
        backgroundPath = filepath;
        var sprite = _imageService is null ? null : await _imageService.Get(filepath, backgroundImage);
        if (backgroundPath == filepath) backgroundImage.Sprite = sprite;
    }
}
