/*
 * Shows the PhoneState slice as three tabs and runs the keypad. Setup subscribes and draws at
 * once, and each later change of the slice redraws everything through Draw. A tap on a tab only
 * sends a command; the panel changes when the new state comes back. The typed number stays outside
 * the story, in a field that PressKey and Delete edit.
 */
using System.Globalization;
using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Phone;

/// <summary>The phone app: recent calls, the contacts under the owner's own card, and a keypad whose calls never go through.</summary>
public sealed partial class PhoneAppViewController : StackScreen
{
    /// <summary>How many keys the number shown can hold.</summary>
    public const int CharacterLimit = 15;

    static readonly string[] StateNames = ["PhoneState"];

    string _phoneInput = "";
    PhoneState? _phoneState;

    protected override void OnCreate()
    {
        for (var i = 0; i < 3; i++)
        {
            // A copy for each pass; without it all three tabs would send 3, the counter's final
            // value.
            var index = i;
            tabs[i].OnClick = () => Send(new UIPhoneAppTabChangeCommand(index));
        }
        foreach (var (key, button) in keys) button.OnClick = () => PressKey(key);
        deleteButton.OnClick = Delete;
        callButton.OnClick = Call;
        phoneInputField.Text = _phoneInput;
    }

    /// <summary>
    /// StackScreen drops the listeners when the screen is disabled, so subscribing at each Setup
    /// doesn't pile them up. A missing slice reaches Draw as null.
    /// </summary>
    public override void Setup(string data) => Subscribe(StateNames, (_, now) => Draw(now.GetValueOrDefault("PhoneState") as PhoneState));

    /// <summary>
    /// Empties both lists before anything else, so a null state leaves no old rows and the rows
    /// given back can serve again below.
    /// </summary>
    void Draw(PhoneState? state)
    {
        Pool.ReturnChildren(recentList);
        Pool.ReturnChildren(contactList);
        // A later drawing outdates the owner's picture that an earlier one still waits for.
        var use = selfImage.NextUse();
        if (state is null) return;
        _phoneState = state;

        // Any index other than 1 or 2, such as -1 or 7, opens the recent calls.
        var tab = state.tabIndex is 1 or 2 ? state.tabIndex : 0;
        for (var i = 0; i < 3; i++)
        {
            panels[i].Active = i == tab;
            tabs[i].Color = i == tab ? Theme.Apps.Phone.WithAlpha(0.14f) : Color.Clear;
            tabLabels[i].Color = i == tab ? Theme.Apps.Phone : Theme.InkSoft;
        }

        // Runs backwards, so the last log added comes first: three logs are drawn as 2, 1, 0.
        for (var i = state.logs.Count - 1; i >= 0; i--) Pool.Take<PhoneRecentViewCell>(recentList).Setup(state.logs[i], Manager);
        noCalls.Active = state.logs.Count == 0;

        var owner = PhoneParts.Person(Manager, SimCard.CardId);
        nameText.Text = owner.Name;
        contactNumberText.Text = owner.Phone;
        foreach (var contact in Manager.GetDB().GetAll<Contact>("ContactData")) Pool.Take<PhoneContactViewCell>(contactList).Setup(contact, Manager);
        // Not awaited, so the rest is on screen while the picture loads. The tag is the one that
        // OnDisable releases.
        selfImage.ShowPicture(Images, owner.Avatar, use, nameof(PhoneAppViewController)).Forget();
    }

    void PressKey(char key)
    {
        // At the limit a press adds nothing but still sounds and vibrates.
        if (_phoneInput.Length < CharacterLimit) _phoneInput += key;
        phoneInputField.Text = _phoneInput;
        Outside.Haptics.Play(Haptic.LightImpact);
        // The switch binds tighter than the plus: '*' plays "ui_dialing_button_a", '#' ends in
        // "b", and '7' in "7".
        Sounds.PlaySound("ui_dialing_button_" + key switch { '*' => "a", '#' => "b", _ => key.ToString() });
    }

    void Delete()
    {
        if (_phoneInput.Length > 0) _phoneInput = _phoneInput[..^1];
        phoneInputField.Text = _phoneInput;
        Outside.Haptics.Play(Haptic.LightImpact);
    }

    void Call()
    {
        // Any number, whatever its digits, gets the same popup; with none typed there is only the
        // vibration.
        if (_phoneInput.Length > 0)
        {
            Send(new UIPopupOpenCommand(new Popup(
                Text("error"), Text("phone_please_refill_money"), null, () => { }, Text("ok"), null, null, null, null, null, null)));
        }
        Outside.Haptics.Play(Haptic.RigidImpact);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Images.Release(nameof(PhoneAppViewController));
    }
}

/// <summary>One call of the recent calls: who, and how long ago; a refused call shows in pink on both lines.</summary>
public sealed partial class PhoneRecentViewCell : Node
{
    /// <summary>
    /// Sets every text, colour and symbol on both paths, because the row may come from the pool
    /// with another call's look. A log without a caller gets the blank person.
    /// </summary>
    public void Setup(PhoneLog log, IVeritaleManager manager)
    {
        nameText.Text = PhoneParts.Person(manager, log.from?.Pk).Name;
        // A time that no longer reads leaves the line empty rather than the row undrawn.
        dateText.Text = DateTime.TryParseExact(log.endTime, "F", CultureInfo.InvariantCulture, DateTimeStyles.None, out var end)
            ? TimeAgo.From(end, useNow: true)
            : "";
        // Any status but Complete counts as missed.
        var complete = log.status == PhoneState.Status.Complete;
        nameText.Color = complete ? Theme.Call.Complete : Theme.Call.Reject;
        dateText.Color = complete ? Theme.Call.CompleteDate : Theme.Call.Reject;
        icon.Symbol = complete ? "call_received" : "call_missed";
        icon.Color = dateText.Color;
    }
}

/// <summary>One person of the contacts.</summary>
public sealed partial class PhoneContactViewCell : Node
{
    public void Setup(Contact contact, IVeritaleManager manager) => nameText.Text = PhoneParts.Person(manager, contact.Character?.Pk).Name;
}
