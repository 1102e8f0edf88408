using Veritale.Scripts.Narrative.Components;

namespace Veritale.Scripts.Manager.Interface;

/// <summary>Edition 1's interface texts by key, found by the tag "LocalizeService".</summary>
public interface ILocalizeService
{
    /// <summary>Null for a key that the table lacks.</summary>
    string? Get(string key);

    /// <summary>The table itself, for callers that keep it.</summary>
    ILocalize GetLocalizeService();
}
