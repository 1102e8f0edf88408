/*
 * Builds the bench's screen as one column of player, input field and status line. The key handling
 * takes the player's source from the field's text when B or C is pressed, and writes its progress
 * into the label.
 */
namespace Veritale.Scripts.Utils;

public sealed partial class TestPlayVideo
{
    static readonly TextStyle Type = new(40, new Color(0x1C1E2B));

    readonly Video videoPlayer = new() { Name = "videoPlayer", Mode = ImageMode.Contain, Placeholder = new Color(0x0E1022), Grow = 1 };
    readonly TextField inputField = new(Type) { Name = "inputField", Hint = "ไฟล์วิดีโอ (.mp4)", Color = Color.White, Radius = 24, Height = 120, Border = new Stroke(new Color(0xD5D8E2), 3) };
    readonly Label text = new("A · B · C", Type) { Name = "text", Align = Align.Center };

    public TestPlayVideo() => Add(new Column
    {
        Color = new Color(0xF4F5F9),
        Padding = 48,
        Gap = 32,
        Children = [videoPlayer, inputField, text],
    });
}
