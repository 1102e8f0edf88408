using Veritale.Scripts.Manager.Interface;

namespace Veritale.Scripts.Narrative.Components;

/// <summary>A label of a scene or template that shows the localised text of its key; with no key it keeps the text it was given.</summary>
public sealed class LocalizedLabel : Label
{
    public string? key;

    public LocalizedLabel() { }

    public LocalizedLabel(string? key, TextStyle style) : base(null, style) => this.key = key;

    protected override void OnStart()
    {
        if (!string.IsNullOrEmpty(key)) Text = Scenes.Require<ILocalizeService>("LocalizeService").Get(key);
    }
}
