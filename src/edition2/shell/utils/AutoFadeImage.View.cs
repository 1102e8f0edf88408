namespace VeritaleV2.Scripts.Utils;

public sealed partial class AutoFadeImage
{
    // It keeps taps from the scene while it shows, as a curtain should.
    readonly Backdrop image = new() { Name = "image", Color = Theme.Curtain };

    public AutoFadeImage() => Add(image);
}
