/*
 * Checks the sheet that offers chat rooms to share to. A share command raises the sheet, after a
 * flash if the share is a capture; it is left by its close button or by a room, which jumps the
 * story to that room's block. The sheet is animated, so the tests wait before they count rows or
 * look for what has gone.
 */
using Veritale.Scripts.App.Share;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using ShareRecord = Veritale.Scripts.Narrative.Components.Share;

namespace Veritale.Tests.Edition1.Apps;

[Collection("Shipped content")]
public sealed class ShareSheetTests
{
    /// <summary>
    /// Rooms are listed as 3, 1, 2, out of numeric order, and each has its own block, so the first
    /// row must lead to to_ton.
    /// </summary>
    static ShareRecord ToRooms(string type = "", object? data = null) => new(
        [new ShareItem(new ChatRoom("3"), new Block("to_ton")), new ShareItem(new ChatRoom("1"), new Block("to_family")),
         new ShareItem(new ChatRoom("2"), new Block("to_class"))], type, data);

    static (AppPhone Phone, ShareViewController Sheet) Phone()
    {
        var phone = new AppPhone();
        var sheet = phone.Game.Show(new ShareViewController());
        return (phone, sheet);
    }

    [Fact]
    public void A_captured_picture_flashes_before_the_rows_rise_and_the_close_button_dismisses_it()
    {
        var (phone, _) = Phone();
        // A deconstruction cannot carry using, so a second local disposes of the phone at the end
        // of the test.
        using var __ = phone;
        phone.Tell(new UIShareCommand(ToRooms("capture", "31")));
        // Before any wait there is only the flash; the rows must not exist until it is over.
        Assert.Empty(phone.Game.All<ShareViewCell>());
        Assert.Single(phone.Game.All<Veritale.Scripts.Narrative.Effect.CaptureEffect>());
        phone.Game.Wait(1.2);
        Assert.Equal(3, phone.Game.All<ShareViewCell>().Count);
        phone.Picture("apps/share-sheet-capture");
        phone.Game.Tap("closeButton");
        phone.Game.Wait(0.4);
        Assert.Empty(phone.Game.All<Veritale.Scripts.Narrative.Effect.CaptureEffect>());
        Assert.Empty(phone.SentOf<JumpToBlockCommand>());
    }

    [Fact]
    public void A_story_share_without_a_close_leaves_only_by_a_room_which_closes_first_and_jumps_once()
    {
        var (phone, sheet) = Phone();
        using var _ = phone;
        phone.Tell(new ShareCommand(ToRooms(), hideClose: true));
        phone.Game.Wait(0.4);
        Assert.False(phone.Game.Sees("closeButton"));
        var rows = phone.Game.All<ShareViewCell>();
        Assert.Equal(3, rows.Count);
        // Rows are added beside the footer, so it has to be kept as the last child to stay below
        // them.
        Assert.Equal("shareFooter", rows[0].Parent!.Children[^1].Name);
        phone.Picture("apps/share-sheet");

        // With the close hidden, a tap that is not on a room must leave the sheet as it is.
        phone.Game.TapAt(new Vector2(540, 1900));
        phone.Game.Wait(0.4);
        Assert.Empty(phone.SentOf<UIShareCloseCommand>());

        phone.Game.Tap(rows[0]);
        phone.Game.Step();
        // A second click while the sheet is closing must not jump again, which Assert.Single
        // verifies below.
        rows[0].Click();
        phone.Game.Wait(0.4);
        // The close must come just before the last command, so that the sheet goes before the
        // story moves on.
        Assert.IsType<UIShareCloseCommand>(phone.Sent[^2]);
        Assert.Equal("to_ton", Assert.Single(phone.SentOf<JumpToBlockCommand>()).Block?.Pk);
        Assert.False(phone.Game.Sees(rows[0]));
    }
}
