namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>A row of the content table "Fact": a title, and the rule text that holds while the fact is the current one.</summary>
public class Fact(string? name, string? body)
{
    public string? Name { get; } = name;
    public string? Body { get; } = body;
}
