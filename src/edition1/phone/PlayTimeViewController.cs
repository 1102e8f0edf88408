using Veritale.Scripts.Manager;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.States;

namespace Veritale.Scripts.Phone;

/// <summary>Adds up the time played and hands it to the story whenever the story asks for it, starting again from nothing.</summary>
public sealed class PlayTimeViewController : FixedView, IUpdatable
{
    static readonly string[] _stateName = [nameof(PlayTimeState)];

    float _playtime;

    public void Update() => _playtime += Clock.Delta;

    protected override void Listen() => Subscribe(_stateName, (_, _) =>
    {
        Send(new UIUpdatePlaytimeCommand(_playtime, Preferences.GetString(VeritaleManager.CurrentChapterPk, "1")));
        _playtime = 0;
    }, drawNow: false);
}
