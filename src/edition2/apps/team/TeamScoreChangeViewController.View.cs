using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Friends;

public sealed partial class TeamScoreChangeViewController
{
    const float Logo = 280, Figure = 150;

    static readonly Color Like = new(0x5E9E4F), Heart = new(0xE85A7A), Dislike = new(0x6B5A7A), Grey = new(0x8E7F70);

    readonly Box panel = new() { Name = "panel", Place = Place.Fill(), Color = new(0xFFF1DA), BottomColor = new(0xF3D9AE), TakesTaps = true };
    readonly Label bodyTitleText = new("", new(40, Theme.Ink, Bold: true)) { Name = "bodyTitleText", Align = Align.Center, MaxLines = 3 };
    readonly Button nextButton = Theme.Pill("nextButton", "ต่อไป", Theme.Accent, 320);
    readonly Image teamImage = new() { Name = "teamImage", Place = Place.At(Anchor.Center, 0, 190, Logo, Logo), Mode = ImageMode.Contain };
    readonly Shower particleLike = new("particleLike", ["favorite", "thumb_up"], [Heart, Like, new(0xFFD166)]);
    readonly Shower particleDislike = new("particleDislike", ["thumb_down", "heart_broken"], [Dislike, Grey, new(0x3F8FA6)]);
    readonly Node textGroup = new() { Name = "textGroup", Place = Place.At(Anchor.Center, 0, -150, 640, 240) };
    readonly Node mobParent = new() { Name = "mobParent", Place = Place.Fill(), PassesTaps = true };

    /// <summary>
    /// The crowd's figure: it enters above the top, walks down the screen and leaves below the foot. A rise loads the pictures
    /// named by <see cref="MobMove.angry"/>, so those are the cheering ones.
    /// </summary>
    readonly Template mobTemplate = new(nameof(MobMove), () => new MobMove
    {
        Place = Place.Center(Figure, Figure * 1.2f),
        moveY = -56, duration = 0.38f, ease = Ease.InOutSine, changeRate = 0.19f,
        angry = ["crowd_cheer_1", "crowd_cheer_2", "crowd_cheer_3"],
        happy = ["crowd_boo_1", "crowd_boo_2", "crowd_boo_3"],
    });

    void Build()
    {
        // Figures enter and leave beyond the top and the foot of the tallest window, 1600 units high at 9:20, and fill the
        // widest, 960 units across at 3:4.
        (spawnPerRow, spawnWidth, paddingY, despawnY, spawnTime) = (7, 980, 980, -980, 1.6f);
        bodyTitleText.Place = Place.Fill(28, 24, 28, 24);
        textGroup.Add(new Box { Place = Place.Fill(), Color = Theme.Card, Radius = 36, Shadow = Theme.CardShadow, Children = [bodyTitleText] });
        nextButton.Place = Place.At(Anchor.Bottom, 0, 110, 320, Theme.ControlHeight);
        particleLike.Place = particleDislike.Place = Place.At(Anchor.Center, 0, 190, 0, 0);
        panel.Add(mobParent, particleLike, particleDislike, teamImage, textGroup, nextButton);
        Add(panel);
    }

    /// <summary>Likes or dislikes that keep bursting from the logo while shown.</summary>
    sealed class Shower : Node
    {
        readonly ParticleBurst burst;
        Timer? again;

        public Shower(string name, string[] icons, Color[] colors)
        {
            Name = name;
            PassesTaps = true;
            var next = 0;
            burst = new ParticleBurst
            {
                Count = 14, Reach = 360, Seconds = 1.4f, Spin = 40, Fall = 120, Colors = colors,
                Particle = color => new Icon(icons[next++ % icons.Length], 52, color) { Filled = true },
            };
            Add(burst);
        }

        protected override void OnEnable() => again = Clock.Every(0.7f, () => burst.Play(), firstAfter: 0);

        protected override void OnDisable()
        {
            again?.Cancel();
            burst.Clear();
        }
    }
}
