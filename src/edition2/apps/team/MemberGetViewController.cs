using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;

namespace VeritaleV2.Scripts.Friends;

/// <summary>
/// A character joins the player's team: a silhouette on a dark stage lights up in a flash, the team's badge appears, and once the
/// player has tapped it and the panel has shown the news, the next button closes the screen.
/// </summary>
public sealed partial class MemberGetViewController : StackViewController
{
    /// <summary>Seconds from the badge tap to the next button.</summary>
    public float animateTime = 2;

    public string teamLogoKantavo = "logo_kantavo", teamLogoOrlaine = "logo_orlaine";
    public string badgeKantavo = "badge_kantavo", badgeOrlaine = "badge_orlaine";

    Tween? reveal;
    Timer? next;

    public MemberGetViewController()
    {
        Build();
        animator = PanelAnimations();
        badgeAnimator = BadgeAnimations();
    }

    protected override void OnCreate()
    {
        nextButton.Clicked += Next;
        badgeButton.Clicked += BadgeNext;
    }

    protected override void OnEnable() => overlayLoad.Active = true;

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState) { }

    protected override void OnSetup(string data)
    {
        reveal?.Kill();
        next?.Cancel();
        ShowCharacter(Manager.GetDB().Get<Character>(nameof(Character), data)).Forget();
    }

    public async Task ShowCharacter(Character? character)
    {
        var use = NextUse();
        nextButton.Active = false;
        badgeAnimator.Play("start");
        animator.Play("start");
        badgeButton.Interactable = false;

        var team = Manager.GetState<TeamState>(nameof(TeamState)).team == 1 ? 1 : 2;
        addMemberText.Text = Joined(character?.Name, team);

        characterImage.Color = Color.Black;
        characterImage.Active = false;
        (characterImage.Sprite, badgeImage.Sprite, teamImage.Sprite) = (null, null, null);
        var db = Manager.GetDB();
        var badge = db.GetByName<Images>(nameof(Images), team == 1 ? badgeKantavo : badgeOrlaine);
        var logo = db.GetByName<Images>(nameof(Images), team == 1 ? teamLogoKantavo : teamLogoOrlaine);
        if (character is null) Log.Warning("A member joins whom the characters lack");
        if (badge is null || logo is null) Log.Warning($"The team {team} lacks its badge or logo among the pictures");

        // One after the other; a picture that cannot be had leaves its place empty and the reveal plays all the same.
        var figure = await Images.Get(character?.Idle?.FirstOrDefault(), characterImage);
        if (!use.IsCurrent) return;
        characterImage.Sprite = figure;
        var badgePicture = await Images.Get(badge?.Filepath, badgeImage);
        if (!use.IsCurrent) return;
        badgeImage.Sprite = badgePicture;
        var logoPicture = await Images.Get(logo?.Filepath, teamImage);
        if (!use.IsCurrent) return;
        teamImage.Sprite = logoPicture;

        characterImage.Active = true;
        bgImage.Color = Color.Black;
        reveal = new Sequence(this)
            .Interval(2)
            .Call(() => overlayLoad.Active = false)
            .Append(bgImage.ColorTo(Color.White, 1))
            .Interval(1)
            .Append(bgImage.ColorTo(Color.Black, 0.5f))
            .Interval(0.5f).Join(characterImage.ColorTo(Color.White, 0.5f))
            .Interval(0.5f)
            .Call(() => badgeAnimator.Play("show"))
            .Interval(2)
            .OnComplete(() => badgeButton.Interactable = true);
    }

    /// <summary>The character's name, " เข้าร่วม ", the team, and a closing blank.</summary>
    public static string Joined(string? name, int team) => name + " เข้าร่วม " + TeamScoreChangeViewController.TeamLabel(team) + " ";

    public void BadgeNext()
    {
        badgeButton.Interactable = false;
        badgeAnimator.Play("move");
        animator.Play("show");
        next = Clock.After(animateTime, ShowNext);
    }

    public void ShowNext() => nextButton.Active = true;

    public void Next() => Send(new UIPopViewControllerCommand());
}
