using SkiaSharp;
using Veritale.Scripts.App.SNSApp;
using Veritale.Scripts.Manager;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Benchmarks;

/// <summary>
/// Edition 1's social feed over a real store in a headless game that draws every frame on a software canvas: how long each
/// frame takes while a finger drags a feed of many posts up and down, deep in the feed where most rows lie above the window.
/// </summary>
public static class FeedBench
{
    /// <returns>The milliseconds of each frame drawn while a finger drags a feed of that many posts.</returns>
    public static List<double> Scrolling(int posts)
    {
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        using var game = new GameDriver();
        game.Host.Canvas = surface.Canvas;
        StoreManager.StoreNoContent();
        var manager = new StoreManager(Tables(posts));
        game.Show(new Node { Children = [new LocalizeService(), new ImageService(), new SoundManager(), manager] });
        manager.Store.ReceivedCommand(new SetTimeCommand("2021-01-01 00:00:00", "2031-01-01 00:00:00"));
        Pool.Take<SNSAppViewController>(game.Root);
        game.Wait(0.5);

        // Most posts lie above the window, as when a player has read far down a long feed.
        var window = game.All<ScrollView>().Single(view => view.Name == "scrollRect");
        window.NormalizedPosition = new(0, 0.01f);
        game.Wait(0.5);

        return Dragging.Frames(game, surface, new Vector2(540, 500), new Vector2(540, 1500));
    }

    /// <summary>Posts a minute apart, each with a caption and, every third, a comment.</summary>
    static DatabaseAdapter Tables(int posts)
    {
        var rows = Enumerable.Range(0, posts).Select(i => new
        {
            pk = i.ToString(System.Globalization.CultureInfo.InvariantCulture),
            author = new { pk = "2", name = "ริมธารด่วน!" },
            createdAt = new DateTime(2021, 2, 15).AddMinutes(i).ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture),
            caption = $"โพสต์ที่ {i}: ภาพตลาดน้ำท่วมนี่ของเมื่อเช้าจริงเหรอ ลองค้นหาด้วยรูปก่อนแชร์นะ",
            likeCount = "12",
            commentCount = "1",
            shareCount = "3",
            comments = i % 3 == 0 ? new[] { new { author = new { pk = "2" }, comment = "ภาพคุ้น ๆ แฮะ" } } : [],
        });
        var db = new DatabaseAdapter();
        db.InitDatabase("SNSData", JsonRules.Write(rows));
        db.InitDatabase("CharacterData", """[{"pk": "2", "name": "ใบเตย"}]""");
        return db;
    }
}
