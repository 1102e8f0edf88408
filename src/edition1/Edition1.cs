namespace Veritale.Scripts;

/// <summary>Edition 1's part of the table of scenes.</summary>
public static class Edition1
{
    public static IReadOnlyList<SceneDefinition> Scenes { get; } =
    [
        new("LogoScene", () => [new Logo.Logo()]) { Backdrop = Theme.Paper },
        Phone.PhoneScene.Definition,
        Minigame.Minigame.Scene("CapturePhotoScene", () => new Minigame.CapturePhoto.GameCapturePhoto()),
        Minigame.Minigame.Scene("CheckNewsScene", () => new Minigame.CheckNews.GameCheckNews()),
    ];
}
