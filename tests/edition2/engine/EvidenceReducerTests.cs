/*
 * Covers the evidence a player holds: adding captures and content pictures, choosing, removing,
 * and sending one to a chat room as an answer. Commands go through a Story, and the tests read
 * EvidenceState, ChatRoomState and BlockState afterwards. Evidence is kept in a dictionary by pk,
 * and RemoveAble tells a capture, which may be dropped, from evidence that stays. Sending needs a
 * question in the room and a chosen piece; the match between the two decides which block plays.
 */
using System.Text;
using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using VeritaleV2.Scripts.Utils;
using static Veritale.Tests.Edition2.Engine.Story;

namespace Veritale.Tests.Edition2.Engine;

public sealed class EvidenceReducerTests : IDisposable
{
    readonly Story story = new();

    public void Dispose() => story.Dispose();

    EvidenceState Evidence => story.Get<EvidenceState>();

    /// <summary>Captures made a minute apart, listed newest first, as a save may hold them.</summary>
    void Captured(int count)
    {
        var start = story.Game.Host.Now;
        // Counts down so that capture0, the oldest, is inserted last. Code that took the first
        // entry for the oldest would then drop the wrong one.
        for (var minute = count - 1; minute >= 0; minute--)
        {
            story.Game.Host.Now = start.AddMinutes(minute);
            Evidence.evidences[$"{minute:x8}"] = new Evidence($"{minute:x8}", "capture" + minute, $"capture{minute}.png");
        }
        // Moves the clock past every capture made here, so evidence that a test adds next is the
        // newest.
        story.Game.Host.Now = start.AddHours(1);
    }

    /// <summary>
    /// Only captures count towards the nine: with 8 held, the poster is added and nothing is
    /// dropped. One goes for each one added, so 9 stays at 9, and 10 stays at 10 and is not cut
    /// down to nine.
    /// </summary>
    [Theory]
    [InlineData(8, 9, "")]
    [InlineData(9, 9, "capture0")]
    [InlineData(10, 10, "capture0")]
    [InlineData(0, 1, "")]
    public void A_capture_makes_room_by_dropping_the_oldest_capture_only_when_nine_or_more_are_held(int held, int left, string dropped)
    {
        Captured(held);
        story.Send(new EvidenceAddFromImageCommand("poster", "7"));
        story.Send(new EvidenceAddCommand("new", "new.png"));

        var kept = Evidence.evidences.Values;
        Assert.Equal(left, kept.Count(evidence => evidence.RemoveAble));
        Assert.Contains(kept, evidence => evidence is { Data: "poster", RemoveAble: false });
        if (dropped.Length > 0) Assert.DoesNotContain(kept, evidence => evidence.Data == dropped);
        Assert.Contains(kept, evidence => evidence is { Data: "new", Filename: "new.png", RemoveAble: true });
        // Pks are made by the command, so the test checks their form, eight lower-case hex digits,
        // and that each equals its key.
        Assert.All(Evidence.evidences, entry => Assert.Matches("^[0-9a-f]{8}$", entry.Key));
        Assert.All(Evidence.evidences, entry => Assert.Equal(entry.Key, entry.Value.Pk));
    }

    [Fact]
    public void Evidence_from_the_content_keeps_its_pictures_logical_name_and_is_never_dropped()
    {
        story.Send(new EvidenceAddFromImageCommand("poster", "7"));
        Captured(12);
        // Captured writes straight to the dictionary, so the poster, added before it, is still the
        // first value.
        Assert.True(Evidence.evidences.Values.First() is { Data: "poster", Filename: "pictures/poster.png", RemoveAble: false });
    }

    [Fact]
    public void Choosing_evidence_again_clears_the_choice_and_evidence_that_goes_takes_the_choice_with_it()
    {
        Captured(9);
        // Captured lists the newest first, so the last key is the oldest capture.
        var (oldest, other) = (Evidence.evidences.Keys.Last(), Evidence.evidences.Keys.First());

        story.Send(new EvidenceSelectCommand(other), new EvidenceSelectCommand(oldest));
        Assert.Equal(oldest, Evidence.selectEvidencePk);
        story.Send(new EvidenceSelectCommand(oldest));
        Assert.Equal("", Evidence.selectEvidencePk);

        // Nine captures are held, so adding one drops the oldest, which is the chosen one, and the
        // choice becomes empty text.
        story.Send(new EvidenceSelectCommand(oldest), new EvidenceAddCommand("new", "new.png"));
        Assert.Equal("", Evidence.selectEvidencePk);
        story.Send(new EvidenceSelectCommand(other), new EvidenceRemoveCommand(other), new EvidenceRemoveCommand("gone"));
        // Nine remained after the drop and the addition; removing one leaves 8, and the unknown pk
        // "gone" changes nothing.
        Assert.Equal(("", 8), (Evidence.selectEvidencePk, Evidence.evidences.Count));
    }

    /// <summary>
    /// Both texts are lists split at "|". The answer is correct when the evidence proves every
    /// needed item, in any order and with extras allowed: needing "a" is met by "a|b". Needing
    /// "a|c" is met only in part, hence similar. Items match whole, so "a" does not meet
    /// "a_Comment", and null proves nothing.
    /// </summary>
    [Theory]
    [InlineData("a|b", "a|b", "correct")]
    [InlineData("b|a", "a|b", "correct")]
    [InlineData("a", "a|b", "correct")]
    [InlineData("a|c", "a|b", "similar")]
    [InlineData("c", "a|b", "wrong")]
    [InlineData("a_Comment", "a", "wrong")]
    [InlineData("a", null, "wrong")]
    public void Sent_evidence_proving_all_some_or_none_of_the_question_plays_the_right_partly_right_or_wrong_block(string need, string? proves, string block)
    {
        story.Send(Chat("5", "ส่งหลักฐานมา"), Question(need), new EvidenceAddCommand(proves, "capture.png"));
        var pk = Evidence.evidences.Keys.Single();
        story.Send(new UIChatRoomPopupEvidenceCommand("5", true), new EvidenceSelectCommand(pk));

        Assert.Equal(["ChatAppState", "ChatRoomState", "BlockState"], story.Send(new EvidenceSendCommand("5")));
        Assert.Equal([block], story.Get<BlockState>().blockDatas.Keys);
        // Only a correct answer turns the capture into evidence that stays. The choice itself
        // outlives the sending, whatever the outcome.
        Assert.Equal(block == "correct", !Evidence.evidences[pk].RemoveAble);
        Assert.Equal(pk, Evidence.selectEvidencePk);

        var room = story.Get<ChatRoomState>().rooms["5"];
        Assert.True(room is { popupEvidence: false, popupChoice: false, questionId: -1, questionChapter: null, choices.Length: 0 });
        Assert.True(room.latestLog is { storyText: "ส่งรูป", chatType: "Picture", picture: "capture.png", character.Pk: Player, data: null });
    }

    [Fact]
    public void A_sent_capture_is_copied_for_the_chat_screens_and_a_content_picture_is_used_where_it_lies()
    {
        // The capture's file is stored under the Evidence tag; the check below finds its bytes
        // under the default tag, so sending made the copy.
        SaveLoad.Save("capture.png", Encoding.UTF8.GetBytes("capture"), SaveLoad.Evidence);
        story.Send(Chat("5", "ส่งหลักฐานมา"), Question("poster"), new EvidenceAddCommand("poster", "capture.png"), new EvidenceAddFromImageCommand("poster", "7"));
        var (capture, given) = (Evidence.evidences.Keys.First(), Evidence.evidences.Keys.Last());

        story.Send(new EvidenceSelectCommand(capture), new EvidenceSendCommand("5"));
        Assert.Equal("capture", Encoding.UTF8.GetString(SaveLoad.Load("capture.png", SaveLoad.DefaultTag)!));

        // The first sending closed the question, so it has to be asked again before the second.
        story.Send(Question("poster"), new EvidenceSelectCommand(given), new EvidenceSendCommand("5"));
        Assert.Equal("pictures/poster.png", story.Get<ChatRoomState>().rooms["5"].latestLog?.picture);
        Assert.Null(SaveLoad.Load("pictures/poster.png", SaveLoad.DefaultTag));
    }

    [Fact]
    public void Sending_without_evidence_chosen_or_giving_a_picture_the_content_lacks_changes_nothing()
    {
        story.Game.AllowsErrors = true;
        story.Send(Chat("5", "ส่งหลักฐานมา"), Question("a"));
        Assert.Empty(story.Send(new EvidenceSendCommand("5"), new EvidenceAddFromImageCommand("poster", "404")));
        // The one line is the chat message itself: the failed sending adds no picture to the room.
        Assert.Single(story.Get<ChatRoomState>().rooms["5"].chatLogs);
        Assert.Empty(Evidence.evidences);
    }

    /// <summary>
    /// Each block is named after its outcome, so a test can tell the branch taken from the key in
    /// BlockState. The constructor takes them as correct, wrong, similar, and swapping two would
    /// mislabel the results.
    /// </summary>
    static ChatRoomPictureAnswerCommand Question(string need) =>
        new(new Block("correct"), new Block("wrong"), new Block("similar"), new ChatRoom("5"), [], 3, null, need);
}
