using Veritale.Platform;
using VeritaleV2.Scripts;

namespace DialogueTimeline;

/// <summary>One line of the dialogue box.</summary>
public sealed class Dialogue
{
    public const string Normal = "Normal", Thinking = "Thinking", Shock = "Shock";

    /// <summary>The speakers' character pks, separated by ","; the first also gives the default small avatar.</summary>
    public string CharacterPk = "";

    /// <summary>A picture for the small avatar in place of the speaker's notebook avatar.</summary>
    public string CharacterAvatar = "";

    /// <summary>The name plate's text; empty shows no plate.</summary>
    public string CharacterName = "";

    public string Text = "";

    /// <summary>"Normal", "Thinking" or "Shock"; anything else shows as "Normal".</summary>
    public string Type = Normal;

    public bool showAvatar;

    /// <summary>The box is invisible and takes no taps while this line shows, and the line is not logged.</summary>
    public bool hide;
}

/// <summary>The lines of a sequence. It has no fields of its own.</summary>
public sealed class DialogueNotificationTrack;

public sealed class DialogueNotificationAsset : IClipRecord
{
    public Dialogue dialogue = new();

    public ClipBehaviour CreateBehaviour() => new DialogueNotificationBehaviour(dialogue);
}

/// <summary>Announces its line when the playhead enters it, or playback resumes inside it.</summary>
public sealed class DialogueNotificationBehaviour(Dialogue dialogue) : ClipBehaviour
{
    public override void OnPlay(ClipFrame frame) => Push(new DialogueTextNotification(dialogue));
}

public sealed record DialogueTextNotification(Dialogue dialogue) : INotification;
