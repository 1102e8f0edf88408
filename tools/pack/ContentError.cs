using Newtonsoft.Json;

namespace Veritale.Pack;

/// <summary>A source that cannot be packed. The message names the file and the item in it, so the author knows where to look.</summary>
public sealed class ContentError(string file, string item, string problem) : Exception($"{file}: {item}: {problem}")
{
    public string File { get; } = file;
    public string Item { get; } = item;
    public string Problem { get; } = problem;

    /// <summary>A file that the JSON reader could not take, placed at the line where it stopped.</summary>
    public static ContentError FromJson(string file, JsonException error) => new(file, error switch
    {
        JsonReaderException { LineNumber: > 0 } reading => $"line {reading.LineNumber}",
        JsonSerializationException { LineNumber: > 0 } filling => $"line {filling.LineNumber}",
        _ => "the file",
    }, error.Message);
}
