/*
 * Checks single widgets on a headless game: each test starts its own driver, shows the widgets it
 * needs, works them by input or by code, and compares values, the events heard or pixels. The
 * pixel tests capture a rectangle of the screen as a sprite and read it back through PixelOf.
 * Places and capture rectangles measure y upwards from the bottom left, while pixels count down
 * from the top, so a pixel's y has to be flipped to find its place on the screen.
 */
using SkiaSharp;

namespace Veritale.Tests.Platform.Ui;

public sealed class WidgetTests
{
    static readonly TextStyle Body = new(40, Color.Black);

    [Fact]
    public void In_a_toggle_group_a_tap_switches_the_old_choice_off_and_the_new_one_on()
    {
        using var game = new GameDriver();
        var group = new ToggleGroup();
        var heard = new List<string>();
        Toggle Choice(string name)
        {
            var toggle = new Toggle { Name = name, Group = group, Height = 120, Color = Color.White };
            toggle.Changed += on => heard.Add($"{name} {(on ? "on" : "off")}");
            return toggle;
        }

        var (a, b) = (Choice("a"), Choice("b"));
        game.Show(new Column { Place = Place.Top(), Children = [a, b] });
        // Setting a by code raises its event as a tap would. The first tap on b then switches a
        // off before b goes on. The second tap leaves b on, since a tap cannot empty the group,
        // and switching off a, which is already off, raises nothing.
        a.IsOn = true;
        game.Tap(b);
        game.Tap(b);
        a.IsOn = false;

        Assert.Equal(["a on", "a off", "b on"], heard);
        Assert.Same(b, group.Selected);
    }

    [Fact]
    public void A_lone_toggle_flips_and_shows_its_mark_only_while_on()
    {
        using var game = new GameDriver();
        var mark = new Icon("check", 60, Color.Black);
        var toggle = game.Show(new Toggle { Place = Place.Center(120, 120), Children = [mark] });
        // Giving the toggle its mark is enough to hide it while the toggle is off, as the first
        // assertion shows before any tap.
        toggle.Mark = mark;
        var heard = new List<bool>();
        toggle.Changed += heard.Add;

        Assert.False(mark.Active);
        game.Tap(toggle);
        Assert.True(mark.Active);
        // The toggle is already on, so this raises no event. The next tap turns it off, which
        // leaves just true and false in the list.
        toggle.IsOn = true;
        game.Tap(toggle);
        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void A_range_keeps_its_low_end_below_its_high_end_whoever_moves_them()
    {
        using var game = new GameDriver();
        var range = game.Show(new RangeSlider { Place = Place.Center(1000), KnobSize = 100, Low = 0.2f, Value = 0.6f });
        var heard = new List<(float, float)>();
        range.RangeChanged += (low, high) => heard.Add((low, high));

        // Each end stops at the other instead of pushing it: Low asks for 0.9 and stops at 0.6,
        // then Value asks for 0.1 and is held at 0.6 by Low.
        range.Low = 0.9f;
        range.Value = 0.1f;
        Assert.Equal((0.6f, 0.6f), (range.Low, range.Value));
        range.Low = 0.2f;

        // The slider starts at 40 and its knobs travel 900 units from 50 units in. Knobs at one place part the way they are pulled.
        game.Drag(new Vector2(90 + 180, 960), new Vector2(90 + 900, 960));
        Assert.Equal(0.6f, range.Low, 2);
        // Both knobs now lie at 540 / 900 = 0.6. Pulling left has to pick the low one, which ends
        // at 90 / 900 = 0.1 while the high one stays.
        game.Drag(new Vector2(90 + 540, 960), new Vector2(90 + 90, 960));
        Assert.Equal(0.1f, range.Low, 2);
        Assert.Equal(0.6f, range.Value, 2);
        Assert.Equal((0.6f, 0.6f), heard[0]);
        Assert.Equal((0.1f, 0.6f), heard[^1]);
    }

    [Fact]
    public void A_display_only_slider_moves_only_by_code()
    {
        using var game = new GameDriver();
        var bar = game.Show(new Slider { Place = Place.Center(800), Interactable = false, Value = 0.3f });

        // Neither a drag nor a tap at nine tenths of the bar's width may move it.
        game.Drag(bar, new Vector2(300, 0));
        game.TapAt(bar.Bounds.At(new(0.9f, 0.5f)));
        Assert.Equal(0.3f, bar.Value);
        // Code can still set the value, and it is clamped to the upper end of the range, 1.
        bar.Value = 2;
        Assert.Equal(1, bar.Value);
    }

    [Fact]
    public void A_text_field_focused_by_code_takes_typed_Thai_and_loses_marks_one_at_a_time()
    {
        using var game = new GameDriver();
        var field = game.Show(new TextField(Body) { Place = Place.Center(800, 120), Hint = "พิมพ์ชื่อ" });
        var heard = new List<string>();
        field.Changed += heard.Add;

        // Without focus the typed text goes nowhere: it is not kept for the field that takes focus
        // later.
        game.Type("ไม่ได้ยิน");
        Assert.Equal("", field.Text);
        field.Focus();
        Assert.True(game.Host.TakesText);
        game.Type("สวัสดี");
        game.Type("ครับ");
        // The first Backspace removes the last consonant, the second only the vowel mark above the
        // one before it. Two steps left then put the caret before the remaining two consonants,
        // where the next letter goes in.
        game.Hit(Key.Backspace);
        game.Hit(Key.Backspace);
        game.Hit(Key.Left);
        game.Hit(Key.Left);
        game.Type("ฮ");
        game.Hit(Key.Enter);

        Assert.Equal("สวัสดีฮคร", field.Text);
        Assert.False(field.HasFocus);
        Assert.False(game.Host.TakesText);
        // Each call to Type raises one event with the whole text, however many letters it brings.
        // Moving the caret and pressing Enter raise none.
        Assert.Equal(["สวัสดี", "สวัสดีครับ", "สวัสดีครั", "สวัสดีคร", "สวัสดีฮคร"], heard);
    }

    [Fact]
    public void A_drop_down_lists_its_options_and_keeps_the_one_picked()
    {
        using var game = new GameDriver();
        var picked = new List<int>();
        var menu = game.Show(new Dropdown(Body) { Place = Place.Center(600, 120), Options = ["ข่าวจริง", "ข่าวปลอม", "ไม่แน่ใจ"] });
        menu.Changed += picked.Add;

        game.Tap(menu);
        game.Tap("ไม่แน่ใจ");
        Assert.Equal("ไม่แน่ใจ", menu.Selected);
        game.Tap(menu);
        // The menu is 600 wide in the middle of a 1080 wide screen, so x = 1000 lies beside it. A
        // tap there closes the list and picks nothing, so index 2 stays the only event.
        game.TapAt(new(1000, 100));
        Assert.False(game.Sees("ข่าวปลอม"));
        Assert.Equal([2], picked);
    }

    [Fact]
    public void A_captured_rectangle_holds_what_the_screen_shows_there()
    {
        using var game = new GameDriver();
        game.Show(new Box { Place = Place.At(Anchor.BottomLeft, 100, 100, 200, 100), Color = new Color(0xFF0000) });

        // At half a pixel per unit, 300 by 200 units become 150 by 100 pixels. The box starts 50
        // units inside the rectangle, so it covers pixels 25 to 125 across and 25 to 75 down; the
        // two black samples lie outside that.
        using var picture = Sprite.Capture(new Rect(50, 50, 300, 200), pixelsPerUnit: 0.5f);
        Assert.Equal(new Vector2(150, 100), picture.Size);
        Assert.Equal(SKColors.Red, PixelOf(picture, 75, 50));
        Assert.Equal(SKColors.Black, PixelOf(picture, 10, 10));
        Assert.Equal(SKColors.Black, PixelOf(picture, 140, 30));
    }

    [Fact]
    public void A_group_fades_everything_below_it()
    {
        using var game = new GameDriver();
        var inner = new Box { Place = Place.Fill(), Color = Color.White, Alpha = 0.5f };
        var group = game.Show(new Node { Place = Place.At(Anchor.BottomLeft, 0, 0, 100, 100), Alpha = 0.5f, Children = [inner] });

        // The alphas multiply: 0.5 × 0.5 × 255 is about 64 for white over black. With the inner
        // box opaque, only the group's half is left, about 128.
        Assert.InRange(GreyOf(group), 60, 68);
        inner.Alpha = 1;
        Assert.InRange(GreyOf(group), 125, 130);
    }

    [Fact]
    public void A_mask_shows_its_children_through_its_picture_and_not_at_all_once_its_picture_is_disabled()
    {
        using var game = new GameDriver();
        using var disc = Sprite.Render(new(100, 100), canvas => canvas.DrawCircle(50, 50, 50, new SKPaint { Color = SKColors.White }));
        var mask = game.Show(new Image
        {
            Sprite = disc, Mask = Mask.Alpha, Place = Place.At(Anchor.BottomLeft, 0, 0, 200, 200),
            Children = [new Box { Place = Place.Fill(), Color = new Color(0xFF0000) }],
        });

        // Gives the centre, which is inside the disc, and a point near the corner, which is
        // outside it.
        SKColor[] Look()
        {
            using var picture = Sprite.Capture(mask.Bounds);
            return [PixelOf(picture, 100, 100), PixelOf(picture, 5, 5)];
        }

        Assert.Equal([SKColors.Red, SKColors.Black], Look());
        mask.Mask = Mask.InvertedAlpha;
        // The centre turns black, not white, so the masking picture itself is not drawn.
        Assert.Equal([SKColors.Black, SKColors.Red], Look());
        // Disabling the image ends the masking but keeps the child, which then fills the whole
        // square.
        mask.Enabled = false;
        Assert.Equal([SKColors.Red, SKColors.Red], Look());
    }

    [Fact]
    public void A_picture_shown_smaller_than_itself_takes_a_new_tint_and_a_new_place_at_once()
    {
        using var game = new GameDriver();
        using var white = Sprite.Render(new(200, 200), canvas => canvas.Clear(SKColors.White));
        var image = game.Show(new Image { Sprite = white, Color = new Color(0xFF0000), Place = Place.At(Anchor.BottomLeft, 0, 0, 100, 100) });
        SKColor At(int x, int y)
        {
            using var picture = Sprite.Capture(new Rect(0, 0, 300, 300));
            return PixelOf(picture, x, y);
        }

        // Row 250 of 300 is 50 units above the bottom, the middle of the picture. After the move,
        // pixel (200, 100) stands for the point (200, 200).
        Assert.Equal(SKColors.Red, At(50, 250));
        image.Color = Color.White;
        Assert.Equal(SKColors.White, At(50, 250));
        image.Position = new(150, 150);
        Assert.Equal([SKColors.Black, SKColors.White], [At(50, 250), At(200, 100)]);
    }

    [Fact]
    public void A_covering_picture_shows_only_within_its_node()
    {
        using var game = new GameDriver();
        using var wide = Sprite.Render(new(200, 100), canvas => canvas.Clear(SKColors.White));
        var image = game.Show(new Image { Sprite = wide, Mode = ImageMode.Cover, Place = Place.At(Anchor.BottomLeft, 200, 200, 100, 100) });
        var bounds = image.Bounds;
        // Covering a 100 unit square doubles the picture's width to 200, which would spill 50
        // units over each side. The capture adds 60 on each side, so the node covers pixels 60 to
        // 160, and the samples at 30 and 190 fall where the spill would show.
        using var picture = Sprite.Capture(new Rect(bounds.Min - new Vector2(60, 0), bounds.Size + new Vector2(120, 0)));
        var middle = (int)bounds.Size.Y / 2;
        Assert.Equal([SKColors.Black, SKColors.White, SKColors.Black], [PixelOf(picture, 30, middle), PixelOf(picture, 110, middle), PixelOf(picture, 190, middle)]);
    }

    [Fact]
    public void A_shadow_follows_its_box_when_the_box_grows()
    {
        using var game = new GameDriver();
        game.Show(new Box { Color = Color.White, Place = Place.Fill() });
        var box = game.Show(new Box
        {
            Color = Color.White, Shadow = new(Color.Black, 10, 20), Place = Place.At(Anchor.BottomLeft, 100, 300, 100, 100),
        });
        // Row 310 of 600 is 290 units up, 10 below the box's lower edge. The first sample is under
        // the box at its first size, the second 50 units to the right of it. On the white
        // background, a low red value means shadow.
        byte[] UnderTheBox()
        {
            using var picture = Sprite.Capture(new Rect(0, 0, 400, 600));
            return [PixelOf(picture, 150, 310).Red, PixelOf(picture, 250, 310).Red];
        }

        Assert.Equal([true, false], UnderTheBox().Select(red => red < 60));
        box.Size = new(200, 100);
        Assert.Equal([true, true], UnderTheBox().Select(red => red < 60));
    }

    [Fact]
    public void Outlines_and_icons_drawn_again_look_as_they_did_at_first_and_show_each_change_at_once()
    {
        using var game = new GameDriver();
        var box = game.Show(new Box
        {
            Color = new Color(0xFF0000), Radius = 20, Border = new(new Color(0x0000FF), 6), Place = Place.At(Anchor.BottomLeft, 10, 10, 120, 80),
        });
        var icon = game.Show(new Icon("favorite", 60, new Color(0x00FF00)) { Filled = true, Place = Place.At(Anchor.BottomLeft, 180, 10, 60, 60) });
        SKBitmap Look()
        {
            using var picture = Sprite.Capture(new Rect(0, 0, 240, 100));
            // The bitmap is made from the sprite's pixels before the sprite is disposed; the
            // caller disposes the bitmap.
            return SKBitmap.FromImage(picture.Pixels!);
        }

        // Shown often enough to be drawn from whatever the widgets keep of their last drawing.
        using var first = Look();
        for (var time = 0; time < 3; time++)
        {
            using var again = Look();
            Assert.True(first.Pixels.Zip(again.Pixels).All(pair => Near(pair.First, pair.Second, 2)), "drawn again, the picture changed");
        }

        (Action Change, int X, int Y, SKColor Shows)[] changes =
        [
            (() => box.Color = new Color(0x00FF00), 70, 50, SKColors.Lime),
            (() => box.Border = new(Color.White, 6), 12, 50, SKColors.White),
            (() => box.Radius = 0, 11, 11, SKColors.White),
            (() => box.Size = new(160, 80), 150, 50, SKColors.Lime),
            (() => box.Alpha = 0.5f, 70, 50, new SKColor(0, 0x80, 0)),
            (() => icon.Color = new Color(0xFF0000), 210, 50, SKColors.Red),
        ];
        foreach (var (change, x, y, shows) in changes)
        {
            change();
            // The second look catches a change that shows once and is then lost to an older kept
            // drawing.
            for (var time = 0; time < 2; time++)
            {
                using var look = Look();
                Assert.True(Near(look.GetPixel(x, y), shows, 2), $"{look.GetPixel(x, y)} at ({x}, {y}), not {shows}");
            }
        }
    }

    /// <summary>
    /// Compares red, green and blue each on its own, with the tolerance included, and ignores
    /// alpha.
    /// </summary>
    static bool Near(SKColor a, SKColor b, int tolerance) =>
        Math.Abs(a.Red - b.Red) <= tolerance && Math.Abs(a.Green - b.Green) <= tolerance && Math.Abs(a.Blue - b.Blue) <= tolerance;

    /// <summary>
    /// Expects a node at least 51 units wide and high, as it reads pixel (50, 50) of its bounds.
    /// Green stands for the grey level, since the widgets measured are white on black.
    /// </summary>
    static byte GreyOf(Node node)
    {
        using var picture = Sprite.Capture(node.Bounds);
        return PixelOf(picture, 50, 50).Green;
    }

    /// <summary>
    /// Counts x and y in pixels from the top left of the picture, not in screen units, so the scale
    /// of the capture matters too.
    /// </summary>
    static SKColor PixelOf(Sprite picture, int x, int y)
    {
        using var bitmap = SKBitmap.FromImage(picture.Pixels!);
        return bitmap.GetPixel(x, y);
    }
}
