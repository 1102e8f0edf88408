using Veritale.Scripts.App.ChatApp;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Playthrough.Edition1;

/// <summary>One thing a player does, said as they would say it.</summary>
sealed record Step(string Does, Action<Player> Act)
{
    public override string ToString() => Does;
}

/// <summary>
/// Edition 1 in the player's hands: what they do, as taps, drags and typing through real hit testing on the headless game.
/// Each step waits for what it needs, as a player waits for a message to arrive or a panel to come to rest.
/// </summary>
sealed class Player(GameDriver game)
{
    /// <summary>How long the slowest moment of the story may keep a player waiting: a chain of typed messages.</summary>
    public const double Patience = 40;

    int pictures;

    public GameDriver Game { get; } = game;

    /// <summary>Where each saved picture of the walk went, in the order seen.</summary>
    public List<string> Pictures { get; } = [];

    /// <summary>Whether to keep a picture of every screen; the walks that only check the story do not.</summary>
    public bool TakesPictures { get; init; } = true;

    /// <summary>Does each step in turn; a step that cannot be done fails with what the player was doing.</summary>
    public void Play(IEnumerable<Step> steps)
    {
        foreach (var step in steps)
        {
            try
            {
                step.Act(this);
            }
            catch (PlayException stuck)
            {
                throw new PlayException($"The player {step.Does}: {stuck.Message}");
            }
        }
    }

    public void Tap(string nameOrText) => Game.Tap(nameOrText, Patience);

    public void WaitFor(string nameOrText) => Game.WaitForText(nameOrText, Patience);

    /// <summary>Reads the narration to its end and goes on.</summary>
    public void ReadNarration()
    {
        Game.WaitUntil(() => Game.CanTap("skipButton") || Game.CanTap("nextButton"), Patience, "the narration");
        if (Game.CanTap("skipButton")) Game.Tap("skipButton");
        Game.Tap("nextButton");
        Game.Wait(1.2);
    }

    /// <summary>Into the chat room of this name, from wherever the phone is.</summary>
    public void OpenRoom(string name)
    {
        if (Game.All<ChatRoomViewController>().LastOrDefault(Game.Sees) is { } open)
        {
            if (Game.Sees(name) && open.Descendants().OfType<Label>().Any(label => label.Name == "titleText" && label.Text == name)) return;
            Game.Tap(open.Descendants().First(node => node.Name == "backButton"));
            Game.Wait(0.5);
        }

        if (!Game.All<ChatAppViewController>().Any(Game.Sees)) OpenApp("ทักทาย");
        Game.Tap(Game.All<ChatRoomViewCell>().First(row => row.Descendants().OfType<Label>().Any(label => label.Text == name)), Patience);
        Game.Wait(0.5);
    }

    /// <summary>Goes home if need be and taps the app's icon.</summary>
    public void OpenApp(string name)
    {
        if (Game.CanTap("homeButton"))
        {
            Game.Tap("homeButton");
            Game.Wait(0.5);
        }

        // The icon's name, not the same word in a banner over it.
        var home = Game.Find<Veritale.Scripts.Phone.HomeViewController>();
        Game.Tap(home.Descendants().OfType<Label>().First(label => label.Text == name), Patience);
        Game.Wait(0.6);
    }

    /// <summary>Picks a reply in the open chat room and sends it.</summary>
    public void Answer(string choice)
    {
        Tap("showChoiceButton");
        Tap(choice);
        Tap("sendAnswerButton");
        Game.Wait(0.5);
    }

    /// <summary>Keeps what is on screen as the next picture of the walk.</summary>
    public void Picture(string name)
    {
        if (!TakesPictures) return;
        Game.Wait(0.4);
        Pictures.Add(Game.SavePicture($"edition1/play-{++pictures:00}-{name}"));
    }

    /// <summary>The block that the story would continue at, after a quit now.</summary>
    public static string? SavedBlock() => SaveLoad.QuickLoad() is { Length: > 0 } save
        ? Newtonsoft.Json.Linq.JObject.Parse(save)["FlowChartState"]?["blockPk"]?.ToString()
        : null;
}
