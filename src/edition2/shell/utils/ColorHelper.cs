using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;

namespace VeritaleV2.Scripts.Utils;

/// <summary>The two teams' colours, as the score bursts wear them.</summary>
public static class ColorHelper
{
    public static readonly Color KantavoColor = new(0, 0.16f, 1, 1);
    public static readonly Color OrlaineColor = new(1, 0, 0, 1);
}

/// <summary>Dresses every burst in and below it in the player's team colour when it starts; before a team is chosen they stay as made.</summary>
public sealed class ChangeTeamParticleColor : Node
{
    protected override void OnStart()
    {
        if (Scenes.FindByTag<IVeritaleManager>(Tags.VeritaleManager) is not { } manager) return;
        var team = manager.GetState<TeamState>(nameof(TeamState)).team;
        if (team == 0) return;
        var color = team switch { 1 => ColorHelper.KantavoColor, 2 => ColorHelper.OrlaineColor, _ => Color.White };
        foreach (var burst in Descendants(includeHidden: true).Prepend(this).OfType<ParticleBurst>()) burst.Colors = [color];
    }
}
