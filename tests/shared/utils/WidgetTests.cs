/*
 * Shows small interface widgets in a driven game and checks their size, position, colour or pixels
 * after a set number of frames. Each test makes its own GameDriver, adds a widget with Show, and
 * moves time on with Step or Wait, because layout and animation advance by frames. The waits are
 * chosen to fall before, within or after an animation, so a change to a widget's timing can break
 * a test whose end state is still right.
 */
using SkiaSharp;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Shared.Utils;

public class WidgetTests
{
    static Sprite Picture(int width, int height, SKColor color)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color);
        return new Sprite(SKImage.FromBitmap(bitmap));
    }

    /// <summary>
    /// Both ways keep the picture's shape. Fitting takes the smaller of the two frame ratios and
    /// filling the larger: 400 by 100 in a 200 by 200 frame has ratios 0.5 and 2, which give 200 by
    /// 50 or 800 by 200.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 200, 100, true, 100, 100)]
    [InlineData(100, 100, 200, 100, false, 200, 200)]
    [InlineData(400, 100, 200, 200, true, 200, 50)]
    [InlineData(400, 100, 200, 200, false, 800, 200)]
    public void A_picture_fits_inside_or_covers_its_frame(int width, int height, float frameWidth, float frameHeight, bool fits, float w, float h)
    {
        using var game = new GameDriver();
        var image = new Image { Sprite = Picture(width, height, SKColors.Red), Place = Place.Center(10, 10) };
        game.Show(new Node { Place = Place.Center(frameWidth, frameHeight), Children = [image] });

        if (fits) image.FitInsideParent();
        else image.FillInsideParent();
        Assert.Equal(new Vector2(w, h), image.Size);
        Assert.Equal(Anchor.Center, image.AnchorMin);
    }

    [Fact]
    public void An_image_without_a_picture_is_left_as_it_is()
    {
        using var game = new GameDriver();
        var image = new Image { Place = Place.Center(10, 10) };
        game.Show(new Node { Place = Place.Center(200, 100), Children = [image] });

        // Without a sprite there is no shape to keep, so the call logs a line and leaves the 10 by
        // 10 size.
        image.FitInsideParent();
        Assert.Equal(new Vector2(10, 10), image.Size);
        Assert.Contains("No sprite found", game.Host.Lines);
    }

    [Fact]
    public void A_switch_runs_its_action_on_a_tap_and_slides_only_when_told()
    {
        using var game = new GameDriver();
        var toggle = game.Show(new ToggleSwitch(new Color(0x2BB58A)));
        var taps = 0;
        toggle.SetAction(() => taps++);
        // Knob and labels are found by their order in the tree: the last box is the knob, the
        // first label is the on text and the last label the off text. Reordering the switch's
        // children breaks this test.
        var knob = toggle.Descendants().OfType<Box>().Last();
        var rest = knob.Position;

        // A tap runs the action and leaves the knob at rest. Moving it is up to the caller,
        // through SetStatus.
        game.Tap("toggleSwitch");
        game.Wait(0.3);
        Assert.Equal(1, taps);
        Assert.Equal(rest, knob.Position);
        var (onText, offText) = (toggle.Descendants().OfType<Label>().First(), toggle.Descendants().OfType<Label>().Last());
        Assert.True(game.Sees(offText));
        Assert.False(game.Sees(onText));

        toggle.SetStatus(true);
        game.Wait(0.1);
        // Repeating the status in mid-slide must not stop the knob from arriving: 0.2 s after the
        // first call it is still short of 55, and 0.15 s later it is there.
        toggle.SetStatus(true);
        game.Wait(0.1);
        Assert.NotEqual(new Vector2(55, 0), knob.Position);
        game.Wait(0.15);
        Assert.Equal(new Vector2(55, 0), knob.Position);
        Assert.True(game.Sees(onText));
        Assert.False(game.Sees(offText));
        game.SavePicture("shared/toggle-switch-on");
    }

    [Fact]
    public void A_layer_scales_by_width_on_a_phone_and_by_height_once_the_screen_is_wide()
    {
        using var game = new GameDriver();
        game.Host.ScreenSize = new(1080, 1920);
        var layer = game.Show(new CanvasScalerSwitcher { ReferenceSize = new(720, 1280) });
        game.Step();
        Assert.Equal(0, layer.Match);
        Assert.Equal(1080 / 720f, layer.Scale.X, 3);

        game.Host.ScreenSize = new(1920, 1080);
        game.Step();
        Assert.Equal(1, layer.Match);
        // The scale is checked one frame after the match has changed to 1. It is then the parent's
        // height over 1280, which keeps the layer 1280 units high.
        game.Step();
        Assert.Equal(layer.Parent!.Height / 1280, layer.Scale.X, 3);
        Assert.Equal(1280, layer.Height, 1);
    }

    [Fact]
    public void A_delayed_label_fades_out_and_back_a_second_after_it_shows()
    {
        using var game = new GameDriver();
        var ink = new Color(0x3A4CF0);
        var label = game.Show(new DelayTextFade { Text = "แตะเพื่อเริ่ม", Style = new TextStyle(48, ink) });

        game.Wait(0.95);
        Assert.Equal(ink, label.Color);
        // Thirty frames of 1/60 s cover 0.95 s to 1.45 s. The lowest alpha is gathered frame by
        // frame, since the label is back to full colour by the end.
        var faintest = 1f;
        for (var frame = 0; frame < 30; frame++)
        {
            game.Step();
            faintest = Math.Min(faintest, label.Color.A);
        }

        Assert.True(faintest < 0.1f);
        Assert.Equal(ink, label.Color);

        // Switching off, on and off again between two frames must not leave a fade behind that
        // changes the hidden label's colour.
        label.Active = false;
        label.Active = true;
        label.Active = false;
        game.Wait(1.3);
        Assert.Equal(ink, label.Color);
    }

    [Fact]
    public void Rolling_letters_rise_one_after_another_with_their_marks_and_settle_again()
    {
        using var game = new GameDriver();
        var label = game.Show(new RollingTextFade { Text = "ที่นี่ไทย", Style = new TextStyle(60, Color.Black) });
        float Height(int character) => label.OffsetOf(character).Y;

        // Five letters, ที่ นี่ ไ ท ย, each 0.02 s up and 0.02 s down; a frame is 1/60 s.
        game.Step(3);
        // After 3 frames, 0.05 s, two letters are up. Characters 0 to 5 are those two letters with
        // their marks, so a mark has to rise with its letter; character 8, the last, has not
        // started.
        Assert.Equal([30, 30, 30, 30, 30, 30], Enumerable.Range(0, 6).Select(i => Math.Round(Height(i))));
        Assert.Equal(0, Height(8));
        game.Step(2);
        Assert.All(Enumerable.Range(0, 8), i => Assert.Equal(30, Height(i), 1));
        // At 7 frames, 0.117 s, all five letters have risen by 0.1 s and the first is sinking. Six
        // frames later, at 0.217 s, the 0.2 s round is over and it rises again.
        game.Step(2);
        Assert.True(Height(0) < 29);
        Assert.Equal(30, Height(8), 1);
        game.Step(6);
        Assert.True(Height(0) > 1);
    }

    [Fact]
    public void An_inverted_mask_cuts_a_hole_in_what_lies_inside_it()
    {
        using var game = new GameDriver();
        game.Host.ScreenSize = new(108, 192);
        var veil = new Box { Color = new Color(0xFF0000) };
        game.Show(new UIInvertMask { Sprite = Picture(4, 4, SKColors.White), Place = Place.Center(400, 400), Children = [veil] });
        // Negative margins stretch the veil beyond its parent mask, so there is red to see outside
        // the hole.
        veil.Place = Place.Fill(-500, -800, -500, -800);
        game.Step();

        using var picture = game.Picture();
        // The middle of the screen shows the black ground through the hole. The pixel 26 rows
        // above it is red again, so the hole ends before that.
        Assert.Equal(SKColors.Black, picture.GetPixel(54, 96));
        Assert.Equal(SKColors.Red, picture.GetPixel(2, 2));
        Assert.Equal(SKColors.Red, picture.GetPixel(54, 70));
    }
}
