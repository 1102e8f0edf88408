namespace Veritale.Scripts.Narrative.Components;

/// <summary>A person of the story. The player is the one whose pk is the SIM card's.</summary>
public class Character(string? pk, string? avatar, string? name, string? avatarLarge, string? phone)
{
    public Character(string? pk) : this(pk, null, null, null, null) { }

    public string? Pk { get; } = pk;
    public string? Name { get; } = name;
    public string? Avatar { get; } = avatar;
    public string? AvatarLarge { get; } = avatarLarge;
    public string? Phone { get; } = phone;
}

/// <summary>A row of the phone's contact list.</summary>
public class Contact(string? pk, Character? character)
{
    public string? Pk { get; } = pk;
    public Character? Character { get; } = character;
}
