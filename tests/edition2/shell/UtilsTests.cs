/*
 * Checks the helpers under the shell one by one: the tables that move Thai marks, the screen
 * capture, the fading curtain and the download error panel. The Thai and size checks are plain
 * calls with exact values. The others build a tiny scene in a GameDriver, whose factory hands its
 * nodes to local variables, so these are null until Load has run.
 */
using VeritaleV2.Scripts.Root;
using VeritaleV2.Scripts.Utils;
using Theme = VeritaleV2.Scripts.Theme;

namespace Veritale.Tests.Edition2.Shell;

public class UtilsTests
{
    /// <summary>
    /// The cases sit at the edges of the ranges. 0x0E31 and 0x0E34 are marks above the consonant,
    /// but 0x0E32 and 0x0E33 between them take room of their own, so a reveal may stop before them.
    /// </summary>
    [Theory]
    [InlineData(0x0E31, true)]
    [InlineData(0x0E34, true)]
    [InlineData(0x0E3A, true)]
    [InlineData(0x0E47, true)]
    [InlineData(0x0E4D, true)]
    [InlineData(0xF701, true)]
    [InlineData(0xF70E, true)]
    [InlineData(0xF712, true)]
    [InlineData(0xF71A, true)]
    [InlineData(0x0E32, false)]
    [InlineData(0x0E33, false)]
    [InlineData(0xF700, false)]
    [InlineData(0xF705, false)]
    [InlineData(0xF70F, false)]
    [InlineData(0xF713, false)]
    [InlineData('a', false)]
    [InlineData(0x200B, false)]
    public void A_reveal_keeps_only_marks_with_their_consonant(int code, bool isMark) => Assert.Equal(isMark, ThaiVowel.IsOnCharVowel(code));

    [Fact]
    public void Marks_pulled_down_come_back_up_and_characters_outside_the_tables_stay_as_they_are()
    {
        // Pulling down and then up must return the same code, so no two of these marks may share a
        // lowered form.
        foreach (var code in new[] { 0x0E38, 0x0E39, 0x0E3A, 0x0E48, 0x0E49, 0x0E4A, 0x0E4B, 0x0E4C })
        {
            Assert.True(ThaiVowel.IsPullDown(ThaiVowel.GetPullDownCharacter(code)));
            Assert.Equal(code, ThaiVowel.GetPullUpCharacter(ThaiVowel.GetPullDownCharacter(code)));
        }

        // The last two codes have no form shifted left and come back unchanged. 0x0E4C does have
        // one that is both lowered and shifted, 0xF709, as the next check shows.
        Assert.Equal([0xF710, 0xF701, 0xF716, 0xF711, 0x0E32, 0x0E4C], new[] { 0x0E31, 0x0E34, 0x0E4B, 0x0E4D, 0x0E32, 0x0E4C }.Select(ThaiVowel.GetShiftLeftCharacter));
        Assert.Equal([0xF710, 0xF705, 0xF709], new[] { 0x0E31, 0x0E48, 0x0E4C }.Select(ThaiVowel.GetPullDownAndShiftLeftCharacter));
        Assert.Equal([0xF70F, 0xF700], new[] { 0x0E0D, 0x0E10 }.Select(ThaiVowel.GetCutTailCharacter));
        foreach (var code in new[] { 'a', 0x200B, 0x0E01 })
        {
            Assert.Equal(code, ThaiVowel.GetPullDownCharacter(code));
            Assert.Equal(code, ThaiVowel.GetShiftLeftCharacter(code));
            Assert.False(ThaiVowel.IsUpperLevel1(code) || ThaiVowel.IsUpperLevel2(code) || ThaiVowel.IsLowerLevel(code) || ThaiVowel.IsSaraAm(code));
        }
    }

    /// <summary>
    /// The longer side sets the scale: 1024 / 2000 = 0.512, and 1000 * 0.512 = 512. Sizes within
    /// the limit are kept, so 1023 is not enlarged to 1024.
    /// </summary>
    [Theory]
    [InlineData(2000, 1000, 1024, 512)]
    [InlineData(1000, 2000, 512, 1024)]
    [InlineData(1024, 1024, 1024, 1024)]
    [InlineData(1023, 1023, 1023, 1023)]
    public void A_capture_is_saved_with_its_longer_side_at_most_1024(int width, int height, int savedWidth, int savedHeight) =>
        Assert.Equal((savedWidth, savedHeight), CaptureRect.SavedSize(width, height));

    [Fact]
    public void A_capture_of_half_the_canvas_on_a_1080_wide_screen_is_540_pixels_wide_and_written_as_a_jpeg()
    {
        Box rect = null!;
        using var game = new GameDriver([new SceneDefinition("capture", () => [rect = new Box { Color = Theme.Team1, Place = Place.Center(360, 200) }]) { ReferenceSize = Theme.Canvas }]);
        game.Host.ScreenSize = new(1080, 1920);
        game.Load("capture");
        var path = Path.Combine(Path.GetTempPath(), "capture-" + Guid.NewGuid().ToString("N") + ".jpg");
        // The capture runs as a routine over frames, so the file may be read only once the routine
        // has ended.
        var capture = rect.StartRoutine(CaptureRect.Capture(rect, path));
        game.WaitUntil(() => !capture.IsRunning);
        using var saved = Sprite.Decode(File.ReadAllBytes(path), path)!;
        File.Delete(path);
        // The canvas is 720 wide and the screen 1080, a factor of 1.5: 360 by 200 becomes 540 by
        // 300. The longer side is under 1024, so nothing is scaled down.
        Assert.Equal(new Vector2(540, 300), saved.Size);
    }

    [Fact]
    public void The_curtain_clears_after_the_scene_opens_covers_it_again_on_the_way_out_and_stays_without_a_fade_on_start()
    {
        AutoFadeImage fade = null!, stays = null!;
        using var game = new GameDriver([new SceneDefinition("fade", () => [fade = new AutoFadeImage(), stays = new AutoFadeImage { fadeOnStart = false }]) { ReferenceSize = Theme.Canvas }]);
        game.Load("fade");
        var curtain = fade.Children[0];
        // The curtain is still seen at 0.2 seconds and inactive at 0.6. The one with fadeOnStart
        // off must still cover the screen by then.
        game.Wait(0.2);
        Assert.True(game.Sees(curtain));
        game.Wait(0.4);
        Assert.False(curtain.Active);
        Assert.True(game.Sees(stays.Children[0]));

        // Leaving takes between 0.2 and 0.3 seconds, and the routine ends with the curtain fully
        // opaque, so a scene change waiting on it happens unseen.
        var leaving = fade.End();
        game.Wait(0.2);
        Assert.True(leaving.IsRunning);
        game.Wait(0.1);
        Assert.False(leaving.IsRunning);
        Assert.Equal(1, curtain.Alpha);
        // Two curtains are in the scene, and the search must give the first one added.
        Assert.Same(fade, Scenes.Find<AutoFadeImage>());
    }

    [Fact]
    public void The_download_error_panel_restarts_from_the_logo_once_however_often_ok_is_tapped()
    {
        // Counts how often the logo scene is built, which shows a second restart that the scene
        // name alone would hide.
        var loads = 0;
        using var game = new GameDriver([
            new SceneDefinition("somewhere", () => [new ErrorDownloadView()]) { ReferenceSize = Theme.Canvas },
            new SceneDefinition(SceneNames.Logo, () => { loads++; return []; })]);
        game.Load("somewhere");
        Assert.False(game.Sees("ตกลง"));
        SaveLoad.ShowDownloadError();
        game.Step();
        Assert.True(game.Sees("ดาวน์โหลดข้อมูลไม่สำเร็จ"));
        game.SavePicture("edition2/download-error");
        game.Tap("okButton");
        // The second tap lands on the same spot during the wait of about a second before the
        // restart.
        game.TapAt(game.Find("okButton").Bounds.Center);
        game.Wait(0.9);
        Assert.Equal("somewhere", game.SceneName);
        game.WaitForScene(SceneNames.Logo, 0.3);
        // Longer than the delay of the restart, so a second one set off by the extra tap would
        // have been counted by now.
        game.Wait(1.5);
        Assert.Equal(1, loads);
    }
}
