using Veritale.Scripts.Utils;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Root;

namespace VeritaleV2.Scripts.Items;

/// <summary>Announces an item the story has just given: its picture and "คุณได้รับ" with its name. Closing it plays the item sound.</summary>
public sealed partial class ItemGetViewController : StackViewController
{
    public ItemGetViewController() => Build();

    protected override void OnCreate() => backButton.Clicked += Back;

    protected override void OnSetup(string data) => GetItem(data).Forget();

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState) { }

    public async Task GetItem(string itemPk)
    {
        var use = NextUse();
        mainImage.Active = false;
        mainImage.Sprite = null;
        var item = Manager.GetDB().Get<Item>(nameof(Item), itemPk);
        title.Text = ThaiWordBreak.WordBreakWidthZeroSpace(item?.Name ?? "");
        body.Text = "คุณได้รับ " + item?.Name;
        if (item is null) return;
        var picture = await Images.Get(item.Filepath, mainImage);
        if (!use.IsCurrent) return;
        mainImage.Sprite = picture;
        mainImage.Active = true;
    }

    public void Back()
    {
        Sound.PlaySound("sfx_get_item");
        Send(new UIPopViewControllerCommand());
    }
}

/// <summary>
/// A character asks to follow the player on the social network. Accepting reveals the friendship and bursts in the player's team
/// colour; a moment later the popup takes its entry off the queue and closes.
/// </summary>
public sealed partial class FriendGetViewController : StackViewController
{
    public float animateTime = 2;

    public FriendGetViewController() => Build();

    protected override void OnCreate() => addButton.Clicked += Add;

    /// <summary>Shows the character the entry names, so that two popups built together announce two friends.</summary>
    protected override void OnSetup(string data)
    {
        animator.Active = title.Active = false;
        addButton.Interactable = addButton.Active = true;
        Redraw(data).Forget();
    }

    protected override void ChangeStateEvent(IReadOnlyDictionary<string, State?>? oldState, IReadOnlyDictionary<string, State?> newState) { }

    public void Add()
    {
        Sound.PlaySound("sfx_add_friend");
        animator.Active = title.Active = true;
        addButton.Interactable = addButton.Active = false;
        Celebrate();
        Outside.Haptics.Play(Haptic.HeavyImpact);
        Finish().Forget();
    }

    async Task Redraw(string characterPk)
    {
        var use = NextUse();
        mainImage.Active = false;
        mainImage.Sprite = null;
        var person = Manager.GetDB().Get<Character>(nameof(Character), characterPk);
        // The last words stay on one line: "แล้ว" alone below would read as a line of its own.
        title.Text = "คุณเป็นเพื่อนกับ " + person?.Name + "\u00A0ใน\u00A0SNS\u00A0แล้ว";
        friendRequestText.Text = person?.Name + " ได้ส่งคำขอติดตามคุณ";
        var team = Manager.GetState<TeamState>(nameof(TeamState)).team;
        SetParticleColor(team is 1 or 2 ? Theme.TeamColor(team) : Color.White);
        if (person is null) return;
        var picture = await Images.Get(person.AvatarLarge, mainImage);
        if (!use.IsCurrent) return;
        mainImage.Sprite = picture;
        mainImage.Active = true;
    }

    /// <summary>Closes after the celebration, once this popup is on top, so that a screen opened meanwhile stays.</summary>
    async Task Finish()
    {
        var use = NextUse();
        await Clock.Delay(animateTime);
        await this.UntilTopOrGone(Manager);
        if (use.IsCurrent && this.IsTopEntry(Manager)) Send(new UIFriendAnimateFinishCommand());
    }
}
