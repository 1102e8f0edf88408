namespace Veritale.Scripts.Utils;

/// <summary>
/// The credits, from a text resource: sections parted by blank lines, each a heading and its lines. The
/// first section is the title.
/// </summary>
public static class CreditText
{
    public sealed record Section(string Heading, IReadOnlyList<string> Lines, bool IsTitle);

    public static IReadOnlyList<Section> Blocks(string resource)
    {
        var text = Resources.Text(resource);
        if (text is null)
        {
            Log.Error($"The credits text \"{resource}\" is missing");
            return [];
        }

        var blocks = text.ReplaceLineEndings("\n").Split("\n\n", StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return [.. blocks.Select((block, index) =>
        {
            var lines = block.Split('\n', StringSplitOptions.TrimEntries);
            return new Section(lines[0], lines[1..], index == 0);
        })];
    }
}
