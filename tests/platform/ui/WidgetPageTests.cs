/*
 * Walks one player through the widget page's three swipe pages, once for each of three portrait
 * screen shapes. Widgets are found by their text or through the page object, worked by tap, drag,
 * wheel and typing, and then checked by value. The steps share one running game, so each starts
 * from the scroll position and page that the one before it left. A picture is saved at each stage
 * under a name that carries the shape.
 */
namespace Veritale.Tests.Platform.Ui;

public sealed class WidgetPageTests
{
    [Theory]
    [InlineData("9x16", 1080, 1920)]
    [InlineData("9x20", 1080, 2400)]
    [InlineData("3x4", 1440, 1920)]
    public void Every_widget_on_the_page_answers_a_player(string shape, int width, int height)
    {
        using var game = new GameDriver([WidgetPage.Scene]);
        game.Host.ScreenSize = new(width, height);
        game.Load(WidgetPage.Scene.Name);
        var page = game.Find<WidgetPage>();
        game.SavePicture($"platform/widgets-{shape}-1-controls");

        game.Tap("การแจ้งเตือน");
        Assert.False(page.Notifications.IsOn);
        game.Drag(page.Volume, new Vector2(-page.Volume.Width * 0.3f, 0));
        Assert.InRange(page.Volume.Value, 0.15f, 0.2f);
        // A drag with positive y moves the finger up, which scrolls the page on towards the
        // drop-down and search field.
        game.Drag(game.Find("ปรับค่า · Adjust"), new Vector2(0, 900));
        game.Tap(page.Category);
        game.SavePicture($"platform/widgets-{shape}-2-choosing");
        game.Tap("เทคโนโลยี");
        // Options count from zero, so 3 is the fourth one.
        Assert.Equal(3, page.Category.Value);
        game.Tap(page.Search);
        game.Type("สวัสดี");
        Assert.Equal("สวัสดี", page.Search.Text);
        game.WaitForText("คุณพิมพ์ · You typed: สวัสดี");
        game.Tap("ตรวจสอบ");
        game.WaitForText("กดแล้ว 1 ครั้ง");
        game.SavePicture($"platform/widgets-{shape}-3-controls-used");

        game.Drag(page.Pages, new Vector2(-page.Pages.Width * 0.4f, 0));
        game.Wait(0.5);
        Assert.Equal(1, page.Pages.Page);
        game.Drag(page.Headlines, new Vector2(0, 300));
        game.TurnWheel(page.Headlines, -2);
        // If the list starts at 0, the drag gives 300 and the two wheel notches the remaining 130
        // to 150.
        Assert.InRange(page.Headlines.ScrollPosition, 430, 450);
        game.Drag(page.Tags, new Vector2(-300, 0));
        Assert.True(page.Tags.NormalizedPosition.X > 0);
        game.SavePicture($"platform/widgets-{shape}-4-lists");

        game.Tap("ภาพ");
        game.Wait(0.5);
        Assert.Equal(2, page.Pages.Page);
        game.SavePicture($"platform/widgets-{shape}-5-pictures");
        game.TurnWheel(game.Find("ภาพ · Pictures"), -20);
        game.SavePicture($"platform/widgets-{shape}-6-pictures-end");
    }
}
