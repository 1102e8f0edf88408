/*
 * Runs the lock screen on two pieces of state: the digits typed so far, held only here, and the
 * PasscodeState slice, which holds the code and whether the phone is locked. OnCreate wires the
 * buttons and reads the slice, then its base call subscribes through Listen. A right code does not
 * hide the panel itself: ClickPasscodeButton sends commands, and the panel slides away when Listen
 * receives a state that is no longer locked.
 */
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;

namespace Veritale.Scripts.Phone;

/// <summary>
/// The phone's lock screen: a tap on the face brings the keypad, three digits are checked against the story's code, a wrong
/// code shakes the dots and clears them, and the right one unlocks the phone a second later. Hints grow plainer, up to the fifth.
/// </summary>
public sealed partial class PasscodeViewController : FixedView
{
    const float AnimateDuration = 0.4f, Slide = 0.2f, RightCodeWait = 1, HintShows = 3;
    /// <summary>
    /// An entry is compared only when it reaches Digits characters and can't grow past them, so the
    /// story's password must have exactly this length to be matched.
    /// </summary>
    const int Digits = 3, LastHint = 5;
    static readonly string[] _stateName = [nameof(PasscodeState)];

    string _inputPassword = "";
    PasscodeState _state = new();
    /// <summary>
    /// Number of the next hint, from 1 to LastHint; once there it stays, so the fifth tap and later
    /// ones show hint 5.
    /// </summary>
    int _hintClickTime = 1;
    /// <summary>
    /// The slide that hides the panel. Listen checks it so as not to start a second one, and to
    /// stop it when a lock returns.
    /// </summary>
    Tween? _hide;

    protected override void OnCreate()
    {
        inputCanvasGroup.Alpha = 0;
        inputCanvasGroup.Active = false;
        unlockCanvasGroup.Active = true;
        hintBG.Active = false;
        SetPasswordImage();
        for (var digit = 0; digit < passCodeButtons.Length; digit++)
        {
            // A fresh variable for each pass. Capturing the loop counter instead would make every
            // key type its final value, 10.
            var number = digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
            passCodeButtons[digit].Clicked += () => ClickPasscodeButton(number).Forget();
        }

        backButton.Clicked += BackToUnlockAction;
        deleteButton.Clicked += DeletePasswordAction;
        hintButton.Clicked += HintAction;
        pressToUnlockButton.Clicked += PressToUnLockAction;
        _state = Manager.GetState<PasscodeState>(nameof(PasscodeState));
        // A game resumed on a locked phone finds the lock screen up.
        mainPanel.Active = _state.isLock;
        timeText.Text = Clock.Now.ToString("HH:mm", System.Globalization.CultureInfo.InvariantCulture);
        // Calls Listen, which subscribes without drawing, so the state and the panel's visibility
        // have to be set above.
        base.OnCreate();
    }

    protected override void Listen() => Subscribe(_stateName, (_, current) =>
    {
        if (current.GetValueOrDefault(nameof(PasscodeState)) is PasscodeState state)
        {
            _state = state;
            if (!state.isLock)
            {
                // An unlocked state may arrive again for other changes; a hidden or already
                // sliding panel needs no second slide.
                if (!mainPanel.Active || _hide?.IsRunning == true) return;
                // The zero-length first step starts the slide from the resting place; the second
                // moves the panel by its full height. UnderLock has already put its unlocking on
                // this tween's completion, and the handler here must add to that.
                _hide = UnderLock(new Sequence(mainPanel)
                    .Append(mainPanel.MoveTo(Vector2.Zero, 0))
                    .Append(mainPanel.MoveTo(new(0, mainPanel.Height), Slide)))
                    .OnComplete(() => mainPanel.Active = false);
                return;
            }
        }

        // A lock that comes while the last unlock still slides stops the slide, which must then not hide the panel.
        if (_hide?.IsRunning == true)
        {
            _hide.Kill();
            // A plain kill skips the completion in which UnderLock frees the input, so it is freed
            // by hand.
            Send(new UILockCanvasCommand(false, false));
        }

        mainPanel.Active = true;
        mainPanel.Position = Vector2.Zero;
    }, drawNow: false);

    /// <summary>
    /// Adds a digit and checks the entry at the third: "12" plus "3" is compared as "123". A full
    /// entry ignores more digits, which covers both the shake and the wait after a right code.
    /// </summary>
    async Task ClickPasscodeButton(string number)
    {
        Outside.Haptics.Play(Haptic.Selection);
        if (_inputPassword.Length >= Digits) return;
        _inputPassword += number;
        SetPasswordImage();
        if (_inputPassword.Length < Digits) return;

        if (_inputPassword != _state.password)
        {
            ShowWrongPassword();
            return;
        }

        // No tween runs here, so the lock is sent directly and must be paired with the unlock
        // below. It spans the wait because the entry is read again afterwards for the submit
        // command.
        Send(new UILockCanvasCommand(true, false));
        await Clock.Delay(RightCodeWait);
        Send(new UIPasscodeSubmitCommand(_inputPassword));
        Send(new UINextCommand(ContinueKeys.UnlockPhone));
        Send(new UILockCanvasCommand(false, false));
        Outside.Haptics.Play(Haptic.RigidImpact);
    }

    void ShowWrongPassword()
    {
        Outside.Haptics.Play(Haptic.Failure);
        // The entry is cleared only when the shake ends, so the dots stay filled while they move.
        UnderLock(passwordGroup.PunchPosition(new(200, 0), 1, vibrato: 10, elasticity: 1).Delayed(0.2f)).OnComplete(() =>
        {
            _inputPassword = "";
            SetPasswordImage();
        });
    }

    void DeletePasswordAction()
    {
        if (_inputPassword.Length > 0) _inputPassword = _inputPassword[..^1];
        SetPasswordImage();
    }

    /// <summary>
    /// The face fades out during the first 0.4 seconds and the keypad fades in during the next 0.4.
    /// The keypad is activated before its fade, the face deactivated only after its own.
    /// </summary>
    void PressToUnLockAction()
    {
        inputCanvasGroup.Active = true;
        inputCanvasGroup.FadeTo(1, AnimateDuration).Delayed(AnimateDuration);
        timeCanvasGroup.FadeTo(0, AnimateDuration);
        unlockCanvasGroup.FadeTo(0, AnimateDuration).OnComplete(() => unlockCanvasGroup.Active = false);
        _inputPassword = "";
        SetPasswordImage();
    }

    /// <summary>
    /// The reverse of PressToUnLockAction. It has no digits to clear, since the back button shows
    /// only while the entry is empty.
    /// </summary>
    void BackToUnlockAction()
    {
        unlockCanvasGroup.Active = true;
        unlockCanvasGroup.FadeTo(1, AnimateDuration).Delayed(AnimateDuration);
        timeCanvasGroup.FadeTo(1, AnimateDuration).Delayed(AnimateDuration);
        inputCanvasGroup.FadeTo(0, AnimateDuration).OnComplete(() => inputCanvasGroup.Active = false);
    }

    void HintAction()
    {
        // While a card is up, taps neither advance the hint number nor start a second hiding
        // timer.
        if (hintBG.Active) return;
        hintBG.Active = true;
        hintText.Text = Text("passcode_hint_" + _hintClickTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
        hintBG.Scale = Vector2.Zero;
        hintBG.ScaleTo(1, 0.15f);
        Clock.After(HintShows, () => hintBG.Active = false, unscaled: true);
        _hintClickTime = Math.Min(_hintClickTime + 1, LastHint);
    }

    /// <summary>
    /// Called after each change of the entry. With two digits typed, dots 0 and 1 are lit and dot 2
    /// is not, and delete takes the place of back.
    /// </summary>
    void SetPasswordImage()
    {
        for (var i = 0; i < passwordImages.Length; i++) passwordImages[i].Color = i < _inputPassword.Length ? Theme.Lock.DotOn : Theme.Lock.DotOff;
        backButton.Active = _inputPassword.Length == 0;
        deleteButton.Active = _inputPassword.Length > 0;
    }
}
