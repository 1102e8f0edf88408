using System.Text;
using SDL;
using static SDL.SDL3;

namespace Veritale.Desktop;

/// <summary>The machine's facilities, through SDL. Used on the game thread only.</summary>
public sealed unsafe class SdlDevice(SDL_Window* window) : IDevice, IDisposable
{
    // Reading the battery asks the system each time; a status bar may ask in every frame.
    static readonly TimeSpan BatteryLifetime = TimeSpan.FromSeconds(5);

    readonly Queue<(string Title, string Message, string First, string Second, TaskCompletionSource<int> Answer)> questions = new();
    readonly Dictionary<SDL_CameraID, (SdlCamera Camera, TaskCompletionSource<ICamera?> Answer)> waitingCameras = [];
    (Battery? Value, DateTime ReadAt) battery;
    bool keepsScreenOn;
    bool takesText;

    public Battery? Battery
    {
        get
        {
            if (DateTime.UtcNow - battery.ReadAt > BatteryLifetime) battery = (ReadBattery(), DateTime.UtcNow);
            return battery.Value;
        }
    }

    public bool KeepsScreenOn
    {
        get => keepsScreenOn;
        set
        {
            keepsScreenOn = value;
            if (value) SDL_DisableScreenSaver();
            else SDL_EnableScreenSaver();
        }
    }

    /// <summary>While set, the input method is on, so that Thai can be typed.</summary>
    public bool TakesText
    {
        get => takesText;
        set
        {
            if (value == takesText) return;
            takesText = value;
            if (value) SDL_StartTextInput(window);
            else SDL_StopTextInput(window);
        }
    }

    /// <summary>The box is shown once the current frame is over, by <see cref="AskWaitingQuestions"/>.</summary>
    public Task<int> Alert(string title, string message, string firstButton, string secondButton)
    {
        var answer = new TaskCompletionSource<int>();
        questions.Enqueue((title, message, firstButton, secondButton, answer));
        return answer.Task;
    }

    /// <summary>
    /// Shows the questions asked during the frame, one native box at a time. Such a box holds the frame loop until it is
    /// answered: the window stands still meanwhile, and the game counts the wait as one long frame.
    /// </summary>
    public void AskWaitingQuestions()
    {
        while (questions.TryDequeue(out var question))
        {
            question.Answer.SetResult(Ask(question.Title, question.Message, question.First, question.Second));
        }
    }

    public void OpenUrl(Uri url)
    {
        // Any other kind of address could start a program.
        if (url is not { IsAbsoluteUri: true, Scheme: "http" or "https" }) Log.Error($"Not a web address: {url}");
        else if (!SDL_OpenURL(url.AbsoluteUri)) Log.Warning($"The web page could not be opened: {SDL_GetError()}");
    }

    public Task<ICamera?> OpenCamera()
    {
        var camera = SdlCamera.Open(out var isApproved);
        if (camera is null || isApproved) return Task.FromResult<ICamera?>(camera);

        var answer = new TaskCompletionSource<ICamera?>();
        waitingCameras[camera.Id] = (camera, answer);
        return answer.Task;
    }

    /// <summary>The player's answer to the system's question about a camera that is being opened.</summary>
    public void CameraAnswered(SDL_CameraID id, bool isApproved)
    {
        if (!waitingCameras.Remove(id, out var waiting)) return;
        waiting.Answer.SetResult(isApproved ? waiting.Camera : waiting.Camera.Refused());
    }

    /// <summary>Answers what is still waiting as the player closing it, and lets unclaimed cameras go.</summary>
    public void Dispose()
    {
        foreach (var (camera, answer) in waitingCameras.Values)
        {
            camera.Dispose();
            answer.TrySetResult(null);
        }

        while (questions.TryDequeue(out var question)) question.Answer.TrySetResult(1);
    }

    static Battery? ReadBattery()
    {
        int seconds, percent;
        var state = SDL_GetPowerInfo(&seconds, &percent);
        var level = percent / 100f;
        return state switch
        {
            SDL_PowerState.SDL_POWERSTATE_CHARGED => new Battery(percent < 0 ? 1 : level, true, true),
            _ when percent < 0 => null,
            SDL_PowerState.SDL_POWERSTATE_ON_BATTERY => new Battery(level, false, false),
            SDL_PowerState.SDL_POWERSTATE_CHARGING => new Battery(level, true, false),
            _ => null,
        };
    }

    int Ask(string title, string message, string first, string second)
    {
        fixed (byte* firstText = Utf8(first), secondText = Utf8(second), titleText = Utf8(title), messageText = Utf8(message))
        {
            var buttons = stackalloc SDL_MessageBoxButtonData[]
            {
                new() { buttonID = 0, text = firstText, flags = SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_RETURNKEY_DEFAULT },
                new() { buttonID = 1, text = secondText, flags = SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_ESCAPEKEY_DEFAULT },
            };
            var box = new SDL_MessageBoxData
            {
                flags = SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION | SDL_MessageBoxFlags.SDL_MESSAGEBOX_BUTTONS_LEFT_TO_RIGHT,
                window = window,
                title = titleText,
                message = messageText,
                numbuttons = 2,
                buttons = buttons,
            };
            int pressed;
            if (SDL_ShowMessageBox(&box, &pressed)) return pressed == 0 ? 0 : 1;
            Log.Warning($"A question could not be shown: {SDL_GetError()}");
            return 1;
        }
    }

    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text + "\0");
}
