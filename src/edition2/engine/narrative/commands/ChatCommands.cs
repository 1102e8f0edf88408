using VeritaleV2.Scripts.Narrative.Components;

namespace VeritaleV2.Scripts.Narrative.Commands;

// Chat rooms, their questions, and the evidence that answers them.

/// <summary>A message to a chat room.</summary>
public sealed class ChatCommand(
    Character? character, string? storyText, ChatRoom? chatRoom, string? chatType, string? picture, Movie? movie, Sticker? sticker,
    string? eventKey, string? data, string? extra) : BlockCommand
{
    /// <summary>A text message.</summary>
    public ChatCommand(Character? character, string? storyText, ChatRoom? chatRoom)
        : this(character, storyText, chatRoom, ChatLog.Type.Text, null, null, null, null, null, null) { }

    public Character? Character { get; } = character;
    public string? StoryText { get; } = storyText;
    public ChatRoom? ChatRoom { get; } = chatRoom;
    public string? Picture { get; } = picture;
    public Movie? Movie { get; } = movie;
    public Sticker? Sticker { get; } = sticker;

    /// <summary>Always empty: chapter files cannot set it.</summary>
    public string RoomSound { get; } = "";

    public string? ChatType { get; } = chatType;
    public string? EventKey { get; } = eventKey;
    public string? Data { get; } = data;
    public string? Extra { get; } = extra;

    public override string Log() =>
        $"ส่งแชท {StoryText} จาก {Character?.Pk} ถึงห้อง {ChatRoom?.Pk} {(Picture is null ? "" : "แนบรูป")} "
        + $"{(Data is null ? "" : "มี data เสริม")} {(EventKey is null ? "" : "มี eventKey เสริม")}";
}

/// <summary>Several messages to their rooms at once; the block does not wait.</summary>
public sealed class ChatGroupLogsCommand(ChatCommand[]? chats) : BlockCommand
{
    public ChatCommand[]? Chats { get; } = chats;
}

/// <summary>Gives the forced chat its way back.</summary>
public sealed class ChatRoomActiveBackCommand : BlockCommand;

/// <summary>A question with answers to choose from.</summary>
public sealed class ChatRoomAnswerCommand(ChatRoom? chatRoom, Choice[]? choices, int id, Chapter? chapter) : BlockCommand
{
    public int ID { get; } = id;
    public Chapter? Chapter { get; } = chapter;
    public Choice[]? Choices { get; } = choices;
    public ChatRoom? ChatRoom { get; } = chatRoom;
}

/// <summary>Opens the phone on a chat room and hides its way back.</summary>
public sealed class ChatRoomForcePlayCommand : BlockCommand
{
    public ChatRoomForcePlayCommand() { }

    public ChatRoomForcePlayCommand(ChatRoom? chatRoom) => this.chatRoom = chatRoom;

    ChatRoom? chatRoom;

    /// <summary>Only its pk is used.</summary>
    public ChatRoom? ChatRoom => chatRoom;

    public override void SetArgs(string[] args) => chatRoom = new ChatRoom(args.Trimmed(0));
}

/// <summary>A question that the player answers with evidence; the blocks say where a full, partial or wrong match goes on.</summary>
public sealed class ChatRoomPictureAnswerCommand(
    Block? correctBlock, Block? wrongBlock, Block? similarBlock, ChatRoom? chatRoom, Choice[]? choices, int id, Chapter? chapter,
    string? evidenceData) : BlockCommand
{
    public int ID { get; } = id;
    public Block? CorrectBlock { get; } = correctBlock;
    public Block? WrongBlock { get; } = wrongBlock;
    public Block? SimilarBlock { get; } = similarBlock;
    public Chapter? Chapter { get; } = chapter;
    public Choice[]? Choices { get; } = choices;
    public ChatRoom? ChatRoom { get; } = chatRoom;

    /// <summary>What the evidence must prove, pieces separated by "|".</summary>
    public string? EvidenceData { get; } = evidenceData;
}

/// <summary>An answer given in the dialogue scene.</summary>
public sealed class ChoiceAnswerCommand(string? questionPk, string? choicePk, string? question, string? answer) : UICommand
{
    public string? QuestionPk { get; } = questionPk;
    public string? ChoicePk { get; } = choicePk;
    public string? Question { get; } = question;

    public override string Log() => "ผู้เล่นตอบ " + Question + " ว่า " + answer;
}

/// <summary>A capture: <see cref="data"/> is the story key of what was captured, <see cref="filepath"/> its picture.</summary>
public sealed class EvidenceAddCommand(string? data, string? filepath) : UICommand
{
    public string? data = data;
    public string? filepath = filepath;

    public override string Log() => "เพิ่มหลักฐาน " + pk + ":" + data;
}

/// <summary>Evidence that the story gives, made from a picture of the content.</summary>
public sealed class EvidenceAddFromImageCommand : Command
{
    public EvidenceAddFromImageCommand() { }

    public EvidenceAddFromImageCommand(string? data, string? imagePk) => (this.data, this.imagePk) = (data, imagePk);

    public string? data;
    public string? imagePk;

    public override void SetArgs(string[] args) => (data, imagePk) = (args.Trimmed(0), args.Trimmed(1));

    public override string Log() => "เพิ่มหลักฐานจากรูป Pk:" + imagePk + ":" + data;
}

/// <summary>Carries the evidence's pk as the command's own.</summary>
public sealed class EvidenceRemoveCommand : UICommand
{
    public EvidenceRemoveCommand(string? pk) => this.pk = pk;

    public override string Log() => "ลบหลักฐาน " + pk;
}

/// <summary>Carries the evidence's pk as the command's own; choosing the chosen one again clears the choice.</summary>
public sealed class EvidenceSelectCommand : UICommand
{
    public EvidenceSelectCommand(string? pk) => this.pk = pk;

    public override string Log() => "เลือกหลักฐาน " + pk;
}

public sealed class EvidenceSendCommand(string? chatRoom) : UICommand
{
    public string? ChatRoom { get; } = chatRoom;

    public override string Log() => "ส่งหลักฐาน " + ChatRoom;
}

/// <summary>Answers the room's question with the picked answer. Its class name is also the token that questions wait for.</summary>
public sealed class UIChatRoomAnswerChatCommand(string? chatRoom) : UICommand
{
    public string? ChatRoom { get; } = chatRoom;
}

public sealed class UIChatRoomPopupChoiceCommand(string? chatRoom, bool open) : UICommand
{
    public bool Open { get; } = open;
    public string? ChatRoom { get; } = chatRoom;
}

public sealed class UIChatRoomPopupEvidenceCommand(string? chatRoom, bool open) : UICommand
{
    public bool Open { get; } = open;
    public string? ChatRoom { get; } = chatRoom;
}

public sealed class UIChatRoomSelectAnswerCommand(string? chatRoom, Choice? choice) : UICommand
{
    public string? ChatRoom { get; } = chatRoom;
    public Choice? Choice { get; } = choice;
}
