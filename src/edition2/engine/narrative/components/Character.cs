namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>
/// A story character: avatars for each place they show, and for each of eighteen poses a picture list played once, a
/// looping one, and the key-frame texts that time them (read by the dialogue scene).
/// </summary>
public class Character
{
    public Character() { }

    public Character(string? pk) => Pk = pk;

    public string? Pk { get; init; }
    public string? Name { get; init; }

    string? team;

    /// <summary>"1", "2" or "3".</summary>
    public string? Team { get => team; init => team = value; }

    public string? AvatarMini { get; init; }
    public string? Avatar { get; init; }
    public string? AvatarSocial { get; init; }
    public string? AvatarLarge { get; init; }
    public string? AvatarNotebook { get; init; }


    public string[]? Idle { get; init; }
    public string[]? Idle2 { get; init; }
    public string[]? Angry { get; init; }
    public string[]? Angry2 { get; init; }
    public string[]? Happy { get; init; }
    public string[]? Happy2 { get; init; }
    public string[]? Hit { get; init; }
    public string[]? Hit2 { get; init; }
    public string[]? Thinking { get; init; }
    public string[]? Thinking2 { get; init; }
    public string[]? Sad { get; init; }
    public string[]? Sad2 { get; init; }
    public string[]? Serious { get; init; }
    public string[]? Serious2 { get; init; }
    public string[]? Surprised { get; init; }
    public string[]? Surprised2 { get; init; }
    public string[]? Sp { get; init; }
    public string[]? Sp2 { get; init; }

    public string? IdleKeyFrame { get; init; }
    public string? Idle2KeyFrame { get; init; }
    public string? AngryKeyFrame { get; init; }
    public string? Angry2KeyFrame { get; init; }
    public string? HappyKeyFrame { get; init; }
    public string? Happy2KeyFrame { get; init; }
    public string? HitKeyFrame { get; init; }
    public string? Hit2KeyFrame { get; init; }
    public string? ThinkingKeyFrame { get; init; }
    public string? Thinking2KeyFrame { get; init; }
    public string? SadKeyFrame { get; init; }
    public string? Sad2KeyFrame { get; init; }
    public string? SeriousKeyFrame { get; init; }
    public string? Serious2KeyFrame { get; init; }
    public string? SurprisedKeyFrame { get; init; }
    public string? Surprised2KeyFrame { get; init; }
    public string? SpKeyFrame { get; init; }
    public string? Sp2KeyFrame { get; init; }

    public string[]? IdleLoop { get; init; }
    public string[]? Idle2Loop { get; init; }
    public string[]? AngryLoop { get; init; }
    public string[]? Angry2Loop { get; init; }
    public string[]? HappyLoop { get; init; }
    public string[]? Happy2Loop { get; init; }
    public string[]? HitLoop { get; init; }
    public string[]? Hit2Loop { get; init; }
    public string[]? ThinkingLoop { get; init; }
    public string[]? Thinking2Loop { get; init; }
    public string[]? SadLoop { get; init; }
    public string[]? Sad2Loop { get; init; }
    public string[]? SeriousLoop { get; init; }
    public string[]? Serious2Loop { get; init; }
    public string[]? SurprisedLoop { get; init; }
    public string[]? Surprised2Loop { get; init; }
    public string[]? SpLoop { get; init; }
    public string[]? Sp2Loop { get; init; }

    public string? IdleLoopKeyFrame { get; init; }
    public string? Idle2LoopKeyFrame { get; init; }
    public string? AngryLoopKeyFrame { get; init; }
    public string? Angry2LoopKeyFrame { get; init; }
    public string? HappyLoopKeyFrame { get; init; }
    public string? Happy2LoopKeyFrame { get; init; }
    public string? HitLoopKeyFrame { get; init; }
    public string? Hit2LoopKeyFrame { get; init; }
    public string? ThinkingLoopKeyFrame { get; init; }
    public string? Thinking2LoopKeyFrame { get; init; }
    public string? SadLoopKeyFrame { get; init; }
    public string? Sad2LoopKeyFrame { get; init; }
    public string? SeriousLoopKeyFrame { get; init; }
    public string? Serious2LoopKeyFrame { get; init; }
    public string? SurprisedLoopKeyFrame { get; init; }
    public string? Surprised2LoopKeyFrame { get; init; }
    public string? SpLoopKeyFrame { get; init; }
    public string? Sp2LoopKeyFrame { get; init; }

    public string? Profile { get; init; }

    /// <summary>What the notebook shows a player of team 1.</summary>
    public string? BiographyA { get; init; }

    /// <summary>What the notebook shows a player of team 2.</summary>
    public string? BiographyB { get; init; }

    public string? Phone { get; init; }

    /// <summary>Changes only this copy: every lookup makes a record of its own.</summary>
    public void SetTeam(string? team) => this.team = team;
}

/// <summary>
/// A pose of the dialogue scene. A pose names its pictures by its name without "Loop", in lower camel case, with
/// "Surprise" spelt "surprised": <see cref="Angry2"/> plays <c>angry2</c> once, <see cref="SurpriseLoop"/> repeats
/// <c>surprisedLoop</c>; each is timed by the key-frame text of the same name.
/// </summary>
public enum CharacterPose
{
    Idle = 0, IdleLoop = 1, Idle2 = 2, Idle2Loop = 3, Angry = 4, AngryLoop = 5, Angry2 = 6, Angry2Loop = 7,
    Happy = 8, HappyLoop = 9, Happy2 = 10, Happy2Loop = 11, Hit = 12, HitLoop = 13, Hit2 = 14, Hit2Loop = 15,
    Thinking = 16, ThinkingLoop = 17, Thinking2 = 18, Thinking2Loop = 19,

    // The sad group runs in an order of its own.
    Sad = 20, Sad2 = 21, SadLoop = 22, Sad2Loop = 23,

    Serious = 24, SeriousLoop = 25, Serious2 = 26, Serious2Loop = 27, Surprise = 28, SurpriseLoop = 29, Surprise2 = 30, Surprise2Loop = 31,
    Sp = 32, SpLoop = 33, Sp2 = 34, Sp2Loop = 35,

    /// <summary>No picture.</summary>
    Empty = 36,
}

/// <summary>A movement that the dialogue scene plays on a character's view; it uses no picture of the record.</summary>
public enum CharacterAnimation { Idle = 0, Happy = 1, HitLeft = 2, HitRight = 3, Shake = 4, Shock = 5, Hey = 6, FadeIn = 7, FadeOut = 8 }

/// <summary>A mark that the dialogue scene shows beside a character.</summary>
public enum CharacterEmoji
{
    None = 0, Lively = 1, Annoy = 2, Angry = 3, Spark = 4, Mess = 5, Shock = 6, Talk = 7, Ghost = 8, Question = 9,
    Sweat = 10, Light = 11, Like = 12, Dislike = 13, Love = 14,
}
