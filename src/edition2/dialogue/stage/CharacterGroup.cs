using Veritale.Platform;

namespace DialogueTimeline;

/// <summary>Every character on the stage: it lights the speakers of a line and dims the others.</summary>
public sealed class CharacterGroup
{
    public readonly IReadOnlyList<CharacterReceiver> allCharacterReceiver;

    public CharacterGroup(IReadOnlyList<CharacterReceiver> receivers)
    {
        allCharacterReceiver = receivers;
        Normal();
    }

    public void Normal()
    {
        foreach (var receiver in allCharacterReceiver) receiver.Normal();
    }

    /// <summary>
    /// <paramref name="characterPks"/> is the line's speakers, separated by commas and compared as written, blanks and all.
    /// A speaker is drawn above the others and gets the arrow of its slot; arrows are hidden by the caller.
    /// </summary>
    public void Talk(string? characterPks, IReadOnlyDictionary<CharacterPosition, Node> arrowDictionary)
    {
        var speakers = (characterPks ?? "").Split(',');
        foreach (var receiver in allCharacterReceiver)
        {
            if (!speakers.Contains(receiver.CharacterPk))
            {
                receiver.Drop();
                continue;
            }

            receiver.Normal();
            receiver.MoveToFront();
            if (arrowDictionary.TryGetValue(receiver.characterPosition, out var arrow)) arrow.Active = true;
        }
    }
}
