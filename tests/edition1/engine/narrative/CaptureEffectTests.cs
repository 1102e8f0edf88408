/*
 * Plays CaptureEffect, a white flash that covers the screen, shrinks into a slot and fades into a
 * picture. The constructor stores two pictures, shows an ImageService to supply them, then takes
 * the effect from the pool and sets it up with a picture's pk. Setup has to come before Play,
 * whose task completes when the animation ends. The tests step the game and read the effect's
 * parts by node name.
 */
using Veritale.Scripts.Manager;
using Veritale.Scripts.Narrative.Effect;
using Veritale.Scripts.Utils;
using Veritale.Tests.Edition1.Engine.Manager;

namespace Veritale.Tests.Edition1.Engine.Narrative;

public sealed class CaptureEffectTests : IDisposable
{
    readonly GameDriver game = new();
    readonly CaptureEffect effect;

    public CaptureEffectTests()
    {
        // Setup looks pictures up by pk, not by name: "123" gives the flood picture and "wide" the
        // registry.
        ServiceContent.Store(images: """[{"pk": "123", "name": "flood", "filepath": "img/flood.png"}, {"pk": "wide", "name": "registry", "filepath": "img/wide.png"}]""");
        SaveLoad.Save("img/flood.png", ServiceContent.Png(new Color(0x2BB58A), 300, 400), SaveLoad.DefaultTag);
        SaveLoad.Save("img/wide.png", ServiceContent.Png(new Color(0xFDECEA), 900, 500), SaveLoad.DefaultTag);
        game.Show(new Node { Children = [new Box { Color = new Color(0xF4F5F9) }, new ImageService()] });
        effect = Pool.Take<CaptureEffect>(game.Root);
        effect.Setup("123");
    }

    Box Flash => Part<Box>("whiteImage");
    Image Target => Part<Image>("targetImage");
    Node Slot => Part<Node>("zoomToImage");

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_flash_holds_shrinks_into_the_slot_pauses_and_fades_into_the_picture()
    {
        var playing = effect.Play();
        var screen = game.Root.Bounds;
        // The flash reaches 50 units past the screen on each side.
        var covering = Rect.FromCorners(screen.Min - new Vector2(50), screen.Max + new Vector2(50));

        // Moments after the call, and what shows at each: held, shrinking, in the slot, fading, done.
        var frame = 0;
        // Takes a time since the call and steps only the frames still missing, at 60 a second:
        // At(0.3) after At(0.1) steps 18 - 6 = 12. Times must therefore rise from call to call.
        void At(double seconds)
        {
            var target = (int)Math.Round(seconds * 60);
            game.Step(target - frame);
            frame = target;
        }

        At(0.1);
        Assert.Equal((covering, 1f, 0f), (Flash.Bounds, Flash.Color.A, Target.Color.A));
        Assert.NotNull(Target.Sprite);
        At(0.3);
        Assert.True(Flash.Bounds.Width < covering.Width && Flash.Bounds.Width > Slot.Bounds.Width);
        At(0.5);
        Assert.True(Near(Slot.Bounds, Flash.Bounds) && Flash.Color.A == 1 && Target.Color.A == 0);
        game.SavePicture("edition1/capture-effect-slot");
        At(0.7);
        Assert.True(Flash.Color.A is > 0 and < 1 && Target.Color.A is > 0 and < 1);
        // 0.78 seconds rounds to frame 47 and 0.82 to frame 49, so the task has to complete in one
        // of the two frames between these checks.
        At(0.78);
        Assert.False(playing.IsCompleted);
        At(0.82);
        Assert.True(playing.IsCompletedSuccessfully);
        Assert.Equal((0f, 1f), (Flash.Color.A, Target.Color.A));
        game.SavePicture("edition1/capture-effect-done");
    }

    [Fact]
    public void A_second_play_of_the_pooled_effect_covers_the_screen_again_and_a_missing_picture_leaves_the_slot_empty()
    {
        var first = effect.Play();
        game.WaitUntil(() => first.IsCompleted);
        // Clear gives the effect back to the pool. Without it the next Take could not return the
        // same object.
        effect.Clear();
        var again = Pool.Take<CaptureEffect>(game.Root);
        Assert.Same(effect, again);

        game.AllowsErrors = true;
        again.Setup("404");
        var playing = again.Play();
        game.Wait(0.1);
        // The first play left the flash small and transparent, so this proves that a new play
        // restores its size and colour.
        Assert.True(Flash.Bounds.Width > game.Root.Width && Flash.Color.A == 1);
        Assert.Null(Target.Sprite);
        game.WaitUntil(() => playing.IsCompleted);
        Assert.Equal(0, Flash.Color.A);
    }

    /// <summary>
    /// Hidden parts are included because some are not visible at every moment. Single throws if a
    /// name is missing or occurs twice.
    /// </summary>
    T Part<T>(string name) where T : Node => effect.Descendants(includeHidden: true).OfType<T>().Single(node => node.Name == name);

    static bool Near(Rect one, Rect other) => Vector2.Distance(one.Min, other.Min) < 1 && Vector2.Distance(one.Max, other.Max) < 1;

    /// <summary>
    /// The sides keep their ratio: 300 by 400 grows 1.9 times to 570 by 760, and 900 by 500 shrinks
    /// by a third to 600 by 333.33.
    /// </summary>
    [Theory]
    [InlineData("123", 570, 760)]
    [InlineData("wide", 600, 333.33f)]
    public void The_print_takes_the_shape_of_the_picture_so_that_none_of_it_is_cut_off(string pk, float width, float height)
    {
        // Replaces the picture that the constructor set, before anything has played.
        effect.Setup(pk);
        var playing = effect.Play();
        game.WaitUntil(() => playing.IsCompleted);
        Assert.Equal(width, Slot.Width, 0.5f);
        Assert.Equal(height, Slot.Height, 0.5f);
        Assert.True(Near(Slot.Bounds, Target.Bounds));
    }
}
