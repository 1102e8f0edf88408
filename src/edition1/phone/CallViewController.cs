/*
 * Draws the call held in "PhoneState" and turns the taps on its buttons into story commands.
 * Listen wires the buttons and subscribes; each state then goes to Draw, which picks the widgets,
 * ring and video by status. The buttons switch no widgets themselves: they send commands, and the
 * screen moves on when a new state is drawn. Update rewrites the timer while the call is answered.
 * Since Draw can run again within one phase, shownStatus and shownMovie record what is on screen,
 * so that a redraw restarts neither clock nor movie.
 */
using System.Globalization;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.Phone;

/// <summary>
/// A call on the phone while "PhoneState" holds one: it rings with answer and deny, runs a timer once answered, can play a
/// video inside the call, and lets the player hang up only after the story has ended the call.
/// </summary>
public sealed partial class CallViewController : FixedView, IUpdatable
{
    const string Ring = "ui_phone_ring";
    static readonly string[] StateNames = ["PhoneState"];

    PhoneState? _phoneState;
    DateTime _startCallDateTime;
    /// <summary>
    /// The status of the previous Draw, which tells a new phase from a mere redraw.
    /// </summary>
    string? shownStatus;
    /// <summary>
    /// The pk of the movie in the video panel; null whenever HideVideo has run, so the same movie
    /// can start again.
    /// </summary>
    string? shownMovie;

    protected override void Listen()
    {
        // Hidden before subscribing, so that this cannot undo a call shown by the first draw.
        panel.Active = false;
        answerButton.OnClick = Answer;
        denyButton.OnClick = Deny;
        endCallButton.OnClick = EndCall;
        video.Failed += _ => Clock.After(0, HideVideo);
        // A game resumed in the middle of a call shows it at once, so the story's end of the call can be answered.
        Subscribe(StateNames, (_, now) => Draw(now.GetValueOrDefault("PhoneState") as PhoneState));
    }

    void Draw(PhoneState? state)
    {
        _phoneState = state;
        var status = state?.status;
        switch (status)
        {
            case PhoneState.Status.Calling:
                Send(new PlayBGMCommand(Ring));
                ShowCall(state!);
                SetWidgets(ringing: true, answered: false, ended: false);
                break;
            case PhoneState.Status.Called:
                Send(new StopBGMCommand(Ring));
                // Only answering starts the clock; a later redraw, such as a movie being set, leaves it running.
                if (shownStatus != PhoneState.Status.Called) _startCallDateTime = Clock.Now;
                ShowCall(state!);
                SetWidgets(ringing: false, answered: true, ended: false);
                PlayMovie(state!.movie);
                break;
            case PhoneState.Status.CallEnd:
                ShowCall(state!);
                SetWidgets(ringing: false, answered: false, ended: true);
                HideVideo();
                break;
            default:
                // Null, idle, rejected and complete all end here. The panel is tested before it is
                // hidden, so the ring is stopped on leaving a call and not on every idle draw.
                if (panel.Active) Send(new StopBGMCommand(Ring));
                panel.Active = false;
                HideVideo();
                break;
        }

        // Set last, because ShowCall and the clock test need the earlier status: Calling then
        // Called starts the clock, Called then Called does not.
        shownStatus = status;
    }

    void ShowCall(PhoneState state)
    {
        // The caller is filled in once per call. The "or"s join patterns, so panel.Active is
        // required with each of the three statuses.
        if (panel.Active && shownStatus is PhoneState.Status.Calling or PhoneState.Status.Called or PhoneState.Status.CallEnd) return;
        panel.Active = true;
        var caller = PhoneParts.Person(Manager, state.callFrom?.Pk);
        callText.Text = caller.Name;
        callingText.Text = caller.Name + Text("call_you");
        // One token from mainAvatar goes to both picture loads, and both sprites are emptied first
        // so that the last caller's face does not linger.
        var use = mainAvatar.NextUse();
        mainAvatar.Sprite = bgAvatar.Sprite = null;
        LoadAvatars(caller, use).Forget();
    }

    async Task LoadAvatars(Character caller, Node.Use use)
    {
        await mainAvatar.ShowPicture(Images, caller.Avatar, use);
        await bgAvatar.ShowPicture(Images, caller.AvatarLarge, use);
    }

    void SetWidgets(bool ringing, bool answered, bool ended)
    {
        callText.Active = !ringing;
        callingText.Active = ringing;
        timer.Active = answered;
        answerButton.Active = denyButton.Active = ringing;
        endCallButton.Active = !ringing;
        // Visible but dead while the call is answered; it takes a tap only at CallEnd.
        endCallButton.Interactable = ended;
        terminateText.Active = ended;
        // Written at once, so the timer does not appear with the last call's time before the next
        // Update.
        if (answered) WriteTimer();
    }

    void PlayMovie(Movie? movie)
    {
        if (movie?.pk is not { Length: > 0 } pk)
        {
            HideVideo();
            return;
        }
        // A redraw with the same movie must not restart it.
        if (pk == shownMovie) return;
        shownMovie = pk;
        var path = Manager.GetDB().Get<Movie>("MovieData", pk)?.filepath is { } file ? SaveLoad.LoadMoviePath(file, SaveLoad.DefaultTag) : null;
        if (path is null)
        {
            Log.Error($"The call's movie \"{pk}\" has no stored file; the call goes on without it");
            // Also clears shownMovie, so a later redraw looks the file up again.
            HideVideo();
            return;
        }
        videoPanel.Active = true;
        // Black hides the video until ShowWhenPrepared fades it to white, its untinted look.
        video.Color = Color.Black;
        video.Source = path;
        video.Play();
        ShowWhenPrepared(video.NextUse()).Forget();
    }

    async Task ShowWhenPrepared(Node.Use use)
    {
        // Ends on success, on a newer use or on a hidden panel, so no wait outlives its video; the
        // check below lets only the first case fade in.
        await Clock.Until(() => video.IsPrepared || !use.IsCurrent || !videoPanel.Active);
        if (use.IsCurrent && videoPanel.Active) _ = video.ColorTo(Color.White, 0.1f);
    }

    void HideVideo()
    {
        // Taking a new use makes a pending ShowWhenPrepared give up.
        video.NextUse();
        video.Stop();
        videoPanel.Active = false;
        shownMovie = null;
    }

    public void Update()
    {
        if (panel.Active && _phoneState?.status == PhoneState.Status.Called) WriteTimer();
    }

    void WriteTimer()
    {
        // 75 seconds after answering reads 01 and 15.
        var elapsed = Clock.Now - _startCallDateTime;
        minuteDurationText.Text = elapsed.Minutes.ToString("00", CultureInfo.InvariantCulture);
        secondDurationText.Text = elapsed.Seconds.ToString("00", CultureInfo.InvariantCulture);
    }

    void Answer()
    {
        // Taken before any command goes out, so the jump keeps this call's block even if
        // _phoneState is replaced meanwhile.
        var block = _phoneState?.answerBlock;
        Sounds.PlaySound("ui_call_receive");
        Send(new UICallAnswerCommand());
        Send(new JumpToBlockCommand(block));
    }

    void Deny()
    {
        var block = _phoneState?.denyBlock;
        Sounds.PlaySound("ui_call_deny");
        // Stopped here because a denied call never passes through the Called case, where Draw
        // stops the ring of an answered one.
        Send(new StopBGMCommand(Ring));
        Send(new UICallDenyCommand());
        Send(new JumpToBlockCommand(block));
    }

    void EndCall()
    {
        // Read once, so that the end time and the length agree; the cast drops the fraction, 12.9
        // seconds giving 12.
        var now = Clock.Now;
        Sounds.PlaySound("ui_call_end");
        Send(new UICallEndCommand(
            _phoneState?.callFrom, PhoneLog.TimeText(_startCallDateTime), PhoneLog.TimeText(now), (int)(now - _startCallDateTime).TotalSeconds));
    }
}
