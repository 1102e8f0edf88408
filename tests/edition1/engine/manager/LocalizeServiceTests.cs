/*
 * Checks that LocalizeService finds texts by key, feeds keyed labels and hands its relative-time
 * words to TimeAgo. Each test stores the tables through ServiceContent before it creates the
 * service, then shows the service in a GameDriver. The service is read directly through Get, or by
 * its effect on labels and on TimeAgo.
 */
using Veritale.Scripts.Manager;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Engine.Manager;

public sealed class LocalizeServiceTests
{
    /// <summary>
    /// Two records share send_image, so a lookup that took the last one would return the second
    /// text and fail.
    /// </summary>
    const string LocalizeData = """
        [
          {"pk": "1", "name": "send_image", "value": "ส่งรูปภาพ"},
          {"pk": "2", "name": "send_image", "value": "ข้อความที่สอง"},
          {"pk": "3", "name": "last_day", "value": "days ago"},
          {"pk": "4", "name": "last_one_day", "value": ""}
        ]
        """;

    [Fact]
    public void Texts_come_by_key_the_first_record_winning_and_labels_show_them()
    {
        using var game = new GameDriver();
        ServiceContent.Store(localizes: LocalizeData);
        var texts = new LocalizeService();
        var keyed = new LocalizedLabel("send_image", new TextStyle(40, Color.Black));
        var plain = new LocalizedLabel { Text = "ตามแบบ" };
        game.Show(new Node { Children = [texts, keyed, plain] });

        Assert.Equal("ส่งรูปภาพ", texts.Get("send_image"));
        Assert.Null(texts.Get("send_video"));
        Assert.Equal(["ส่งรูปภาพ", "ตามแบบ"], [keyed.Text, plain.Text]);
    }

    [Fact]
    public void The_relative_time_words_that_the_table_gives_replace_the_thai_ones_and_outlive_the_scene()
    {
        using var game = new GameDriver([new SceneDefinition("Next", () => [])]);
        ServiceContent.Store(localizes: LocalizeData);
        game.Show(new LocalizeService());
        game.Load("Next");

        // With the clock fixed, 12 February is three days back and takes the table's "days ago".
        // The table has no word for hours, so two hours back stays Thai.
        TimeAgo.SetCurrentTime(new DateTime(2021, 2, 15, 12, 0, 0));
        Assert.Equal("3 days ago", TimeAgo.From(new DateTime(2021, 2, 12, 12, 0, 0)));
        Assert.Equal("เมื่อวาน", TimeAgo.From(new DateTime(2021, 2, 14, 11, 0, 0)));
        Assert.Equal("2 ชั่วโมงก่อน", TimeAgo.From(new DateTime(2021, 2, 15, 10, 0, 0)));
    }

    [Fact]
    public void A_table_that_is_not_stored_is_an_error_at_creation_and_leaves_every_key_without_text()
    {
        using var game = new GameDriver { AllowsErrors = true };
        ServiceContent.Store();
        // Store has just written an empty table, so it must be deleted to make the load fail.
        SaveLoad.Delete(ServiceContent.Localizes, SaveLoad.DefaultTag);
        var texts = game.Show(new LocalizeService());

        Assert.Contains(game.Host.Errors, line => line.Contains(ServiceContent.Localizes));
        Assert.Null(texts.Get("send_image"));
    }
}
