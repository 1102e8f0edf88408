/*
 * Adds the opposing team to the points overlay. The base class follows the variables and calls
 * SetTeam at the start and AnimateHp at each points update; the overrides here supply colours,
 * logos and the second bar.
 */
using Veritale.Platform;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;

namespace VeritaleV2.Scripts.DialogueTimeline.Scripts.Debate;

/// <summary>The debate's bars: the player's team against the other, each under its team's logo.</summary>
public sealed partial class Debate : HpOverlay
{
    public string kantavoImageName = "team_logo_kantavo";
    public string orlaineImageName = "team_logo_orlaine";
    int _team;

    protected override string EnableVariable => "debate_enable";

    protected override string PointsVariable => "debate_hp";

    protected override void OnStart()
    {
        opponentHpBar.FillAmount = 0;
        base.OnStart();
    }

    public override async Task SetTeam()
    {
        if (_manager is null) return;
        _team = _manager.GetState<TeamState>("TeamState").team;
        var kantavo = _manager.GetDB().GetByName<Images>("Images", kantavoImageName);
        var orlaine = _manager.GetDB().GetByName<Images>("Images", orlaineImageName);
        // Team 1 puts kantavo on the player's side; any other number puts orlaine there.
        var (own, other) = _team == 1 ? (kantavo, orlaine) : (orlaine, kantavo);
        (hpBar.Color, opponentHpBar.Color) = _team == 1 ? (kantavoColor, orlaineColor) : (orlaineColor, kantavoColor);
        // Colours are already set, so they do not wait for the pictures, which load one after the
        // other.
        logoImage.Sprite = await Logo(own);
        opponentLogoImage.Sprite = await Logo(other);
    }

    async Task<Sprite?> Logo(Images record) =>
        _imageService is null || string.IsNullOrEmpty(record.Filepath) ? null : await _imageService.Get(record.Filepath, this);

    public override void AnimateHp(int from, int to)
    {
        // An empty bar marks the first update. The check precedes the base call, which returns
        // early on equal points, so the opponent's bar fills even when the points start at 0.
        if (opponentHpBar.FillAmount == 0) opponentHpBar.FillTo(1, 1.5f);
        base.AnimateHp(from, to);
    }
}
