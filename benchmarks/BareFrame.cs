using System.Diagnostics;
using SkiaSharp;

namespace Veritale.Benchmarks;

/// <summary>
/// The frame that the other frame budgets are measured against: one full-screen picture with 14 rounded boxes of
/// shaped text, drawn again and again by one renderer.
/// </summary>
static class BareFrame
{
    const int Warmup = 30, Measured = 300;

    static readonly string[] Lines =
    [
        "ข่าวด่วน! น้ำท่วมใหญ่กลางเมืองเมื่อเช้านี้", "ภาพนี้ถ่ายเมื่อสามปีก่อน ไม่ใช่วันนี้", "ลองค้นหาภาพย้อนหลังดูก่อนแชร์",
        "บริษัทนี้ไม่มีชื่อในทะเบียนการค้า", "อย่าโอนเงินให้คนที่ไม่รู้จัก", "คลิปนี้ถูกตัดต่อจากต้นฉบับ",
        "คำแปลในคลิปไม่ตรงกับที่พูดจริง", "ตรวจสอบวันที่ของโพสต์ทุกครั้ง", "แหล่งข่าวนี้น่าเชื่อถือแค่ไหน",
        "ผู้ใหญ่บ้านยืนยันว่าไม่มีเหตุการณ์นี้", "ค้นชื่อผู้โพสต์เพื่อดูประวัติ", "คิวอาร์โค้ดพาไปเว็บปลอม",
        "ส่งต่อเฉพาะข่าวที่ตรวจแล้ว", "ขอบคุณที่ช่วยกันตรวจสอบ",
    ];

    /// <summary>The nodes of the frame, for any scene that wants to show it.</summary>
    public static Node[] Build(Sprite picture)
    {
        var boxes = new Column { Place = Place.Fill(40, 60, 40, 60), Gap = 18 };
        for (var i = 0; i < Lines.Length; i++)
        {
            boxes.Add(new Box
            {
                Color = new Color(0xFFFFFF).WithAlpha(0.9f),
                Radius = 28,
                Grow = 1,
                Children = [new Label(Lines[i], new(40, new Color(0x1F2430), Bold: i == 0)) { Place = Place.Fill(32, 0, 32, 0) }],
            });
        }

        return [new Image { Sprite = picture, Mode = ImageMode.Cover }, boxes];
    }

    /// <summary>A picture of our own: a sky, hills and a sun.</summary>
    public static Sprite Picture()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1080, 1920));
        var canvas = surface.Canvas;
        using var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new(0, 0), new(0, 1920), [new SKColor(0x3A, 0x7B, 0xD5), new SKColor(0xF6, 0xC3, 0x8B)], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(0, 0, 1080, 1920, sky);
        using var sun = new SKPaint { Color = new SKColor(0xFF, 0xE0, 0x8A), IsAntialias = true };
        canvas.DrawCircle(780, 520, 160, sun);
        using var hills = new SKPaint { Color = new SKColor(0x4E, 0x9A, 0x5B), IsAntialias = true };
        using var outline = new SKPathBuilder();
        outline.MoveTo(0, 1500);
        outline.CubicTo(300, 1300, 600, 1650, 1080, 1400);
        outline.LineTo(1080, 1920);
        outline.LineTo(0, 1920);
        outline.Close();
        using var path = outline.Detach();
        canvas.DrawPath(path, hills);
        return new Sprite(surface.Snapshot());
    }

    /// <summary>The milliseconds of each whole frame drawn on a new software canvas of the benchmarks' size.</summary>
    public static List<double> Software()
    {
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        return Measure(surface, () => surface.Flush());
    }

    /// <summary>The milliseconds of each whole frame, and the last of them left on the surface.</summary>
    /// <param name="finish">Waits until the drawing has really been done.</param>
    public static List<double> Measure(SKSurface surface, Action finish)
    {
        using var folder = new DataFolder();
        var host = new HeadlessHost { ScreenSize = new(surface.Canvas.DeviceClipBounds.Width, surface.Canvas.DeviceClipBounds.Height) };
        host.Canvas = surface.Canvas;
        using var picture = Picture();
        using var game = new Game(host, new Settings { DataFolder = folder.Path }, [new("Bare", () => Build(picture))]);
        Scenes.Load("Bare");
        game.RunFrame(1.0 / 60);

        var times = new List<double>();
        for (var frame = 0; frame < Warmup + Measured; frame++)
        {
            game.Redraw();
            var start = Stopwatch.GetTimestamp();
            game.RunFrame(1.0 / 60);
            finish();
            if (frame >= Warmup) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        if (!host.Errors.IsEmpty) throw new InvalidOperationException(string.Join('\n', host.Errors));
        return times;
    }
}

/// <summary>An empty folder for a game's data, removed afterwards.</summary>
sealed class DataFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("veritale-bench-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
