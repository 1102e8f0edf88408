/*
 * Lays out the vote score card: one coloured half per team on either side of a narrow column for
 * the undecided share, with two captions below. The field initialisers create the nodes that
 * change at run time, and Build, which the constructor calls once, places them in the tree. The
 * scores start empty and the tags and glows start off. ChangeStateEvent fills and shows them when
 * a team state arrives, and plays the bursts.
 */
namespace VeritaleV2.Scripts.Root;

public sealed partial class VoteScoreViewController
{
    /// <summary>
    /// Both start in the smaller style; each team state then sets the player's label to
    /// teamTextSize and the other to otherTeamTextSize, so the size given here lasts only until the
    /// first one.
    /// </summary>
    readonly Label kantavoScoreText = Score("kantavoScoreText"), orlaineScoreText = Score("orlaineScoreText");
    /// <summary>
    /// Shows what the two teams leave of 100: scores of 45 and 30 give "25%".
    /// </summary>
    readonly Label nonTeamScoreText = new("", Theme.Caption.In(Theme.Ink) with { Bold = true }) { Name = "nonTeamScoreText", Align = Align.Center };
    /// <summary>
    /// Both captions start active; the first team state leaves this one for team 0 and panelTeam
    /// for any other.
    /// </summary>
    readonly Label panelNonTeam = new("ยังไม่ได้เลือกทีม", Theme.Caption) { Name = "panelNonTeam", Align = Align.Center };
    readonly Label panelTeam = new("คะแนนนิยมในเมือง", Theme.Caption) { Name = "panelTeam", Align = Align.Center };
    readonly Node youKantavoTeam = YouMark("youKantavoTeam", Theme.Team1), youOrlaineTeam = YouMark("youOrlaineTeam", Theme.Team2);
    /// <summary>
    /// Switched through Enabled, where the tags use Active. At most one glow is on, and neither for
    /// team 0.
    /// </summary>
    readonly Box kantavoShinyBG = Shine("kantavoShinyBG"), orlaineShinyBG = Shine("orlaineShinyBG");
    readonly ParticleBurst kantavoAddScoreParticleSystem = Burst("kantavoAddScoreParticleSystem", Theme.Team1);
    readonly ParticleBurst orlaineAddScoreParticleSystem = Burst("orlaineAddScoreParticleSystem", Theme.Team2);

    void Build()
    {
        PassesTaps = true;
        var scores = new Row
        {
            Height = Theme.Overlay.ScoreHeight, Gap = 8, Align = Align.Stretch,
            Children =
            [
                Side(Theme.Team1, Theme.Team1Icon, kantavoShinyBG, kantavoScoreText, youKantavoTeam, kantavoAddScoreParticleSystem),
                new Column { Width = 96, Justify = Align.Center, Children = [new Icon("how_to_vote", 30, Theme.InkSoft), nonTeamScoreText] },
                Side(Theme.Team2, Theme.Team2Icon, orlaineShinyBG, orlaineScoreText, youOrlaineTeam, orlaineAddScoreParticleSystem),
            ],
        };
        // The vertical offset is negative to move down from the top edge, which puts the card one
        // gap below the top bar.
        Add(new Column
        {
            Name = "voteScore", Place = Place.At(Anchor.TopLeft, Theme.Gap, -(Theme.Bars.TopHeight + Theme.Gap), Theme.Overlay.ScoreWidth),
            Padding = new(8, 8, 8, 4), Gap = 0, Color = Theme.Card, Radius = Theme.Radius + 8, Shadow = Theme.CardShadow, Align = Align.Stretch,
            Children = [scores, panelNonTeam, panelTeam],
        });
    }

    /// <summary>One team's half: its colour, emblem and score, the glow while it is the player's, the "you" tag and its burst.</summary>
    static Box Side(Color color, string emblem, Box shine, Label score, Node you, ParticleBurst burst) => new()
    {
        Grow = 1, Color = color, Radius = Theme.Overlay.ScoreHeight / 2,
        Children =
        [
            shine,
            new Row { Place = Place.Fill(), Padding = new(12, 0), Gap = 6, Justify = Align.Center, Children = [new Icon(emblem, 30, Color.White) { Filled = true }, score] },
            you,
            burst,
        ],
    };

    static Label Score(string name) => new("", Theme.Overlay.OtherScore) { Name = name, MaxLines = 1 };

    /// <summary>
    /// Starts inactive, so no half is marked as the player's before a team is known.
    /// </summary>
    static Node YouMark(string name, Color color) => new Box
    {
        Name = name, Active = false, Place = Place.At(Anchor.Bottom, 0, -14, 72, 30), Shape = Shape.Circle, Color = Color.White, Border = new(color, 3),
        Children = [new Label("ทีมเรา", new TextStyle(20, color, Bold: true)) { Align = Align.Center }],
    };

    // A soft ring of light that shows only while it is enabled.
    static Box Shine(string name) => new()
    {
        Name = name, Enabled = false, Place = Place.Fill(-6, -6, -6, -6), Radius = Theme.Overlay.ScoreHeight / 2, Border = new(new Color(0xFFD166), 6),
    };

    static ParticleBurst Burst(string name, Color color) => new()
    {
        Name = name, Colors = [color, new Color(0xFFD166), Color.White], Count = 16, Reach = 110, Place = Place.Center(0, 0),
    };
}
