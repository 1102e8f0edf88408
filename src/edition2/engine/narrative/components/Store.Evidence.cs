using VeritaleV2.Scripts.Narrative.Commands;
using VeritaleV2.Scripts.Narrative.States;

namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>
/// The evidence the player holds: captures, which make room for new ones, and the story's own pictures, which stay; the
/// choice of one to send, and how well it answers the question of its room.
/// </summary>
public sealed partial class Store
{
    /// <summary>An add that finds this many captures drops the oldest first.</summary>
    const int CaptureLimit = 9;

    const char EvidencePieces = '|';

    StateRecord EvidenceAdd(StateRecord parameter, Command command)
    {
        var capture = (EvidenceAddCommand)command;
        var evidence = parameter.GetState<EvidenceState>();
        var captures = evidence.evidences.Values.Where(each => each.RemoveAble).OrderBy(each => each.Created).ToList();
        if (captures.Count >= CaptureLimit) Remove(evidence, captures[0].Pk!);

        var pk = NewEvidencePk(evidence);
        evidence.evidences[pk] = new Evidence(pk, capture.data, capture.filepath);
        return Changed(evidence);
    }

    /// <summary>A picture of the content given as evidence. It keeps the picture's logical name, by which screens find it.</summary>
    StateRecord EvidenceAddFromImageCommand(StateRecord parameter, Command command)
    {
        var given = (EvidenceAddFromImageCommand)command;
        if (_db.Get<Images>("Images", given.imagePk ?? "") is not { } image) return Unchanged($"No picture {given.imagePk} can be given as evidence.");

        var evidence = parameter.GetState<EvidenceState>();
        var pk = NewEvidencePk(evidence);
        var made = new Evidence(pk, given.data, image.Filepath);
        made.Permanence();
        evidence.evidences[pk] = made;
        return Changed(evidence);
    }

    /// <summary>The picture's file stays.</summary>
    StateRecord EvidenceRemove(StateRecord parameter, Command command) => Change<EvidenceState>(parameter, evidence =>
    {
        if (command.Pk is { } pk) Remove(evidence, pk);
    });

    /// <summary>Choosing the chosen evidence again clears the choice.</summary>
    StateRecord EvidenceSelect(StateRecord parameter, Command command) =>
        Change<EvidenceState>(parameter, evidence => evidence.selectEvidencePk = command.Pk == evidence.selectEvidencePk ? "" : command.Pk);

    /// <summary>
    /// Runs after the message of the same send. Evidence that proves all that the question asks for becomes permanent and
    /// leads to the right answer's block; some of it, to the partly right one; none, to the wrong one.
    /// </summary>
    StateRecord EvidenceSend(StateRecord parameter, Command command)
    {
        var pk = ((EvidenceSendCommand)command).ChatRoom;
        if (FindRoom(parameter, pk) is not { } room) return Unchanged($"Evidence was sent to the room {pk}, which has no messages.");
        if (SelectedEvidence(parameter) is not { } evidence) return Unchanged($"Evidence was sent to the room {pk} with none chosen.");

        var needed = (room.needEvidenceData ?? "").Split(EvidencePieces);
        var proven = (evidence.Data ?? "").Split(EvidencePieces);
        var matched = needed.Count(proven.Contains);
        var block = matched == needed.Length ? room.correctBlock : matched > 0 ? room.similarBlock : room.wrongBlock;
        if (block?.Pk is not { } next) return Unchanged($"The question of the room {pk} names no block for that answer.");

        if (matched == needed.Length) evidence.Permanence();
        CloseQuestion(room);
        room.popupEvidence = false;
        return StartBlock(parameter, new BlockStartCommand(next));
    }

    /// <summary>The chosen evidence, or null when none is chosen or the chosen one has gone.</summary>
    static Evidence? SelectedEvidence(StateRecord parameter)
    {
        var evidence = parameter.GetState<EvidenceState>();
        return evidence.selectEvidencePk is { } pk ? evidence.evidences.GetValueOrDefault(pk) : null;
    }

    /// <summary>The choice goes with the evidence, so that nothing can send what is no longer held.</summary>
    static void Remove(EvidenceState evidence, string pk)
    {
        if (evidence.evidences.Remove(pk) && evidence.selectEvidencePk == pk) evidence.selectEvidencePk = "";
    }

    /// <summary>The first eight hexadecimal digits of a new random id; drawn again in the rare case that it is taken.</summary>
    static string NewEvidencePk(EvidenceState evidence)
    {
        string pk;
        do pk = Chance.NewGuid().ToString("N")[..8];
        while (evidence.evidences.ContainsKey(pk));
        return pk;
    }
}
