/*
 * Checks that CameraView takes one frame from its ICamera per game step, hands out photos that
 * stay as they were, and releases the camera on Close or when the scene ends. The host's camera
 * factory is replaced by one that keeps the FakeCameras it makes, so a test can look at one after
 * the view has let it go. Since the fake brightens by 10 with each frame, the shade read from the
 * sprite tells how many frames were taken.
 */
using SkiaSharp;

namespace Veritale.Tests.Platform.Media;

public sealed class CameraViewTests
{
    /// <summary>A camera that sees a new shade of grey at each frame.</summary>
    sealed class FakeCamera : ICamera
    {
        public int Shade { get; private set; }
        public bool IsDisposed { get; private set; }

        public bool TryTakeFrame(out int width, out int height, out byte[] rgba)
        {
            (width, height, Shade) = (8, 6, Shade + 10);
            // Four bytes a pixel: index 3, 7, 11 and so on is alpha and stays 255, the rest carry
            // the shade.
            rgba = [.. Enumerable.Range(0, 4 * width * height).Select(i => i % 4 == 3 ? (byte)255 : (byte)Shade)];
            return true;
        }

        public void Dispose() => IsDisposed = true;
    }

    static byte ShadeOf(Sprite sprite)
    {
        using var bitmap = SKBitmap.FromImage(sprite.Pixels);
        return bitmap.GetPixel(4, 3).Red;
    }

    [Fact]
    public void An_open_camera_shows_its_newest_picture_each_frame_and_is_let_go_when_closed_or_when_the_scene_ends()
    {
        var scenes = new[] { new SceneDefinition("Camera", () => []), new SceneDefinition("Chat", () => []) };
        using var game = new GameDriver(scenes);
        var cameras = new List<FakeCamera>();
        game.Host.Camera = () =>
        {
            cameras.Add(new FakeCamera());
            return cameras[^1];
        };
        game.Load("Camera");
        var view = game.Show(new CameraView());
        Assert.Null(view.TakePhoto());

        Assert.True(game.Await(view.Open()));
        game.Step(3);
        // Three steps make 3 * 10 = 30, so Open itself must not use up a frame.
        Assert.Equal(30, ShadeOf(view.Sprite!));
        using var photo = view.TakePhoto()!;
        game.Step();
        Assert.Equal(40, ShadeOf(view.Sprite!));
        // The photo keeps 30 while the sprite has moved on to 40.
        Assert.Equal(30, ShadeOf(photo));

        view.Close();
        Assert.True(cameras[0].IsDisposed);
        game.Step();
        Assert.Equal(40, ShadeOf(view.Sprite!));

        Assert.True(game.Await(view.Open()));
        game.Load("Chat");
        Assert.True(cameras[1].IsDisposed);
    }

    [Fact]
    public void Without_a_camera_the_view_stays_empty_and_says_so()
    {
        using var game = new GameDriver();
        var view = game.Show(new CameraView());
        Assert.False(game.Await(view.Open()));
        game.Step();
        Assert.False(view.HasPicture);
        Assert.Null(view.TakePhoto());
        Assert.Contains("No camera could be opened", game.Host.Lines);
    }
}
