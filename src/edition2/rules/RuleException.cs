namespace VeritaleV2.Scripts.Rules;

/// <summary>A rule text that cannot be read, or a condition that cannot be worked out: the whole check of that text fails.</summary>
public sealed class RuleException(string message, Exception? inner = null) : Exception(message, inner);
