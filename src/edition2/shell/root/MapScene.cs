using VeritaleV2.Scripts.Manager.Scripts;
using VeritaleV2.Scripts.PlayTime;
using VeritaleV2.Scripts.Service;
using VeritaleV2.Scripts.TabBar;
using VeritaleV2.Scripts.TopBar;
using VeritaleV2.Scripts.Utils;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Root;

/// <summary>
/// "v2_MapScene", the hub of edition 2: the town map under the window stack, with the bars and overlays above it. The map is the
/// stack's home layer, the screen of <see cref="ViewTemplates.Map"/>.
/// </summary>
public static class MapScene
{
    public static SceneDefinition Definition { get; } = With(ViewTemplates.All);

    /// <summary>The scene over another table of screens.</summary>
    public static SceneDefinition With(TemplateTable templates) =>
        // With two screens open the stack hides the map under them; a popup over a popup then dims this rather than black.
        new(SceneNames.Map, () => Build(templates)) { ReferenceSize = Theme.Canvas, Backdrop = Theme.Sand };

    // The services come first, then the engine, which builds the game before any screen subscribes; every creation comes before
    // every start. The screens follow in drawing order, each later one over the earlier ones, and the curtain covers them all.
    static Node[] Build(TemplateTable templates) => [new CommandManager(), new SoundManager(), new ImageService(), new v2VeritaleManager(), .. Screens(templates)];

    /// <summary>What the scene shows, for a scene whose services and engine are already in place.</summary>
    public static Node[] Screens(TemplateTable templates) =>
    [
        new Node
        {
            Name = "MainUICanvas",
            Tag = Tags.MainUICanvas,
            Children = [new RootViewController(Home(templates), templates), .. Overlays()],
        },
        new PercentDownloadView(),
        new ErrorDownloadView(),
        new AutoFadeImage(),
        new BugReport.BugReport(),
    ];

    /// <summary>The map with its bars: all of it shows under a single stacked view, such as a popup, and hides under two.</summary>
    static Node Home(TemplateTable templates)
    {
        var home = new HomeLayer();
        if (templates.Has(ViewTemplates.Map)) templates.Take(ViewTemplates.Map, home);
        home.Add(new DateTimeViewController(), new MainTabBarVIewController(), new VoteScoreViewController(), new DialogueViewController());
        return home;
    }

    /// <summary>The layer under the stack. Its screen is set up as a stack screen would be, once the engine stands.</summary>
    sealed class HomeLayer : Node
    {
        public HomeLayer() => Name = "homeCanvasGroup";

        protected override void OnCreate()
        {
            foreach (var screen in Children.OfType<ViewControllerInterface.IViewController>()) screen.Setup("");
        }
    }

    /// <summary>The fixed parts over the stack, in drawing order.</summary>
    static Node[] Overlays() =>
    [
        new QuestNotificationViewController(), new DateChangeViewController(), new AutoSaveViewController(), new LockCanvasViewController(),
        new TouchEffect(), new PlayTimeViewController(),
    ];
}
