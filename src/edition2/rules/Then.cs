namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>
/// One call in the then-part of a rule that fired: the command class's simple name, and the texts of its arguments as written
/// (quotes kept), split at every comma. A call without arguments has one empty text.
/// </summary>
public sealed record Then(string Command, string[] Args);
