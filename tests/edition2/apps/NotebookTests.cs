/*
 * Checks the notebook: the list of people the player has met, and the page for each with team,
 * profile and biography. Each test adds people with Meet, opens the list from the tab bar, opens a
 * page by tapping a name and returns with Back. Rows turns the visible list into short strings,
 * and Shown reads a label of the page. The tests look above all at what outlasts a page visit: new
 * marks, the badge count, scroll positions and text left by the person shown before.
 */
using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Notebook;
using SaveLoad = VeritaleV2.Scripts.Utils.SaveLoad;

namespace Veritale.Tests.Edition2.Apps;

public sealed class NotebookTests : IDisposable
{
    /// <summary>
    /// Replaces the phone's own Character table. biographyA is the text for a player in team 1 and
    /// biographyB for team 2. The profiles of 3 and 5 are repeated to make their pages long enough
    /// to scroll, and 5 has no team and no picture.
    /// </summary>
    const string Characters = """
        [{"pk": "1", "name": "ฉัน", "team": "3", "avatarNotebook": "pictures/cast/notebook/player.png", "profile": "นักเรียนใหม่ ม.5", "biographyA": "ฉันเลือกทีมคันตาโว", "biographyB": "ฉันเลือกทีมออร์เลน"},
         {"pk": "2", "name": "น้ำฝน", "team": "3", "avatarNotebook": "pictures/cast/notebook/namfon.png", "profile": "นักข่าวโรงเรียน", "biographyA": "ฝนช่วยทีมเราหาหลักฐาน", "biographyB": "ฝนเตือนเราเรื่องข่าวลือ"},
         {"pk": "3", "name": "กันต์", "team": "1", "avatarNotebook": "pictures/cast/notebook/kan.png", "profile": "หัวหน้าทีมคันตาโว ชอบจัดตลาดนัดกลางคืน พูดเสียงดังแต่ใจดี ช่วยเพื่อนทุกคนที่เดือดร้อน หัวหน้าทีมคันตาโว ชอบจัดตลาดนัดกลางคืน พูดเสียงดังแต่ใจดี ช่วยเพื่อนทุกคนที่เดือดร้อน หัวหน้าทีมคันตาโว ชอบจัดตลาดนัดกลางคืน พูดเสียงดังแต่ใจดี ช่วยเพื่อนทุกคนที่เดือดร้อน หัวหน้าทีมคันตาโว ชอบจัดตลาดนัดกลางคืน พูดเสียงดังแต่ใจดี ช่วยเพื่อนทุกคนที่เดือดร้อน หัวหน้าทีมคันตาโว ชอบจัดตลาดนัดกลางคืน พูดเสียงดังแต่ใจดี ช่วยเพื่อนทุกคนที่เดือดร้อน หัวหน้าทีมคันตาโว ชอบจัดตลาดนัดกลางคืน พูดเสียงดังแต่ใจดี ช่วยเพื่อนทุกคนที่เดือดร้อน หัวหน้าทีมคันตาโว ชอบจัดตลาดนัดกลางคืน พูดเสียงดังแต่ใจดี ช่วยเพื่อนทุกคนที่เดือดร้อน หัวหน้าทีมคันตาโว ชอบจัดตลาดนัดกลางคืน พูดเสียงดังแต่ใจดี ช่วยเพื่อนทุกคนที่เดือดร้อน", "biographyA": "กันต์เป็นหัวหน้าทีมเรา", "biographyB": "กันต์เป็นคู่แข่งของเรา"},
         {"pk": "4", "name": "อร", "team": "2", "avatarNotebook": "pictures/cast/notebook/orn.png", "profile": "หัวหน้าทีมออร์เลน", "biographyA": "อรเป็นคู่แข่งของเรา", "biographyB": "อรเป็นหัวหน้าทีมเรา"},
         {"pk": "5", "name": "คนแปลกหน้า", "team": "", "profile": "ยังไม่รู้จัก เดินผ่านตลาดทุกเช้า ไม่มีใครรู้ว่าอยู่ทีมไหน และไม่เคยบอกชื่อจริง เดินผ่านตลาดทุกเช้า ไม่มีใครรู้ว่าอยู่ทีมไหน และไม่เคยบอกชื่อจริง เดินผ่านตลาดทุกเช้า ไม่มีใครรู้ว่าอยู่ทีมไหน และไม่เคยบอกชื่อจริง เดินผ่านตลาดทุกเช้า ไม่มีใครรู้ว่าอยู่ทีมไหน และไม่เคยบอกชื่อจริง เดินผ่านตลาดทุกเช้า ไม่มีใครรู้ว่าอยู่ทีมไหน และไม่เคยบอกชื่อจริง เดินผ่านตลาดทุกเช้า ไม่มีใครรู้ว่าอยู่ทีมไหน และไม่เคยบอกชื่อจริง เดินผ่านตลาดทุกเช้า ไม่มีใครรู้ว่าอยู่ทีมไหน และไม่เคยบอกชื่อจริง เดินผ่านตลาดทุกเช้า ไม่มีใครรู้ว่าอยู่ทีมไหน และไม่เคยบอกชื่อจริง"}]
        """;

    readonly Phone phone;

    /// <summary>
    /// The test framework uses this public constructor. The private one lets a test build a second
    /// notebook over other characters.
    /// </summary>
    public NotebookTests() : this(Characters) { }

    NotebookTests(string characters)
    {
        phone = new Phone(new() { ["Character"] = characters });
        // Copies the real portraits into the game's data folder under the paths that the table
        // names.
        foreach (var who in new[] { "player", "namfon", "kan", "orn" })
        {
            var path = $"pictures/cast/notebook/{who}.png";
            StoredFiles.Save(path, File.ReadAllBytes(Assets.PathOf("host/edition2/" + path)), SaveLoad.DefaultTag);
        }
    }

    public void Dispose() => phone.Dispose();

    GameDriver Game => phone.Game;

    /// <summary>
    /// Sends one command per person in a single batch, so the order of the arguments is the order
    /// of meeting.
    /// </summary>
    void Meet(params string[] pks) => phone.Send([.. pks.Select(pk => new NotebookAddCommand(pk))]);

    /// <summary>The rows on screen, top first, as name, shown team mark and new mark.</summary>
    List<string> Rows => [.. Game.All<NotebookListCellView>().Where(Game.Sees).OrderByDescending(cell => cell.Bounds.Center.Y).Select(Row)];

    /// <summary>
    /// Gives strings such as "อร team2 new". Hidden nodes are searched too, because the new mark of
    /// a page already read is still there but inactive, and First would throw without it. A row
    /// with no active team mark gets a dash.
    /// </summary>
    static string Row(NotebookListCellView cell)
    {
        var parts = cell.Descendants(includeHidden: true).ToList();
        var name = ((Label)parts.First(node => node.Name == "nameText")).Text;
        var team = parts.FirstOrDefault(node => node.Name.StartsWith("team", StringComparison.Ordinal) && node.Active)?.Name ?? "-";
        return $"{name} {team}" + (parts.First(node => node.Name == "notification").Active ? " new" : "");
    }

    string Shown(string name) => ((Label)Game.Find(name)).Text;

    void OpenNotebook()
    {
        Game.Tap("NoteBook");
        Game.Wait(0.4);
    }

    void OpenPage(string name)
    {
        Game.Tap(name);
        Game.Wait(0.4);
    }

    /// <summary>
    /// The list and the page each can have a back button, so the last visible one is taken.
    /// </summary>
    void Back()
    {
        Game.Tap(Game.All<VeritaleV2.Scripts.Root.BackButton>().Last(Game.Sees));
        Game.Wait(0.4);
    }

    [Fact]
    public void People_are_listed_in_the_order_met_and_a_page_once_opened_loses_its_new_mark()
    {
        Meet("3", "1", "4", "2");
        Assert.Equal(4, phone.Get<TabBarState>().badges[TabBarState.NoteBook]);
        OpenNotebook();
        Assert.Equal(["กันต์ team1 new", "ฉัน team3 new", "อร team2 new", "น้ำฝน team3 new"], Rows);
        phone.SaveScreens("notebook");

        OpenPage("อร");
        // The page sits on top of the list, with the pk of the person as its data.
        Assert.Equal(["NotebookListViewController:", "NotebookDetailViewController:4"], phone.Stack);
        Assert.Equal("อร", Shown("nameText"));
        Assert.Equal("ทีมออร์เลน", Shown("teamText"));
        Assert.Equal("หัวหน้าทีมออร์เลน", Shown("profileText"));
        // No team has been chosen yet, so neither biography applies and the placeholder shows.
        Assert.Equal("???", Shown("biologyText"));
        Assert.True(Game.Sees("team2"));
        phone.SaveScreens("notebook-page");

        Back();
        Assert.Equal(["กันต์ team1 new", "ฉัน team3 new", "อร team2", "น้ำฝน team3 new"], Rows);
        // Only the page that was opened counts as read, so the badge drops from 4 to 3.
        Assert.Equal(3, phone.Get<TabBarState>().badges[TabBarState.NoteBook]);
    }

    [Fact]
    public void A_page_reused_for_someone_of_no_known_team_shows_no_team_and_starts_at_the_top()
    {
        Meet("3", "5");
        OpenNotebook();
        OpenPage("กันต์");
        Assert.Equal("ทีมคันตาโว", Shown("teamText"));
        // The same node is read again after the next page opens, which shows whether a reused page
        // resets its scroll.
        var page = (ScrollView)Game.Find("pageScroll");
        Game.Drag(page, new(0, 600));
        Game.Wait(1);
        // Guards the test itself: without a real scroll here, the check for 0 below would pass for
        // nothing.
        Assert.True(page.Content.Y > 100, $"scrolled {page.Content.Y}");
        Back();
        OpenPage("คนแปลกหน้า");
        Assert.Equal(0, page.Content.Y, 0.5f);
        Assert.False(Game.Sees("teamPill"));
        Assert.False(Game.Sees("ทีมคันตาโว"));
        Assert.StartsWith("ยังไม่รู้จัก", Shown("profileText"));
    }

    /// <summary>
    /// Team 0 means none chosen. Team 1 selects biographyA and team 2 biographyB, for the player
    /// and for friends alike. The player's mark changes from team3 to the chosen team, while น้ำฝน
    /// keeps team3 throughout.
    /// </summary>
    [Theory]
    [InlineData(0, "team3", "???", "ฝนช่วยทีมเราหาหลักฐาน")]
    [InlineData(1, "team1", "ฉันเลือกทีมคันตาโว", "ฝนช่วยทีมเราหาหลักฐาน")]
    [InlineData(2, "team2", "ฉันเลือกทีมออร์เลน", "ฝนเตือนเราเรื่องข่าวลือ")]
    public void The_player_wears_the_team_chosen_and_every_biography_follows_it(int team, string mark, string ownBiography, string friendBiography)
    {
        if (team != 0) phone.Send(new TeamSelectCommand(team.ToString()));
        Meet("1", "2");
        OpenNotebook();
        Assert.Equal($"ฉัน {mark} new", Rows[0]);

        OpenPage("ฉัน");
        Assert.True(Game.Sees(mark));
        Assert.Equal(ownBiography, Shown("biologyText"));
        Back();
        OpenPage("น้ำฝน");
        // With no team chosen the friend's page shows the placeholder too, so the text given in
        // that case is not compared.
        Assert.Equal(team == 0 ? "???" : friendBiography, Shown("biologyText"));
        Assert.True(Game.Sees("team3"));
        Assert.Equal("ไม่มีทีม", Shown("teamText"));
        if (team == 2) phone.SaveScreens("notebook-player-page");
    }

    [Fact]
    public void Coming_back_from_a_page_far_down_the_list_keeps_the_list_where_it_was()
    {
        // Fourteen rows are more than the screen holds. Teams follow 1 + i % 3, so person 12 gets
        // 1 + 0, which is the team1 expected below.
        var many = "[" + string.Join(",", Enumerable.Range(1, 14).Select(i => $$"""{"pk": "{{i}}", "name": "คนที่ {{i}}", "team": "{{1 + i % 3}}"}""")) + "]";
        // A separate phone with its own cast, so everything below has to go through this instance
        // and not the test's own members.
        using var notebook = new NotebookTests(many);
        notebook.Meet([.. Enumerable.Range(1, 14).Select(i => i.ToString())]);
        notebook.OpenNotebook();
        var list = notebook.Game.Find("scroller");
        notebook.Game.Drag(list, new(0, 700));
        notebook.Game.Wait(1);
        var scrolled = ((RecyclingList)list).ScrollPosition;
        Assert.True(scrolled > 300, $"scrolled {scrolled}");

        notebook.OpenPage("คนที่ 12");
        notebook.Back();
        // Looked up afresh, and compared exactly: returning must not move the list at all.
        Assert.Equal(scrolled, ((RecyclingList)notebook.Game.Find("scroller")).ScrollPosition);
        // The row has no new mark because its page was just opened, so the list was refreshed and
        // still kept its place.
        Assert.Contains("คนที่ 12 team1", notebook.Rows);

        // A new opening starts at the top again.
        notebook.Back();
        notebook.OpenNotebook();
        Assert.Equal(0, ((RecyclingList)notebook.Game.Find("scroller")).ScrollPosition);
    }
}
