/*
 * Builds the look of the widget page: its colours and styles, its tree of nodes and the pictures
 * it shows. The constructor first makes the three scrolling pages, whose builders also fill the
 * public widget properties, and then sets them under a header and a row of tabs. Small factory
 * methods such as Card, Tile and Setting give the parts one style taken from Look. The labels and
 * sprites kept in fields are shared with the other half of the class, which updates the labels as
 * widgets change and disposes the sprites. Pictures draws those sprites with Skia.
 */
using SkiaSharp;

namespace Veritale.Tests.Platform.Ui;

/// <summary>The palette, type and spacing of the widget page: a light phone app with one accent.</summary>
static class Look
{
    public const float Margin = 40, Radius = 32, Control = 120;

    /// <summary>
    /// Static fields are initialised from top to bottom, so the colours must stay above the text
    /// styles and shadows that use them. A style placed above Ink would silently pick up its
    /// default value.
    /// </summary>
    public static readonly Color Background = new(0xF3F5F9), Card = Color.White, Ink = new(0x1B2230), Muted = new(0x586274);
    public static readonly Color Accent = new(0x3F4FD8), AccentLight = new(0xE4E8FF), Track = new(0xE2E6EE), Field = new(0xF1F3F8);
    public static readonly Color Genuine = new(0x12805C), Fake = new(0xC4320A);

    public static readonly TextStyle Title = new(60, Ink, Bold: true), Heading = new(44, Ink, Bold: true);
    public static readonly TextStyle Body = new(40, Ink), Quiet = new(40, Muted), OnAccent = new(40, Color.White, Bold: true);

    public static readonly Shadow Soft = new(Ink.WithAlpha(0.10f), 36, 10), Lifted = new(Ink.WithAlpha(0.22f), 28, 12);
}

sealed partial class WidgetPage
{
    /// <summary>
    /// Marks which toggles are tabs. The Tabs property finds them by this group, so the switches on
    /// the settings card, which have no group, are left out.
    /// </summary>
    readonly ToggleGroup tabGroup = new();
    readonly Column header;
    readonly PagedView pages;
    readonly Label pressedCount = new("ยังไม่ได้กด · Not yet", Look.Quiet);
    /// <summary>
    /// These texts are rewritten only when a widget changes, so they must match the starting values
    /// in ControlsPage: 0.6 gives 60%, and 0.3 and 0.7 give ages 13 and 17. typedText stays
    /// inactive until something is typed.
    /// </summary>
    readonly Label volumeText = new("60%", Look.Quiet), agesText = new("13–17 ปี", Look.Quiet), typedText = new("", Look.Quiet) { Active = false };
    // Its height follows the captured picture's shape.
    readonly Image capture = new() { Placeholder = Look.Field, Radius = 24, Border = new(Look.Track, 4) };
    /// <summary>
    /// The page owns these sprites. Several images may show the same one, as with landscape, so
    /// they are disposed once in OnDestroy and not by the images.
    /// </summary>
    readonly Sprite landscape = Pictures.Landscape(), disc = Pictures.Disc(1), hole = Pictures.Disc(0.45f);
    readonly Sprite frame = Pictures.Frame(), dots = Pictures.Dots();

    public WidgetPage()
    {
        Name = "WidgetPage";
        // Kept in a field because OnStart captures the screen area given by its bounds.
        header = new Column
        {
            Padding = new(Look.Margin, 48, Look.Margin, 16), Gap = 4,
            Children =
            [
                new Row
                {
                    Gap = 24,
                    Children =
                    [
                        new Box { Size = new(96), Shape = Shape.Circle, Color = Look.Accent, Children = [new Icon("widgets", 56, Color.White)] },
                        new Column { Grow = 1, Children = [new Label("ชุดเครื่องมือ", Look.Title), new Label("Widgets · ทุกชิ้นในหน้าเดียว", Look.Quiet)] },
                        new Button { Size = new(Look.Control), Shape = Shape.Circle, Children = [new Icon("settings", 60, Look.Muted)] },
                    ],
                },
            ],
        };

        // Must be assigned before the tabs are built below: Tab attaches a handler that uses pages
        // and then sets IsOn. The order of the pages must match the numbers passed to Tab.
        pages = new PagedView(Page(ControlsPage()), Page(ListsPage()), Page(PicturesPage())) { Grow = 1 };
        Add(new Column
        {
            Place = Place.Fill(), Color = Look.Background,
            Children =
            [
                header,
                new Row
                {
                    Padding = new(Look.Margin, 8),
                    Children =
                    [
                        new Row
                        {
                            // Padding of 8 on both sides leaves 112 of the 128 for the tabs, which
                            // stretch to that height and share the width equally.
                            Grow = 1, Height = 128, Padding = 8, Align = Align.Stretch, Shape = Shape.Circle, Color = Look.Track,
                            Children = [Tab("ควบคุม", 0), Tab("รายการ", 1), Tab("ภาพ", 2)],
                        },
                    ],
                },
                pages,
            ],
        });
    }

    /// <summary>
    /// These properties are null until ControlsPage and ListsPage run inside the constructor. After
    /// that they are set, so OnCreate can subscribe to them.
    /// </summary>
    public Toggle Notifications { get; private set; } = null!;
    public Slider Volume { get; private set; } = null!;
    public RangeSlider Ages { get; private set; } = null!;
    public Dropdown Category { get; private set; } = null!;
    public TextField Search { get; private set; } = null!;
    public RecyclingList Headlines { get; private set; } = null!;
    public ScrollView Tags { get; private set; } = null!;
    public PagedView Pages => pages;

    /// <summary>
    /// Overwrites the column's place, padding and gap, so values set by the page builders for these
    /// three would be lost.
    /// </summary>
    static ScrollView Page(Column content)
    {
        content.Place = Place.Top();
        content.Padding = new(Look.Margin, 24, Look.Margin, 64);
        content.Gap = 32;
        return new ScrollView(content);
    }

    Column ControlsPage()
    {
        Notifications = Setting("notifications", "การแจ้งเตือน · Alerts", isOn: true);
        Volume = new Slider { Height = 110, KnobSize = 64, Thickness = 14, Color = Look.Accent, KnobColor = Color.White, TrackColor = Look.Track, Value = 0.6f };
        // Low and Value are the two ends of the range, as shares from 0 to 1 that Age turns into
        // years.
        Ages = new RangeSlider
        {
            Height = 110, KnobSize = 64, Thickness = 14, Color = Look.Accent, KnobColor = Color.White, TrackColor = Look.Track, Low = 0.3f, Value = 0.7f,
        };
        Category = new Dropdown(Look.Body)
        {
            Height = Look.Control, Color = Look.Field, Radius = 24,
            Options = ["ทุกหมวด · All", "สุขภาพ · Health", "การเมือง · Politics", "เทคโนโลยี · Technology", "บันเทิง · Entertainment"],
        };
        Search = new TextField(Look.Body) { Height = Look.Control, Color = Look.Field, Radius = 24, Hint = "พิมพ์คำค้น · Type to search" };
        var share = Solid("แชร์ · Share");
        // Solid has already attached Pressed, but a button that is not interactable swallows the
        // tap, so the counter beside it stays put.
        share.Interactable = false;
        pressedCount.Grow = 1;

        // The last slider on the second card serves as a progress bar: it cannot be moved, and its
        // label is fixed text, so 40% and 0.4 must be changed together.
        return new Column
        {
            Children =
            [
                Card("การตั้งค่า · Settings", Notifications, Setting("dark_mode", "โหมดมืด · Dark mode", isOn: false)),
                Card(
                    "ปรับค่า · Adjust",
                    Caption("volume_up", "ระดับเสียง · Volume", volumeText), Volume,
                    Caption("group", "ช่วงอายุ · Ages", agesText), Ages,
                    Caption("download", "ดาวน์โหลด · Download", new Label("40%", Look.Quiet)),
                    new Slider { Height = 24, Thickness = 20, Interactable = false, Color = Look.Genuine, TrackColor = Look.Track, Value = 0.4f }),
                Card("ค้นหาข่าว · Search", Category, Search, typedText),
                Card(
                    "ปุ่ม · Buttons",
                    new Row { Gap = 24, Children = [Solid("ตรวจสอบ · Check"), Outlined("ยกเลิก · Cancel")] },
                    new Row { Gap = 24, Children = [share, pressedCount] }),
            ],
        };
    }

    Column ListsPage()
    {
        // The list stays empty until OnCreate calls Reload. Rows of 150 in a height of 420 show
        // fewer than three at a time, so 100 rows give it plenty to recycle.
        Headlines = new RecyclingList { Height = 420, Source = new HeadlineSource(), Radius = 24, Color = Look.Field, Padding = new(24, 8) };
        // Only sideways scrolling is on, so the strip of chips pans left and right while its own
        // offset ignores vertical drags.
        Tags = new ScrollView(new Row { Place = Place.At(Anchor.Left), Gap = 16, Children = [.. HeadlineSource.Topics.Select(Chip)] })
        {
            Height = Look.Control, Horizontal = true, Vertical = false,
        };
        return new Column
        {
            Children =
            [
                Card("ข่าวล่าสุด · Latest news", Headlines),
                Card("หัวข้อ · Topics", Tags),
            ],
        };
    }

    /// <summary>
    /// The first row shows one 480 by 320 sprite in a square three ways. In a square of 300, the
    /// default mode squeezes it to 300 by 300, Contain fits it at 300 by 200 over the placeholder
    /// colour, and Cover enlarges it to 450 by 300 and crops 75 from each side. In the mask tiles
    /// the sprite's alpha decides where the child picture shows: inside the disc for Alpha, outside
    /// it for InvertedAlpha, so the box colour appears in the hole.
    /// </summary>
    Column PicturesPage() => new()
    {
        Children =
        [
            Card(
                "ภาพ · Pictures",
                TileRow(
                    Tile("ยืดเต็ม", "Simple", new Image { Sprite = landscape, Radius = 24 }),
                    Tile("คงสัดส่วน", "Aspect", new Image { Sprite = landscape, Mode = ImageMode.Contain, Placeholder = Look.Field, Radius = 24 }),
                    Tile("ตัดขอบ", "Cover", new Image { Sprite = landscape, Mode = ImageMode.Cover, Radius = 24 })),
                TileRow(
                    Tile("เก้าช่อง", "Sliced", new Image { Sprite = frame, Mode = ImageMode.Sliced, Slices = 40, Children = [new Icon("image", 96, Look.Accent)] }),
                    Tile("ปูซ้ำ", "Tiled", new Image { Sprite = dots, Mode = ImageMode.Tiled, Radius = 24 }),
                    Tile("เติมวง", "Radial fill", Ring(0.7f))),
                TileRow(
                    Tile("หน้ากาก", "Mask", new Image { Sprite = disc, Mask = Mask.Alpha, Children = [new Image { Sprite = landscape, Mode = ImageMode.Cover }] }),
                    Tile("เจาะรู", "Inverted mask", new Box
                    {
                        Radius = 24, Color = Look.AccentLight,
                        Children = [new Image { Sprite = hole, Mask = Mask.InvertedAlpha, Children = [new Image { Sprite = landscape, Mode = ImageMode.Cover, Radius = 24 }] }],
                    }),
                    Tile("จางทั้งกลุ่ม", "Alpha group", new Box
                    {
                        Alpha = 0.4f, Radius = 24, Color = Look.Accent,
                        Children = [new Column { Justify = Align.Center, Align = Align.Center, Gap = 8, Children = [new Icon("visibility_off", 96, Color.White), new Label("40%", Look.OnAccent)] }],
                    }))),
            Card("จับภาพ · Capture", capture),
        ],
    };

    Toggle Tab(string text, int page)
    {
        var label = new Label(text, Look.Body) { Align = Align.Center };
        // Comes before the label in Children, so it lies behind the text. The with expression
        // keeps the colour of Lifted and changes only blur and drop.
        var mark = new Box { Shape = Shape.Circle, Color = Look.Accent, Shadow = Look.Lifted with { Blur = 16, Drop = 4 } };
        var tab = new Toggle { Group = tabGroup, Grow = 1, Shape = Shape.Circle, Children = [mark, label] };
        tab.Mark = mark;
        // Runs for taps and for swipes, since PageChanged also turns a tab on; after a swipe it
        // asks for the page already reached. Without the test on the flag, the tab being switched
        // off would pull the view back to its own page.
        tab.Changed += on =>
        {
            label.Style = on ? Look.OnAccent : Look.Body;
            if (on) pages.GoTo(page);
        };
        // Set last, when the mark and the handler are in place, so that the first tab can start in
        // its selected style.
        tab.IsOn = page == 0;
        return tab;
    }

    static Column Card(string title, params Node[] body) => new()
    {
        Color = Look.Card, Radius = Look.Radius, Shadow = Look.Soft, Padding = 36, Gap = 28, Children = [new Label(title, Look.Heading), .. body],
    };

    /// <summary>
    /// The caller passes the value label in and may keep it, which is how volumeText and agesText
    /// are updated later. Grow on the text pushes the value to the right edge.
    /// </summary>
    static Row Caption(string icon, string text, Label value) => new()
    {
        Gap = 20, Children = [new Icon(icon, 52, Look.Muted), new Label(text, Look.Body) { Grow = 1 }, value],
    };

    /// <summary>A row of settings that a tap anywhere on it switches.</summary>
    static Toggle Setting(string icon, string text, bool isOn)
    {
        // The whole switched-on look, with a knob of its own at the right. It follows the other
        // knob in the track's children, so while it shows it covers the switched-off look beneath.
        var on = new Box
        {
            Shape = Shape.Circle, Color = Look.Accent,
            Children = [new Box { Place = Place.At(Anchor.Right, -8, 0, 60, 60), Shape = Shape.Circle, Color = Color.White }],
        };
        // A knob of 60 in a track 76 high leaves 8 above and below, the same as the inset from the
        // side. Change these numbers together, here and in the box above.
        var knob = new Box { Place = Place.At(Anchor.Left, 8, 0, 60, 60), Shape = Shape.Circle, Color = Color.White, Shadow = new(Look.Ink.WithAlpha(0.2f), 8, 2) };
        var toggle = new Toggle
        {
            Height = Look.Control, Radius = 24, IsOn = isOn,
            Children =
            [
                new Row
                {
                    Gap = 24,
                    Children =
                    [
                        new Box { Size = new(88), Radius = 24, Color = Look.AccentLight, Children = [new Icon(icon, 56, Look.Accent)] },
                        new Label(text, Look.Body) { Grow = 1 },
                        new Box { Width = 132, Height = 76, Shape = Shape.Circle, Color = Look.Track, Children = [knob, on] },
                    ],
                },
            ],
        };
        toggle.Mark = on;
        return toggle;
    }

    /// <summary>
    /// Not static, because the click handler belongs to this page: the buttons made here and in
    /// Outlined raise the same counter.
    /// </summary>
    Button Solid(string text) => new()
    {
        Grow = 1, Height = Look.Control, Shape = Shape.Circle, Color = Look.Accent, Shadow = Look.Lifted with { Color = Look.Accent.WithAlpha(0.3f) },
        Children = [new Label(text, Look.OnAccent) { Align = Align.Center }], OnClick = Pressed,
    };

    /// <summary>
    /// OnAccent is white and would vanish on the white button, so its colour is replaced while size
    /// and weight stay.
    /// </summary>
    Button Outlined(string text) => new()
    {
        Grow = 1, Height = Look.Control, Shape = Shape.Circle, Color = Color.White, Border = new(Look.Accent, 4),
        Children = [new Label(text, Look.OnAccent.In(Look.Accent)) { Align = Align.Center }], OnClick = Pressed,
    };

    /// <summary>
    /// The inner row supplies the 36 of space on either side of the text, so a chip is as wide as
    /// its topic needs.
    /// </summary>
    static Button Chip(string topic) => new()
    {
        Height = 100, Shape = Shape.Circle, Color = Look.AccentLight,
        Children = [new Row { Padding = new(36, 0), Children = [new Label("#" + topic, Look.Body.In(Look.Accent))] }],
    };

    /// <summary>
    /// Aligning at the start keeps the pictures level even if one caption takes more lines than its
    /// neighbours.
    /// </summary>
    static Row TileRow(params Node[] tiles) => new() { Gap = 24, Align = Align.Start, Children = tiles };

    static Column Tile(string thai, string english, Node picture) => new()
    {
        Grow = 1, Gap = 12,
        Children = [new Square { Children = [picture] }, new Label($"{thai}\n{english}", Look.Quiet) { Align = Align.Center }],
    };

    /// <summary>
    /// Paints a ring from stacked discs: the track, the filled wedge, then a white disc inset by 28
    /// that leaves only a rim of both. An amount of 0.7 fills 70% clockwise and prints 70%. The
    /// centre looks empty only on a white card, so another background needs another colour here.
    /// </summary>
    static Node Ring(float amount) => new()
    {
        Children =
        [
            new Box { Shape = Shape.Circle, Color = Look.Track },
            new Box { Shape = Shape.Circle, Color = Look.Accent, FillAmount = amount, FillMethod = FillMethod.Clockwise },
            new Box { Place = Place.Fill(28, 28, 28, 28), Shape = Shape.Circle, Color = Color.White },
            new Label($"{amount * 100:0}%", Look.Heading) { Align = Align.Center },
        ],
    };
}

/// <summary>The page's pictures, drawn in code.</summary>
static class Pictures
{
    public static Sprite Landscape() => Sprite.Render(new(480, 320), canvas =>
    {
        using var sky = SKShader.CreateLinearGradient(new(0, 0), new(0, 320), [new SKColor(0x6E, 0xA8, 0xF5), new SKColor(0xD9, 0xEA, 0xFF)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = sky, IsAntialias = true };
        canvas.DrawRect(0, 0, 480, 320, paint);
        // While a shader is set it supplies the paint's colour, so without this line the sun and
        // the hills would be drawn in the sky's gradient.
        paint.Shader = null;
        paint.Color = new SKColor(0xFF, 0xC9, 0x4A);
        canvas.DrawCircle(350, 100, 46, paint);
        // The paler hill is drawn first so that the darker one overlaps it and seems nearer.
        Hill(canvas, paint, new SKColor(0x7C, 0xC4, 0x7A), 200, 150);
        Hill(canvas, paint, new SKColor(0x3C, 0x9A, 0x5F), 250, 260);
    });

    /// <summary>A white disc that fills <paramref name="share"/> of a clear square.</summary>
    public static Sprite Disc(float share) => Sprite.Render(new(200, 200), canvas =>
        canvas.DrawCircle(100, 100, 100 * share, new SKPaint { Color = SKColors.White, IsAntialias = true }));

    /// <summary>A rounded frame with corner studs, to be sliced 40 pixels in.</summary>
    public static Sprite Frame() => Sprite.Render(new(120, 120), canvas =>
    {
        using var paint = new SKPaint { Color = new SKColor(0xE4, 0xE8, 0xFF), IsAntialias = true };
        canvas.DrawRoundRect(4, 4, 112, 112, 30, 30, paint);
        (paint.Color, paint.IsStroke, paint.StrokeWidth) = (new SKColor(0x3F, 0x4F, 0xD8), true, 8);
        // The stroke of 8 is centred on an outline 4 from the edge, so it covers 0 to 8 and just
        // fits the image.
        canvas.DrawRoundRect(4, 4, 112, 112, 30, 30, paint);
        paint.IsStroke = false;
        // The studs end at 22 + 6 = 28 and the rounded corners at 4 + 30 = 34. Both lie within the
        // 40-pixel slices, so stretching the middle leaves them undistorted.
        foreach (var (x, y) in new[] { (22f, 22f), (98f, 22f), (22f, 98f), (98f, 98f) }) canvas.DrawCircle(x, y, 6, paint);
    });

    /// <summary>
    /// Both dots lie wholly inside the 40 by 40 square, from 4 to 16 and from 24 to 36, so no dot
    /// is cut where copies meet and the repeats form a staggered pattern.
    /// </summary>
    public static Sprite Dots() => Sprite.Render(new(40, 40), canvas =>
    {
        canvas.Clear(new SKColor(0xFF, 0xF4, 0xE0));
        using var paint = new SKPaint { Color = new SKColor(0xF0, 0x8A, 0x24), IsAntialias = true };
        canvas.DrawCircle(10, 10, 6, paint);
        canvas.DrawCircle(30, 30, 6, paint);
    });

    /// <summary>
    /// Fills the area under a curve down to the bottom edge at 320. The control point at (peakX,
    /// top − 60) only pulls the curve towards it: with top 200 and peakX 150 the crest is near
    /// (208, 187). The paint is left in the hill's colour, so the caller must set it again before
    /// drawing anything else.
    /// </summary>
    static void Hill(SKCanvas canvas, SKPaint paint, SKColor color, float top, float peakX)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(0, 320);
        builder.LineTo(0, top + 40);
        builder.QuadTo(peakX, top - 60, 480, top + 30);
        builder.LineTo(480, 320);
        builder.Close();
        using var path = builder.Detach();
        paint.Color = color;
        canvas.DrawPath(path, paint);
    }
}

/// <summary>A tile's frame: as tall as it is wide, whatever the width of the window.</summary>
sealed class Square : Node
{
    protected override float MeasureHeight(float atWidth) => atWidth;
}
