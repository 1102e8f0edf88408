using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Service;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Utils;

/// <summary>
/// A picture that fills itself from content through the image service each time it is enabled, and holds that picture while it
/// shows. A load that fails leaves the picture as it was; enabled again while loading, the last load to finish wins.
/// </summary>
public abstract class ContentImage : Image
{
    IVeritaleManager? manager;
    IImageService? images;
    Color? shown;

    /// <summary>Whether the picture is clear while it loads, so that no stale or empty picture flashes.</summary>
    protected virtual bool ClearsWhileLoading => false;

    protected virtual bool NeedsManager => true;

    protected IVeritaleManager Manager => manager ??= Scenes.Require<IVeritaleManager>(Tags.VeritaleManager);

    /// <summary>The content path to show; null ends the load.</summary>
    protected abstract string? PathToShow();

    protected override void OnEnable() => Load().Forget();

    async Task Load()
    {
        if (NeedsManager) _ = Manager;
        images ??= Scenes.Require<IImageService>(Tags.ImageService);

        // The colour is taken once, so that a second load that starts while the picture is clear does not keep it clear.
        if (ClearsWhileLoading)
        {
            shown ??= Color;
            Color = shown.Value.WithAlpha(0);
        }

        if (PathToShow() is not { } path) return;
        Sprite = await images.Get(path, this);
        if (ClearsWhileLoading) Color = shown!.Value;
    }
}

/// <summary>A character's avatar, by the character's pk.</summary>
public sealed class LoadAvatar : ContentImage
{
    public string characterPk = "";

    protected override string? PathToShow() => Manager.GetDB().Get<Character>("Character", characterPk)?.Avatar;
}

/// <summary>A background picture, by its pk.</summary>
public sealed class LoadBackgroundImagePk : ContentImage
{
    public string pk = "";

    protected override bool ClearsWhileLoading => true;

    protected override string? PathToShow() => Manager.GetDB().Get<Background>("Background", pk)?.Filepath;
}

/// <summary>A picture by its content path.</summary>
public sealed class LoadImage : ContentImage
{
    public string imagePath = "";

    protected override bool NeedsManager => false;

    protected override string? PathToShow() => imagePath;
}

/// <summary>A picture by its name in "Images"; a name that the table lacks leaves it without one.</summary>
public sealed class LoadImageName : ContentImage
{
    public string imageName = "";
    Images? _imageObject;

    protected override bool ClearsWhileLoading => true;

    protected override string? PathToShow()
    {
        _imageObject ??= Manager.GetDB().GetByName<Images>("Images", imageName);
        if (string.IsNullOrEmpty(_imageObject.Filepath) && Settings.Current.IsDebugBuild) Log.Warning(imageName);
        return _imageObject.Filepath ?? "";
    }
}
