using Veritale.Scripts.Narrative.Components;

namespace Veritale.Scripts.Narrative.Commands;

/// <summary>A command that a screen makes. The router never hands one back to the screens that sent it.</summary>
public abstract class UICommand(string? pk = null) : Command(pk);
