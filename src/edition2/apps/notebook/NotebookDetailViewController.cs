using VeritaleV2.Scripts.Manager.Interface;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Notebook;

/// <summary>
/// One person's page: name, team, profile, picture and a biography that depends on the team the player chose, unknown
/// ("???") until then.
/// </summary>
public sealed partial class NotebookDetailViewController : StackViewController
{
    public NotebookDetailViewController() => Build();

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState) { }

    protected override void OnSetup(string data) => Show(data).Forget();

    async Task Show(string pk)
    {
        var use = NextUse();
        var team = Manager.GetState<TeamState>(nameof(TeamState)).team;
        var character = NotebookPage.Read(Manager, pk, team);
        pageScroll.ScrollToTop();
        characterImage.Sprite = null;
        nameText.Text = character?.Name ?? "";
        biologyText.Text = team switch { 1 => character?.BiographyA ?? "", 2 => character?.BiographyB ?? "", _ => "???" };
        profileText.Text = character?.Profile ?? "";
        NotebookPage.ShowTeam(character, team1, team2, team3);

        // A reused page must not keep the team of the last person shown; with no known team the pill goes.
        teamText.Text = character?.Team switch { "1" => "ทีมคันตาโว", "2" => "ทีมออร์เลน", "3" => "ไม่มีทีม", _ => "" };
        teamPill.Active = teamText.Text.Length > 0;
        if (character is null) return;
        var picture = await Images.Get(character.AvatarNotebook, characterImage);
        if (use.IsCurrent) characterImage.Sprite = picture;
    }
}

/// <summary>What the notebook's list and pages both read of a person.</summary>
static class NotebookPage
{
    const string Player = "1";

    /// <summary>The person's record, the player on the team chosen; null, logged, when the content lacks the person.</summary>
    public static Character? Read(IVeritaleManager manager, string pk, int team)
    {
        var character = manager.GetDB().Get<Character>(nameof(Character), pk);
        if (character is null) Log.Warning($"The notebook lists {pk}, whom the characters lack");
        else if (character.Pk == Player && team is 1 or 2) character.SetTeam(team == 1 ? "1" : "2");
        return character;
    }

    /// <summary>The mark of the person's team; none for a team the story does not know.</summary>
    public static void ShowTeam(Character? character, Node team1, Node team2, Node team3)
    {
        team1.Active = character?.Team == "1";
        team2.Active = character?.Team == "2";
        team3.Active = character?.Team == "3";
    }
}
