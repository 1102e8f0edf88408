namespace Veritale.Scripts.Utils;

/// <summary>A node that does nothing, for scenes that expect one.</summary>
public sealed class VeritaleEventHandler : Node;
