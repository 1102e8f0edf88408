/*
 * Checks the map screen, the sheet that a place opens and the phone button on the map. Tests send
 * EventActiveCommand to make events show, and the places, faces, arrows and rows on screen follow
 * from those events and the content tables. Some tests edit a state directly and then send a
 * command, since the command is what makes the map redraw. Others replace tables to get a crowded
 * place or missing records. The window stack tells which screens are open.
 */
using VeritaleV2.Scripts.Map;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;

namespace Veritale.Tests.Edition2.World;

public class MapTests
{
    [Fact]
    public void Only_places_with_events_show_with_their_faces_padded_to_three_frames()
    {
        using var world = new World();
        var game = world.Game;
        world.Send(new EventActiveCommand("1"), new EventActiveCommand("2"), new EventActiveCommand("3"), new EventActiveCommand("4"), new EventActiveCommand("9"));
        game.Wait(0.5);
        var map = game.Find<MapViewController>();
        // Places that are not shown stay in mapItems and are merely inactive, so the filter on
        // Active is what picks out the visible ones.
        var shown = map.mapItems.Where(item => item.Active).Select(item => item.pk).ToList();
        Assert.Equal(["1", "2", "3"], shown);

        // Four people at the school; one at the café, shown once; two at the library, one of them in two events.
        Assert.Equal("face face face", Faces(map, "1"));
        // A place has three slots. The café's single face leaves two bare frames, while the
        // school's four people are cut to three faces.
        Assert.Equal("face frame frame", Faces(map, "3"));
        Assert.Equal("face face frame", Faces(map, "2"));
        world.SaveScreens("map");
    }

    [Fact]
    public void A_place_hidden_for_a_while_shows_its_picture_again_once_it_has_events()
    {
        using var world = new World();
        var game = world.Game;
        world.Send(new EventActiveCommand("2"));

        // The library has no event yet, long enough for the pictures that nothing shows to be let go.
        game.Wait(5);
        world.Send(new EventActiveCommand("3"));
        game.Wait(0.5);

        var library = game.Find<MapViewController>().mapItems.Single(item => item.pk == "2");
        var picture = library.Descendants().OfType<Image>().Single(image => image.Name == "locationImage");
        // The pattern also fails for a null sprite, so the picture must be both present and
        // unreleased.
        Assert.True(picture.Sprite is { IsReleased: false }, "The library's picture was let go while it was hidden.");
    }

    [Fact]
    public void A_place_out_of_sight_is_pointed_at_by_an_arrow_on_a_round_card()
    {
        using var world = new World();
        var game = world.Game;
        world.Send(new EventActiveCommand("900"), new EventActiveCommand("2"));
        // Event 900 belongs to the home. With the café in view the home lies off to the left, so
        // only the left arrow may show.
        world.ScrollTo("ร้านน้ำป้านวล");
        game.Wait(1.5);

        var arrow = game.Find("leftImage");
        Assert.True(game.Sees(arrow));
        Assert.False(game.Sees("rightImage"));

        // Beside the chevron the card shows, not the town under it.
        using var picture = game.Picture();
        // The point lies 0.3 of the arrow's height from its centre, still inside its bounds, which
        // end at 0.5. ToPixel turns the scene position into a pixel of the picture.
        var beside = game.Game.Scene.ToPixel(arrow.Bounds.Center + new Vector2(0, arrow.Bounds.Height * 0.3f));
        var drawn = picture.GetPixel((int)beside.X, (int)beside.Y);
        var card = VeritaleV2.Scripts.Theme.Card;
        // Theme colours run from 0 to 1 and pixels from 0 to 255, hence the factor. Each channel
        // may differ by less than 20.
        Assert.True(
            Math.Abs(drawn.Red - card.R * 255) < 20 && Math.Abs(drawn.Green - card.G * 255) < 20 && Math.Abs(drawn.Blue - card.B * 255) < 20,
            $"The arrow's card is {drawn}");
    }

    /// <summary>
    /// Gives one word per avatar slot: none for a slot that is off, face for one with its picture
    /// on, and frame for one shown without a picture. One person at a place thus reads as "face
    /// frame frame".
    /// </summary>
    static string Faces(MapViewController map, string pk) => string.Join(' ',
        map.mapItems.Single(item => item.pk == pk).avatarImage.Select(slot => !slot.Active ? "none" : slot.avatarImage.Active ? "face" : "frame"));
}

public class MapSheetTests
{
    [Fact]
    public void A_place_opens_its_sheet_and_a_row_plays_its_event_in_the_dialogue_scene()
    {
        using var world = new World();
        var game = world.Game;
        world.Send(new EventActiveCommand("3"), new EventActiveCommand("4"), new EventActiveCommand("7"));
        world.ScrollTo("ห้องสมุด");
        game.Tap("ห้องสมุด");
        game.Wait(0.4);
        Assert.Equal(["MapActionViewController"], world.Stack);
        var sheet = game.Find<MapActionViewController>();
        Assert.Equal(["ภาพเต็มอยู่ที่ไหน", "ใครถ่ายภาพนี้", "คุยกับอร"], sheet.Rows.Select(row => row.gameEvent!.name!));
        world.SaveScreens("map-sheet");

        // Taken before the tap, so that the checks after the scene change still ask the map
        // scene's manager and not one that belongs to the new scene.
        var manager = world.Manager;
        game.Tap("ใครถ่ายภาพนี้");
        game.WaitForScene("v2_DialogueScene");

        // The scene it left played that event, with the sheet already off its stack.
        Assert.Equal("4", manager.GetState<GameEventState>(nameof(GameEventState)).currentPlayEventPk);
        Assert.Empty(manager.GetState<WindowAppState>(nameof(WindowAppState)).CurrentWindowStack());
    }

    [Fact]
    public void Close_pops_the_sheet_and_sends_nothing_else()
    {
        using var world = new World();
        var game = world.Game;
        world.Send(new EventActiveCommand("2"));
        world.ScrollTo("ร้านน้ำป้านวล");
        game.Tap("ร้านน้ำป้านวล");
        game.Wait(0.4);
        game.Tap("closeButton");
        game.Wait(0.4);
        Assert.Empty(world.Stack);
        // Closing must not leave an event marked as playing; null and empty both mean that none
        // is.
        Assert.Empty(world.Get<GameEventState>().currentPlayEventPk ?? "");
        Assert.False(game.Sees("น้ำแข็งใสของกันต์"));
    }

    [Fact]
    public void More_events_than_rows_grow_rows_and_scroll_and_the_tester_switch_shows_the_ids()
    {
        // Works on a copy of the shared tables, so other tests keep theirs. All seven events are
        // given the same place, which puts seven rows on one sheet.
        using var world = new World(new(World.Tables)
        {
            ["GameEvent"] = "[" + string.Join(", ", Enumerable.Range(1, 7).Select(i => World.Event($"{i}", $"{i}", $"เรื่องที่ {i}", "5", "2", "2"))) + "]",
        });
        var game = world.Game;
        // The switch is set before the sheet opens, so its rows are built with the ids on.
        Preferences.SetInt("show_event", 1);
        world.Send([.. Enumerable.Range(1, 7).Select(i => new EventActiveCommand($"{i}"))]);
        world.ScrollTo("สวนสาธารณะ");
        game.Tap("สวนสาธารณะ");
        game.Wait(0.4);
        var sheet = game.Find<MapActionViewController>();
        Assert.Equal(7, sheet.Rows.Count());
        Assert.True(game.Find<ScrollView>().Vertical);
        Assert.True(game.Sees("Event Id: 1"));

        // The same person twice in one event shows twice on its row.
        Assert.Equal(2, sheet.Rows.First().avatarImage.Count(slot => slot.Active));
        world.SaveScreens("map-sheet-many");
    }

    [Fact]
    public void Going_home_leaves_exactly_one_room_on_the_stack_and_ends_the_day()
    {
        using var world = new World();
        var game = world.Game;
        world.Send(new EventActiveCommand("900"));
        world.ScrollTo("บ้าน");
        game.Tap("บ้าน");
        game.Wait(0.4);
        game.Tap("กลับบ้าน");
        game.Wait(0.4);
        Assert.Equal(["RoomViewController"], world.Stack);
        // The stack and the scene are checked separately: one entry on the stack would not rule
        // out a second active room in the scene.
        Assert.Single(game.All<RoomViewController>(), room => room.IsActiveInScene);
        var clock = world.Get<DateTimeState>();
        Assert.Equal(6, clock.time);
        Assert.Empty(world.Get<GameEventState>().currentPlayEventPk ?? "");
    }
}

public class MapPhoneTests
{
    /// <summary>A room waiting for the player, with its newest message from that sender, as the story leaves it after a chat continues.</summary>
    static void Chat(World world, string sender, string type)
    {
        var phone = world.Get<MobileAppState>();
        // The count for the chat app is what rings the phone, and lastChat supplies the sender and
        // the message of the preview.
        phone.notifications["AppChatGroupViewController"] = 1;
        phone.lastChat = new ChatLog { character = new Character(sender), chatType = type, storyText = "สวัสดี" };

        // Any change of a state the map watches redraws it from all four.
        world.Send(new EventActiveCommand("2"));
    }

    [Theory]
    [InlineData("Phone Button")]
    [InlineData("phonePreviewButton")]
    public void A_new_chat_rings_the_phone_and_previews_its_sender_and_message_and_either_opens_the_phone(string tapped)
    {
        using var world = new World();
        var game = world.Game;
        var map = game.Find<MapViewController>();
        Assert.False(game.Sees("phoneBadge"));
        Chat(world, "2", "Picture");
        game.Wait(0.3);
        Assert.True(game.Sees("phoneBadge"));
        // For a message of type Picture the line has the sender's name and a fixed phrase, and the
        // story text สวัสดี does not appear.
        Assert.Equal("<size=120%>น้ำฝน</size> : ได้ส่งรูปภาพ", ((Label)game.Find("phoneText")).Text);
        world.SaveScreens("map-phone");

        // The phone's screens are not in this table of templates yet; the stack takes the entry all the same.
        game.AllowsErrors = true;
        game.Tap(tapped);
        game.Wait(0.3);
        Assert.Equal(["AppHomeViewController"], world.Stack);
        Assert.True(world.Get<WindowAppState>().isMobile);
    }

    [Fact]
    public void Counts_of_other_apps_ring_without_a_preview_and_a_sender_the_table_lacks_leaves_the_line_blank()
    {
        using var world = new World();
        var game = world.Game;
        // The unknown sender is logged as an error, which this test expects and looks for below.
        game.AllowsErrors = true;
        world.Get<MobileAppState>().notifications["AppSNSViewController"] = 2;
        Chat(world, "77", "Text");
        game.Wait(0.3);
        Assert.True(game.Sees("phoneBadge"));
        // The label may be hidden when it is blank, so the search includes hidden nodes.
        Assert.Equal("", ((Label)game.Find<MapViewController>().Descendants(includeHidden: true).First(node => node.Name == "phoneText")).Text);
        // With the chat count back at 0, the other app's 2 still keeps the badge on, but the
        // preview has nothing to show.
        world.Get<MobileAppState>().notifications["AppChatGroupViewController"] = 0;
        // The edit above changes nothing on screen until this command makes the map redraw.
        world.Send(new EventActiveCommand("3"));
        Assert.True(game.Sees("phoneBadge"));
        Assert.False(game.Sees("phoneBG"));
        Assert.Contains(game.Host.Errors, line => line.Contains("77", StringComparison.Ordinal));

        // The redraw went on: the rumours still start on the bare map.
        world.Send(new WhisperAddListCommand("1"));
        game.Wait(1.1);
        Assert.Single(game.Find<MapViewController>().whisperItemViews);
    }
}

public class MapContentTests
{
    [Fact]
    public void A_place_without_its_record_and_a_shown_event_without_one_are_logged_and_the_rest_of_the_map_still_works()
    {
        // Only places 1 and 3 keep a record here, so place 5 on the map has none and must be
        // reported.
        var tables = new Dictionary<string, string>(World.Tables)
        {
            ["Location"] = """[{"pk": "1", "name": "โรงเรียนริมธาร", "filepath": "pictures/places/school.png"}, {"pk": "3", "name": "ร้านน้ำป้านวล", "filepath": "pictures/places/cafe.png"}]""",
        };
        // Errors are allowed from the start, because the map is already loaded when the
        // constructor returns and may have logged the missing places by then.
        using var world = new World(tables, allowsErrors: true);
        var game = world.Game;
        // A saved game may show an event that the content no longer has.
        world.Get<GameEventState>().eventStates["99"] = new GameEventStateData("99") { show = true };
        // Redraws the map with the unknown event 99 in its state, and brings up the café that the
        // end of the test opens.
        world.Send(new EventActiveCommand("2"));
        game.Wait(0.3);
        Assert.Contains(game.Host.Errors, line => line.Contains("map's place 5", StringComparison.Ordinal));
        Assert.Contains(game.Host.Errors, line => line.Contains("shown event 99", StringComparison.Ordinal));
        world.ScrollTo("ร้านน้ำป้านวล");
        game.Tap("ร้านน้ำป้านวล");
        game.Wait(0.4);
        Assert.Equal(["MapActionViewController"], world.Stack);
    }
}
