using Veritale.Scripts.Manager.Interface;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Utils;
using static Veritale.Scripts.Utils.TimeAgo;

namespace Veritale.Scripts.Manager;

/// <summary>
/// Edition 1's fixed interface texts, from the table "LocalizeData", read once when the scene starts. It also hands the
/// relative-time words to <see cref="TimeAgo"/>, which keeps them after the scene.
/// </summary>
public sealed class LocalizeService : Node, ILocalizeService
{
    ILocalize _localize = new Localize("[]");

    public LocalizeService() => Tag = "LocalizeService";

    protected override void OnCreate()
    {
        var manifest = StoredContent.ReadManifest();
        _localize = new Localize(StoredContent.ReadTable(manifest, Localize.LocalizeDatabaseName, data => data.localizes));
        SetLocalize(TimeAgoLocalizeConfig.FromTexts(_localize.Get));
    }

    public string? Get(string key) => _localize.Get(key);

    public ILocalize GetLocalizeService() => _localize;
}
