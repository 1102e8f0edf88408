using Veritale.Scripts.Manager;

namespace Veritale.Scripts.Phone;

/// <summary>"GamePlayScene": the phone in the player's hand, with the story engine behind it.</summary>
public static class PhoneScene
{
    public const string Name = "GamePlayScene";

    public static SceneDefinition Definition { get; } = new(Name, Build) { Backdrop = Theme.Ink };

    // The services read the stored manifest when they are made, the manager builds the story on them, and the screens
    // subscribe to the manager; every creation comes before every start, and the manager starts last.
    // The phone's fixed parts follow in drawing order: each later one covers the earlier ones.
    static Node[] Build() =>
    [
        new LocalizeService(),
        new ImageService(),
        new SoundManager(),
        new VeritaleManager(),
        .. Frame(),
    ];

    static Node[] Frame()
    {
        var home = new HomeViewController();
        return
        [
            home,
            new RootViewController(home),
            new StatusBarViewController(),
            new App.Share.ShareViewController(),
            new NotificationCenterViewController(),
            new CallViewController(),
            new CameraAppViewController(),
            new MediaViewController(),
            new NotificationViewController(),
            // Above the banners: a pass card holds the story, so a quest banner still showing must not cover it.
            new QuestPassViewController(),
            new QuestSummaryViewController(),
            new SayViewController(),
            new PasscodeViewController(),
            new PopupViewController(),
            new EffectViewController(),
            new LockCanvasController(),
            new PlayTimeViewController(),
        ];
    }
}
