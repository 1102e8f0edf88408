/*
 * Draws the answer bar at the foot of the room from the current state. Each redraw runs
 * DrawAnswerBar, which rebuilds the list of choices, sets the buttons and the text, and ends in
 * ShowAnswer, which slides the bar and the messages to their new places. Taps change nothing here
 * directly: they send commands, and the changed state comes back as another redraw.
 */
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;

namespace Veritale.Scripts.App.ChatApp;

public sealed partial class ChatRoomViewController
{
    const float TypedPerSecond = 20, Blink = 0.33f, Slide = 0.2f;
    const int Blinks = 4;

    /// <summary>
    /// The choice cells now in the bar, emptied together with choiceList so that it holds no cell
    /// already back in the pool.
    /// </summary>
    readonly List<ChatChoiceViewCell> _chatChoiceViewCells = [];
    Routine? _animateTextRoutine;

    void ClearAnswerBar()
    {
        choiceText.Text = "";
        promptButton.Active = showChoiceButton.Active = sendAnswerButton.Active = closeChoiceButton.Active = false;
        ShowAnswer(0);
    }

    void DrawAnswerBar()
    {
        closeChoiceButton.Active = _state.popupChoice;
        Pool.ReturnChildren(choiceList);
        _chatChoiceViewCells.Clear();
        // The sound is otherwise stopped when the typing completes, and this redraw may cut the
        // typing short.
        Sounds.StopAllSoundName("ui_typing");
        if (_state.choices is not { } choices)
        {
            StopBlink();
            Tween.Kill(choiceText);
            ClearAnswerBar();
            return;
        }

        // Prompt and arrow open the choices, so they go while the choices are open and the closing
        // arrow takes their turn.
        promptButton.Active = showChoiceButton.Active = !_state.popupChoice;
        sendAnswerButton.Active = _state.selectedChoices is not null;
        Tween.Kill(choiceText);
        StopBlink();
        if (_state.popupChoice)
        {
            choiceText.Text = "";
            foreach (var choice in choices)
            {
                var cell = Pool.Take<ChatChoiceViewCell>(choiceList);
                _chatChoiceViewCells.Add(cell);
                cell.Setup(choice, () =>
                {
                    Sounds.PlaySound("ui_typing", false);
                    Send(new UIChatRoomSelectAnswerCommand(_chatRoom, choice));
                });
            }
        }

        // A picked answer is typed out whether or not the choices are open; the blinking prompt
        // needs both no pick and a closed list.
        if (_state.selectedChoices is { } selected)
        {
            choiceText.Alpha = 1;
            choiceText.TypeTextAtSpeed(selected.Text, TypedPerSecond).OnComplete(() => Sounds.StopAllSoundName("ui_typing"));
        }
        else if (!_state.popupChoice)
        {
            choiceText.Text = Text("write_text");
            _animateTextRoutine = StartRoutine(BlinkPrompt());
        }

        ShowAnswer(_state.popupChoice ? choices.Length : 0);
    }

    /// <summary>
    /// The bar grows for its choices and lifts the messages with it, as they are: the window on them keeps its size, so the
    /// player's place in them stays. Closed, the bar is as high as the space left under the messages.
    /// </summary>
    void ShowAnswer(int choices)
    {
        // Three choices give 3 * ChoiceHeight + 200; none gives the closed height.
        var height = choices > 0 ? Theme.Chat.ChoiceHeight * choices + 200 : Theme.Chat.AnswerHeight;
        // Redraws can come faster than a slide ends, and two slides at once would fight over the
        // same height and position.
        Tween.Kill(answerRect);
        Tween.Kill(chatLogScrollRect);
        Tween.To(answerRect, () => answerRect.Height, value => answerRect.Height = value, height, Slide);
        // Measured from the resting place, not the current one, so repeated redraws don't add up;
        // with the bar closed the lift is 0.
        chatLogScrollRect.MoveYTo(chatLogRestY + height - Theme.Chat.AnswerHeight, Slide);
    }

    IEnumerable<Wait> BlinkPrompt()
    {
        // Four rounds of 0.33 s off and on take 2.64 s and leave the text visible.
        choiceText.Alpha = 1;
        for (var i = 0; i < Blinks; i++)
        {
            yield return Wait.Seconds(Blink);
            choiceText.Alpha = 0;
            yield return Wait.Seconds(Blink);
            choiceText.Alpha = 1;
        }
    }

    void StopBlink()
    {
        _animateTextRoutine?.Stop();
        // A blink stopped halfway can leave the text at alpha 0, which would hide whatever is
        // written next.
        choiceText.Alpha = 1;
    }

    void AnswerChat()
    {
        // A paused story is resumed first, so that the answer is followed by the newest messages.
        if (_isStop) ResumeChat();
        // Taken before the commands go out, since they can replace _state and the pick with it.
        var choice = _state.selectedChoices;
        var block = new Block(choice?.Block?.Pk);
        Send(new UIChatRoomAnswerChatCommand(_chatRoom, choice));
        Send(new JumpToBlockCommand(block));
    }
}
