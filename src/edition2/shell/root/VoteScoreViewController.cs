using System.Globalization;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;

namespace VeritaleV2.Scripts.Root;

/// <summary>
/// The popularity of team Kantavo (1), team Orlaine (2) and the undecided rest, in per cent. The player's own score is the
/// larger one and pulses every five seconds; a team whose score grew gets a burst, once.
/// </summary>
public sealed partial class VoteScoreViewController : SceneViewController
{
    public int teamTextSize = 46;
    public int otherTeamTextSize = 32;

    Label _selfScoreText, _opponentScoreText;
    Timer? pulse;

    public VoteScoreViewController() : base(nameof(TeamState))
    {
        Build();
        (_selfScoreText, _opponentScoreText) = (orlaineScoreText, kantavoScoreText);
    }

    protected override void OnStart() => Subscribe();

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState)
    {
        if (Read<TeamState>(newState) is not { } teams) return;
        var team = teams.team;
        panelNonTeam.Active = team == 0;
        panelTeam.Active = team != 0;

        // Before a team is chosen the player's label is Orlaine's, as it is for team 2.
        (_selfScoreText, _opponentScoreText) = team == 1 ? (kantavoScoreText, orlaineScoreText) : (orlaineScoreText, kantavoScoreText);
        _selfScoreText.Text = Percent(teams.teamScore);
        _opponentScoreText.Text = Percent(teams.opponentScore);
        nonTeamScoreText.Text = Percent(100 - teams.teamScore - teams.opponentScore);
        _selfScoreText.Style = _selfScoreText.Style with { Size = teamTextSize };
        _opponentScoreText.Style = _opponentScoreText.Style with { Size = otherTeamTextSize };

        youKantavoTeam.Active = team == 1;
        kantavoShinyBG.Enabled = team == 1;
        youOrlaineTeam.Active = team == 2;
        orlaineShinyBG.Enabled = team == 2;

        // Each finish command changes the team state again and comes back here with its flag cleared.
        if (teams.needShowParticleKantavo)
        {
            kantavoAddScoreParticleSystem.Play();
            Send(new VoteScoreEffectFinishCommand(1));
        }

        if (teams.needShowParticleOrlaine)
        {
            orlaineAddScoreParticleSystem.Play();
            Send(new VoteScoreEffectFinishCommand(2));
        }

        pulse?.Cancel();
        pulse = Clock.Every(5, AnimateScore, firstAfter: 2);
    }

    public void AnimateScore()
    {
        Tween.Kill(_selfScoreText);
        _selfScoreText.Scale = Vector2.One;
        _selfScoreText.PunchScale(new(0.1f, 0.2f), 0.15f, vibrato: 0, elasticity: 1);
    }

    static string Percent(int value) => string.Format(CultureInfo.InvariantCulture, "{0}%", value);
}
