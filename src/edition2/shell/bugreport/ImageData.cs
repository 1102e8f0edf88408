using System.Globalization;

namespace VeritaleV2.Scripts.BugReport;

/// <summary>One picture held in the image service's memory: its path and how much memory it takes.</summary>
public sealed class ImageData : Row
{
    public readonly Label imageName, imageSize;

    public ImageData(string path, long bytes)
    {
        imageName = new Label(path, Theme.Caption.In(Theme.Ink)) { Grow = 1, IsRich = false, MaxLines = 2 };
        imageSize = new Label(string.Format(CultureInfo.InvariantCulture, "{0:n2}MB", bytes / 1_000_000f), Theme.Caption) { IsRich = false };
        Gap = Theme.Gap;
        Padding = new(0, Theme.Gap / 2);
        Add(imageName, imageSize);
    }
}
