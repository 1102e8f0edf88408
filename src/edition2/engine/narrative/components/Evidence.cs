using Newtonsoft.Json;

namespace VeritaleV2.Scripts.Narrative.Components;

/// <summary>A piece of evidence the player holds: what it proves, and its picture.</summary>
public class Evidence
{
    string? data, filename, pk;
    bool removeAble = true;
    DateTime created;

    public Evidence() { }

    /// <summary>Made now.</summary>
    public Evidence(string? pk, string? data, string? filename) : this(pk, data, filename, true, Clock.Now) { }

    // A saved piece keeps whether it is fixed and when it was made, so a scene change neither frees it nor reorders it.
    [JsonConstructor]
    Evidence(string? pk, string? data, string? filename, bool? removeAble, DateTime? created) =>
        (this.pk, this.data, this.filename, this.removeAble, this.created) = (pk, data, filename, removeAble ?? true, created ?? default);

    public string? Pk => pk;

    /// <summary>The story key that the evidence proves, matched against what a question asks for.</summary>
    public string? Data => data;

    /// <summary>The logical name of its picture.</summary>
    public string? Filename => filename;

    public DateTime Created => created;

    /// <summary>False once the evidence is fixed; it then outlasts the limit on evidence.</summary>
    public bool RemoveAble => removeAble;

    public void Permanence() => removeAble = false;
}

/// <summary>How well the player knows a character.</summary>
public class Friend
{
    public Friend() { }

    public Friend(string? characterPk) => CharacterPk = characterPk;

    public string? CharacterPk;

    /// <summary>0 hides the character's posts from the feed.</summary>
    public int RelationshipsLevel;
}
