/*
 * Describes changes to quests, items, teams, friends, posts, the gallery, the notebook and the
 * rumours as plain data; nothing here applies a change, it only carries the pks, scores and flags
 * that one needs. A command is filled in one of two ways: through a constructor that takes its
 * values, or, where SetArgs is overridden, by making it empty and then handing SetArgs a list
 * whose order fixes the meaning of each entry. An empty-made command therefore holds null pks
 * until SetArgs or a field assignment fills them. Log only builds the Thai text for the log, in
 * which a null pk shows as nothing.
 */
using Newtonsoft.Json;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;

namespace VeritaleV2.Scripts.Narrative.Commands;

// Quests, items, teams, friends, the feed, the gallery, the notebook and the rumours.

public sealed class FeedAddCommand(string? feedPk) : BlockCommand
{
    public string? FeedPk = feedPk;

    public override string Log() => "เพิ่ม feed " + FeedPk;
}

/// <summary>
/// Takes its pk through the constructor alone; there is no SetArgs override, so a positional
/// argument list does not reach FeedPk.
/// </summary>
public sealed class FeedRemoveCommand(string? feedPk) : BlockCommand
{
    public string? FeedPk = feedPk;

    public override string Log() => "ลบ feed " + FeedPk;
}

/// <summary>Sets how well the player knows a character; the animation shows the friend's reveal screen.</summary>
public sealed class FriendAddRelationshipCommand : BlockCommand
{
    // Read from chapter files field by field, so that a missing level stays 1.
    [JsonConstructor]
    public FriendAddRelationshipCommand() { }

    public FriendAddRelationshipCommand(string? characterPk, int level, bool animate) => (CharacterPk, Level, Animate) = (characterPk, level, animate);

    public string? CharacterPk;
    /// <summary>
    /// The starting value counts only where nothing assigns the level: the three-value constructor
    /// and SetArgs both overwrite it.
    /// </summary>
    public int Level = 1;
    public bool Animate;

    /// <summary>
    /// The order is character, level, animate. All three fields are assigned together, so whatever
    /// Integer gives for the second argument replaces the default level of 1.
    /// </summary>
    public override void SetArgs(string[] args) => (CharacterPk, Level, Animate) = (args.Trimmed(0), args.Integer(1), args.Truth(2));

    public override string Log() => $"ปรับความสัมพันกับ {CharacterPk} {Args.Number(Level)} | animate:{Animate}";
}

/// <summary>Gains an item and shows it; gaining one again badges the bag again.</summary>
public sealed class ItemAddCommand(string? itemPk) : BlockCommand
{
    public string? ItemPk = itemPk;

    public override string Log() => "เพิ่มไอเทม " + ItemPk;
}

/// <summary>Gains an item without showing it.</summary>
public sealed class ItemDefaultAddCommand : BlockCommand
{
    /// <summary>
    /// Lets the command be made first and filled by SetArgs afterwards, a route that ItemAddCommand
    /// does not offer.
    /// </summary>
    public ItemDefaultAddCommand() { }

    public ItemDefaultAddCommand(string? itemPk) => ItemPk = itemPk;

    public string? ItemPk;

    public override void SetArgs(string[] args) => ItemPk = args.Trimmed(0);

    public override string Log() => "เพิ่มไอเทม default " + ItemPk;
}

public sealed class ItemInspectCommand(string? itemPk) : UICommand
{
    public string? ItemPk = itemPk;

    public override string Log() => "สำรวจไอเทม " + ItemPk;
}

public sealed class ItemRemoveCommand(string? itemPk) : BlockCommand
{
    public string? ItemPk = itemPk;

    public override string Log() => "ทิ้งไอเทม " + ItemPk;
}

/// <summary>
/// A choice made on the screen, hence a UICommand, while the commands that gain or drop an item are
/// BlockCommands.
/// </summary>
public sealed class ItemSelectCommand(string? itemPk) : UICommand
{
    public string? ItemPk = itemPk;

    public override string Log() => "เลือกไอเทม " + ItemPk;
}

public sealed class LikeFeedCommand : UICommand
{
    public LikeFeedCommand() { }

    /// <summary>
    /// The parameter and the field share one name, so "this." is required; without it the parameter
    /// would be assigned to itself and the field would stay null.
    /// </summary>
    public LikeFeedCommand(string? feedPk) => this.feedPk = feedPk;

    public string? feedPk;

    public override string Log() => "กด like " + feedPk;
}

public sealed class UnlikeFeedCommand : UICommand
{
    public UnlikeFeedCommand() { }

    public UnlikeFeedCommand(string? feedPk) => this.feedPk = feedPk;

    public string? feedPk;

    public override string Log() => "ยกเลิก like " + feedPk;
}

/// <summary>
/// Names only the character; the team that the member joins is not part of the command.
/// </summary>
public sealed class MemberAddCommand : Command
{
    public MemberAddCommand() { }

    public MemberAddCommand(string? characterPk) => CharacterPk = characterPk;

    public string? CharacterPk;

    public override void SetArgs(string[] args) => CharacterPk = args.Trimmed(0);

    public override string Log() => "เพิ่ม " + CharacterPk + " เข้าทีม";
}

public sealed class NotebookAddCommand : Command
{
    public NotebookAddCommand() { }

    public NotebookAddCommand(string? characterPk) => CharacterPk = characterPk;

    public string? CharacterPk;

    public override void SetArgs(string[] args) => CharacterPk = args.Trimmed(0);

    public override string Log() => "เพิ่มคนลงในสมุด " + CharacterPk;
}

/// <summary>
/// Starts a quest together with a sub-quest. With quest "q1" and no sub-quest pk, the log text
/// still ends in "q1: sub ".
/// </summary>
public sealed class QuestAddCommand : BlockCommand
{
    public QuestAddCommand() { }

    public QuestAddCommand(string? questPk, string? subQuestPk) => (QuestPk, SubQuestPk) = (questPk, subQuestPk);

    public string? QuestPk;
    public string? SubQuestPk;

    public override void SetArgs(string[] args) => (QuestPk, SubQuestPk) = (args.Trimmed(0), args.Trimmed(1));

    public override string Log() => "เริ่ม Quest " + QuestPk + ": sub " + SubQuestPk;
}

public sealed class QuestCompleteCommand : BlockCommand
{
    public QuestCompleteCommand() { }

    public QuestCompleteCommand(string? questPk, string? subQuestPk) => (QuestPk, SubQuestPk) = (questPk, subQuestPk);

    public string? QuestPk;
    public string? SubQuestPk;

    /// <summary>
    /// Keeps the same order as QuestAddCommand, quest first and sub-quest second, so the same two
    /// arguments name the same step in both; swap them in one and the pair no longer matches.
    /// </summary>
    public override void SetArgs(string[] args) => (QuestPk, SubQuestPk) = (args.Trimmed(0), args.Trimmed(1));

    public override string Log() => "เสร็จ Quest " + QuestPk + ": sub " + SubQuestPk;
}

/// <summary>The oldest quest notification has been shown.</summary>
public sealed class QuestNotificationAnimateCompleteCommand : BlockCommand
{
    public override string Log() => "เสร็จ animation notification";
}

public sealed class SNSFeedAddCommand(SNSFeed[]? feeds) : BlockCommand
{
    public SNSFeed[]? Feeds = feeds;

    /// <summary>
    /// The null test comes first because Length would throw on a missing array. A null entry is
    /// still counted but adds only an empty place: posts "a" and null give a count of 2 and the
    /// list "a,".
    /// </summary>
    public override string Log() =>
        Feeds is null ? "เพิ่ม sns จำนวน " : $"เพิ่ม sns จำนวน {Args.Number(Feeds.Length)} | {string.Join(",", Feeds.Select(feed => feed?.Pk))}";
}

public sealed class SNSFeedClearCommand : BlockCommand
{
    public override string Log() => "ล้าง sns";
}

/// <summary>Adds the posts of <see cref="Pks"/>, pks separated by "_".</summary>
public sealed class SNSFeedsAddCommand : BlockCommand
{
    public SNSFeedsAddCommand() { }

    public SNSFeedsAddCommand(string? pks) => Pks = pks;

    /// <summary>
    /// Stays one joined string: "p1_p2" is stored as it is, and nothing here splits it or checks
    /// the pks.
    /// </summary>
    public string? Pks;

    public override void SetArgs(string[] args) => Pks = args.Trimmed(0);

    public override string Log() => "เพิ่ม sns " + Pks + " | " + Pks;
}

/// <summary>Replaces the gallery's pictures.</summary>
public sealed class SetGalleryCommand(List<GalleryAppState.GalleryItem>? images) : BlockCommand
{
    // Chapter files may also call the pictures "images"; "items" wins.
    [JsonConstructor]
    SetGalleryCommand(List<GalleryAppState.GalleryItem>? items, List<GalleryAppState.GalleryItem>? images) : this(items ?? images) { }

    /// <summary>
    /// Only a null "items" falls back to "images"; an empty list is not null and still wins. With
    /// items [] and images [x], this field ends up as [].
    /// </summary>
    public List<GalleryAppState.GalleryItem>? items = images;
}

public sealed class TeamOpponentScoreCommand : BlockCommand
{
    public TeamOpponentScoreCommand() { }

    public TeamOpponentScoreCommand(string? score) => Score = score;

    /// <summary>
    /// Held as text, so a value that is not a number passes through here without an error.
    /// </summary>
    public string? Score;

    public override void SetArgs(string[] args) => Score = args.Trimmed(0);

    public override string Log() => "ปรับคะแนนฝั่งตรงข้าม " + Score;
}

/// <summary>Shows a team's change of score; the score itself stays.</summary>
public sealed class TeamScoreChangeCommand : Command
{
    public TeamScoreChangeCommand() { }

    public TeamScoreChangeCommand(string? team, string? score) => (Team, Score) = (team, score);

    public string? Team;
    public string? Score;

    /// <summary>
    /// Team comes first, then score; both are strings, so swapping them would compile and go
    /// unnoticed here.
    /// </summary>
    public override void SetArgs(string[] args) => (Team, Score) = (args.Trimmed(0), args.Trimmed(1));

    public override string Log() => "แสดงคะแนนฝั่ง " + Team + " ด้วย " + Score;
}

/// <summary>
/// The player's own side; TeamOpponentScoreCommand is its counterpart for the other side, and
/// neither names a team.
/// </summary>
public sealed class TeamScoreCommand : BlockCommand
{
    public TeamScoreCommand() { }

    public TeamScoreCommand(string? score) => Score = score;

    public string? Score;

    public override void SetArgs(string[] args) => Score = args.Trimmed(0);

    public override string Log() => "ปรับคะแนนฝ่ังตนเอง " + Score;
}

public sealed class TeamSelectCommand : BlockCommand
{
    public TeamSelectCommand() { }

    public TeamSelectCommand(string? teamId) => TeamId = teamId;

    public string? TeamId;

    public override void SetArgs(string[] args) => TeamId = args.Trimmed(0);

    public override string Log() => "เลือกทีม " + TeamId;
}

/// <summary>
/// Carries no data and does not override Log, so the inherited text is what gets logged.
/// </summary>
public sealed class UIFriendAnimateFinishCommand : UICommand;

public sealed class UIGalleryTabChangeCommand(int tab) : UICommand
{
    public int Tab { get; } = tab;
}

public sealed class VoteScoreEffectCommand(int team) : UICommand
{
    public int Team = team;

    public override string Log() => $"แสดง effect ของทีม {Args.Number(Team)}";
}

/// <summary>
/// Reports that the effect asked for by VoteScoreEffectCommand has been shown, naming the team by
/// the same kind of number.
/// </summary>
public sealed class VoteScoreEffectFinishCommand(int team) : UICommand
{
    public int Team = team;

    public override string Log() => $"แสดง effect ของทีม {Args.Number(Team)} ไปแล้ว";
}

/// <summary>Adds rumours, pks separated by "_".</summary>
public sealed class WhisperAddListCommand : Command
{
    public WhisperAddListCommand() { }

    /// <summary>
    /// Strips double quotes from both ends only, so a quoted "r1_r2" becomes r1_r2 while inner
    /// quotes and outer spaces stay. Null stays null. Assigning the field directly skips this step.
    /// </summary>
    public WhisperAddListCommand(string? data) => this.data = data?.Trim('"');

    public string? data;

    public override void SetArgs(string[] args) => data = args.Trimmed(0);

    public override string Log() => "เพิ่มเรื่องซุบซิบ " + data;
}

/// <summary>
/// Takes no pks because it drops the whole list of rumours; there is no command here that removes a
/// single one.
/// </summary>
public sealed class WhisperClearCommand : Command
{
    public override string Log() => "ลบเรื่องซุบซิบทั้งหมด";
}
