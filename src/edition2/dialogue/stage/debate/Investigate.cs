/*
 * Fills in HpOverlay for a single bar: the constructor builds it, two overrides name its story
 * variables, and SetTeam colours it.
 */
namespace VeritaleV2.Scripts.DialogueTimeline.Scripts.Debate;

/// <summary>The investigation's one bar, in the same colour for both teams.</summary>
public sealed class Investigate : HpOverlay
{
    public Veritale.Platform.Color hpColor = new(0xF2C14E);

    public Investigate()
    {
        Name = "Investigate";
        AddBar(hpBar, 0, 1, 0, 0);
        panel.Add(hpText);
    }

    protected override string EnableVariable => "investigate_enable";

    protected override string PointsVariable => "investigate_hp";

    public override Task SetTeam()
    {
        // Reads hpColor afresh, so a colour changed later reaches the bar on the next call.
        hpBar.Color = hpColor;
        return Task.CompletedTask;
    }
}
