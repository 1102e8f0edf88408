/*
 * Follows, second by second, the screens that the phone shows when a member joins a team and when
 * a team's score changes. xUnit makes a new instance for each test case, so every case has its own
 * phone over the small tables here and the pictures that the constructor stores. A test sends its
 * command through Open, which notes the clock, and At then moves the game to a time counted from
 * that moment, so At comes after Open and with rising times. Part reads nodes even while they are
 * hidden, and PicturesOf reads the image service, while the driver's Sees tells what is in view.
 */
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Friends;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Service;
using Command = VeritaleV2.Scripts.Narrative.Components.Command;
using SaveLoad = VeritaleV2.Scripts.Utils.SaveLoad;

namespace Veritale.Tests.Edition2.Apps;

/// <summary>The two team moments over the shipped pictures of the logos, badges, crowd and one member.</summary>
public sealed class TeamTests : IDisposable
{
    const string Kan = "3";
    const string Kantavo = "pictures/teams/kantavo.png", Orlaine = "pictures/teams/orlaine.png";

    /// <summary>
    /// The collection expression adds the six crowd pictures to the five named ones: both moods,
    /// each numbered 1 to 3. A picture that a test expects on screen has to be listed here as well
    /// as in the tables.
    /// </summary>
    static readonly string[] Shipped =
    [
        Kantavo, Orlaine, "pictures/ui/badge_kantavo.png", "pictures/ui/badge_orlaine.png", "pictures/cast/kan/idle_hop.png",
        .. new[] { "cheer", "boo" }.SelectMany(mood => Enumerable.Range(1, 3).Select(i => $"pictures/ui/crowd_{mood}_{i}.png")),
    ];

    /// <summary>
    /// The keys of the images run on through the joined lists: logos 1 and 2, badges 3 and 4, crowd
    /// 5 to 10. The doubled dollar sign keeps single braces as plain JSON and leaves double braces
    /// for the values.
    /// </summary>
    static readonly Dictionary<string, string> Tables = new()
    {
        ["Character"] = """[{"pk": "3", "name": "กันต์", "team": "1", "idle": ["pictures/cast/kan/idle_hop.png", "pictures/cast/kan/idle.png"]}]""",
        ["Images"] = "[" + string.Join(",", new[] { ("logo_kantavo", Kantavo), ("logo_orlaine", Orlaine) }
            .Concat(new[] { "kantavo", "orlaine" }.Select(team => ($"badge_{team}", $"pictures/ui/badge_{team}.png")))
            .Concat(new[] { "cheer", "boo" }.SelectMany(mood => Enumerable.Range(1, 3).Select(i => ($"crowd_{mood}_{i}", $"pictures/ui/crowd_{mood}_{i}.png"))))
            .Select((record, i) => $$"""{"pk": "{{i + 1}}", "name": "{{record.Item1}}", "filepath": "{{record.Item2}}"}""")) + "]",
    };

    /// <summary>
    /// A field initialiser runs before the constructor body, so the phone already exists when the
    /// pictures are stored.
    /// </summary>
    readonly Phone phone = new(Tables);

    public TeamTests()
    {
        foreach (var path in Shipped) StoredFiles.Save(path, File.ReadAllBytes(Assets.PathOf("host/edition2/" + path)), SaveLoad.DefaultTag);
    }

    public void Dispose() => phone.Dispose();

    GameDriver Game => phone.Game;

    /// <summary>
    /// Takes the first node of that name and throws if there is none or if it is of another type,
    /// so a renamed node fails the test here.
    /// </summary>
    T Part<T>(string name) where T : Node => (T)Game.Root.Descendants(includeHidden: true).First(node => node.Name == name);

    /// <summary>The pictures that a node of that name holds in the image service.</summary>
    List<string> PicturesOf(string owner) =>
        [.. Scenes.FindByTag<ImageService>(VeritaleV2.Scripts.Root.Tags.ImageService)!.MemoryCache().Where(entry => entry.Value.FromObjects.Exists(node => node.Name == owner)).Select(entry => entry.Key)];

    float pushed;

    /// <summary>Hands the story a command that opens a screen, and notes the time.</summary>
    void Open(params Command[] commands)
    {
        // Noted before the commands go out, so any game time spent on sending them counts towards
        // the times given to At.
        pushed = Clock.Time;
        phone.Send(commands);
    }

    /// <summary>Lets the game run until that many seconds after the screen was opened.</summary>
    void At(double seconds) => Game.Wait(seconds - (Clock.Time - pushed));

    [Theory]
    [InlineData(1, "กันต์ เข้าร่วม ทีมคันตาโว ", "pictures/ui/badge_kantavo.png", Kantavo)]
    [InlineData(2, "กันต์ เข้าร่วม ทีมออร์เลน ", "pictures/ui/badge_orlaine.png", Orlaine)]
    public void A_new_member_lights_up_the_badge_is_tapped_after_the_reveal_and_next_closes(int team, string joined, string badge, string logo)
    {
        // The team is chosen first and outside Open, since the member's text, badge and logo
        // follow the chosen team and the timing should start with the member's own command.
        phone.Send(new TeamSelectCommand(team.ToString()));
        Open(new MemberAddCommand(Kan));
        Assert.Equal(["MemberGetViewController:" + Kan], phone.Stack);
        Assert.True(Game.Sees("overlayLoad"));
        Assert.Equal(joined, Part<Label>("addMemberText").Text);
        Assert.Equal([badge], PicturesOf("badgeImage"));
        Assert.Equal([logo], PicturesOf("teamImage"));
        Assert.Equal(Color.Black, Part<Image>("characterImage").Color);

        // The cover lifts at 2 s, the figure is lit by 5 s, the badge shows at 5.5 s and can be tapped from 7.5 s.
        At(2.1);
        Assert.False(Game.Sees("overlayLoad"));
        At(5.1);
        Assert.Equal(Color.White, Part<Image>("characterImage").Color);
        var badgeButton = Part<Button>("badgeButton");
        At(6.1);
        Assert.True(Game.Sees(badgeButton));
        Assert.False(Game.CanTap(badgeButton));
        // Taps the spot itself while CanTap still says no: a badge in view but not yet ready must
        // not bring out the next button.
        Game.TapAt(badgeButton.Bounds.Center);
        At(7.4);
        Assert.False(Game.Sees("nextButton"));
        Assert.False(badgeButton.Interactable);
        At(7.6);
        Assert.True(badgeButton.Interactable);
        if (team == 1) phone.SaveScreens("team-member-reveal");
        Game.Tap(badgeButton);
        Assert.False(badgeButton.Interactable);
        // These waits count from the tap on the badge, not from the opening: the next button has
        // to appear between 1.9 and 2.1 s after it.
        Game.Wait(1.9);
        Assert.False(Game.Sees("nextButton"));
        Game.Wait(0.2);
        Assert.True(Game.Sees("nextButton"));
        phone.SaveScreens(team == 1 ? "team-member-kantavo" : "team-member-orlaine");

        Game.Tap("nextButton");
        Game.Wait(0.4);
        Assert.Empty(phone.Stack);
    }

    /// <summary>
    /// Only a change above zero counts as a rise: "8" and "3" cheer, while "-6", "0" and the word
    /// that is no number all boo. Team "7" shows that an unknown team is drawn as the second one.
    /// </summary>
    [Theory]
    [InlineData("1", "8", "คะแนนความนิยมของทีมคันตาโว <size=150%>เพิ่มขึ้น</size>", "particleLike", 1, Kantavo, "crowd_cheer")]
    [InlineData("2", "-6", "คะแนนความนิยมของทีมออร์เลน <size=150%>ลดลง</size>", "particleDislike", 2, Orlaine, "crowd_boo")]
    [InlineData("1", "0", "คะแนนความนิยมของทีมคันตาโว <size=150%>ลดลง</size>", "particleDislike", 2, Kantavo, "crowd_boo")]
    [InlineData("7", "3", "คะแนนความนิยมของทีมออร์เลน <size=150%>เพิ่มขึ้น</size>", "particleLike", 1, Orlaine, "crowd_cheer")]
    [InlineData("1", "มาก", "คะแนนความนิยมของทีมคันตาโว <size=150%>ลดลง</size>", "particleDislike", 2, Kantavo, "crowd_boo")]
    public void A_score_change_brings_the_crowd_its_particles_the_logo_and_the_typed_title(string team, string change, string title, string particles, int mood, string logo, string crowd)
    {
        Open(new TeamScoreChangeCommand(team, change));
        Assert.Equal([$"TeamScoreChangeViewController:{team},{change}"], phone.Stack);
        Assert.Equal([logo], PicturesOf("teamImage"));
        var screen = Game.Find<TeamScoreChangeViewController>();
        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(screen.Mobs);
        Assert.All(screen.Mobs, mob => Assert.Equal(mood, mob.currentType));
        Assert.All(PicturesOf("mobParent"), path => Assert.StartsWith($"pictures/ui/{crowd}_", path));

        // Particles at 4 s, the logo from 6 s, the texts from 8 s, typed from 9 s, and next at 12 s.
        At(3.9);
        Assert.False(Part<Node>("particleLike").Active || Part<Node>("particleDislike").Active);
        At(4.1);
        Assert.True(Part<Node>(particles).Active);
        At(7.9);
        // The texts are held back by their transparency, while the logo that began to appear at 6
        // s is fully opaque by now.
        Assert.Equal(0, Part<Node>("textGroup").Alpha);
        Assert.Equal(1, Part<Image>("teamImage").Color.A);
        At(9.5);
        var typed = Part<Label>("bodyTitleText");
        Assert.Equal(title, typed.Text);
        // The label holds the whole title from the start and the typing only raises the number of
        // visible characters, so half a second in some are shown but not all.
        Assert.InRange(typed.VisibleCharacters, 1, typed.CharacterCount - 1);
        At(11.9);
        Assert.False(Game.Sees("nextButton"));
        At(12.1);
        Assert.True(Game.Sees("nextButton"));
        // The word "or" joins the two patterns before && applies, so this reads as team 1 with a
        // change of 8 or 0, and only those two cases keep pictures.
        if (team is "1" && change is "8" or "0") phone.SaveScreens(change == "8" ? "team-score-up" : "team-score-down");

        // The screen is gone by the time the town's score hears of the burst.
        List<string>? stackAtEffect = null;
        // Keeps the stack as it was at the first notice only. If no notice came during the tap,
        // the value would stay null and the comparison with an empty list would fail too.
        phone.Manager.SubscribeState([nameof(TeamState)], (_, _) => stackAtEffect ??= phone.Stack);
        // Copied because closing empties the screen's own list, and the figures are still needed
        // to check that no tween runs on them.
        var figures = screen.Mobs.ToList();
        Game.Tap("nextButton");
        Assert.Equal([], stackAtEffect);
        Assert.Empty(screen.Mobs);
        Assert.DoesNotContain(figures, mob => Tween.IsRunningOn(mob));
        Game.Wait(0.4);
        Assert.DoesNotContain(Game.All<MobMove>(), Game.Sees);
    }

    [Fact]
    public void A_wave_puts_one_figure_in_each_slot_each_a_little_higher_and_those_past_the_end_leave()
    {
        phone.Send(new TeamScoreChangeCommand("1", "5"));
        var screen = Game.Find<TeamScoreChangeViewController>();
        // The button comes 12 s after the opening, so the tap is given 13 s. Closing the screen
        // first leaves its list to the waves spawned by hand below.
        Game.Tap("nextButton", patience: 13);
        Game.Wait(0.4);

        (screen.spawnPerRow, screen.spawnWidth, screen.paddingY, screen.despawnY) = (5, 500, -500, -10000);
        for (var wave = 0; wave < 20; wave++)
        {
            screen.SpawnMob();
            // With the end at -10000 no figure leaves, so the waves pile up and the newest five
            // are the last. Heights start at paddingY and rise by 20 for each slot.
            var placed = screen.Mobs.TakeLast(5).ToList();
            Assert.Equal([-500, -480, -460, -440, -420], placed.Select(mob => mob.Y));
            // A width of 500 over 5 figures gives slots 100 apart with middles at -200, -100, 0,
            // 100 and 200. Each figure stands from 30 left to 29 right of its middle, and the
            // twenty waves try that spread many times.
            for (var k = 0; k < 5; k++) Assert.InRange(placed[k].X, -230 + 100 * k, -171 + 100 * k);
        }

        // With the screen's own end, a figure leaves once it has walked past it; with the end above the start, at once.
        screen.despawnY = 1500;
        // All starting heights, -500 to -420, lie below 1500, so the list must lose the earlier
        // waves along with this one.
        screen.SpawnMob();
        Assert.Empty(screen.Mobs);
    }

    [Fact]
    public void Figures_taken_again_for_a_new_opening_load_their_pictures_anew()
    {
        phone.Send(new TeamScoreChangeCommand("1", "5"));
        Game.Wait(1);
        Game.Tap("nextButton", patience: 13);
        Game.Wait(0.4);

        // Closed, the crowd's pictures may be let go; the next opening of the same mood must bring them back.
        Scenes.FindByTag<ImageService>(VeritaleV2.Scripts.Root.Tags.ImageService)!.Release();
        // Another rise, so the same cheering crowd is wanted whose pictures were just released.
        phone.Send(new TeamScoreChangeCommand("1", "4"));
        var screen = Game.Find<TeamScoreChangeViewController>();
        // Hidden frames are included, because a figure's other frames need their pictures before
        // their turn comes.
        Assert.All(screen.Mobs, mob => Assert.All(mob.Descendants(includeHidden: true).OfType<Image>(), frame => Assert.NotNull(frame.Sprite)));
    }
}
