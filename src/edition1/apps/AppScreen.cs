using Newtonsoft.Json.Linq;
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Phone;
using Veritale.Scripts.Utils;

namespace Veritale.Scripts.App;

/// <summary>A stack screen of the browser-like apps, with what they share: quest targets, evidence captures and the story clock.</summary>
public abstract class AppScreen : StackScreen
{
    /// <summary>The open quests' targets for a view, in quest order, as JSON; a target that is not an object is left out.</summary>
    protected static IEnumerable<JObject> TargetsFor(QuestState? quests, string view) => QuestTargets.For(quests, view);

    protected static T? Read<T>(JObject target) where T : class => QuestTargets.Read<T>(target);

    /// <summary>Turns what the player sees into evidence: the share sheet opens with the record, under a short lock.</summary>
    protected Task Capture(Narrative.Components.Share? share, bool feedback) => QuestTargetAction.CaptureShare(Manager, Sounds, share, feedback);

    /// <summary>Relative dates are measured against the story's clock, which a restart leaves unset until a screen sets it.</summary>
    protected void SetStoryClock()
    {
        if (Manager.GetState<TimeState>(nameof(TimeState)).TryGetEndDate(out var now)) TimeAgo.SetCurrentTime(now);
    }

    /// <summary>"x ago" for a content date; empty for one that does not read.</summary>
    protected static string Ago(string? date) => FeedWindow.Ago(date);
}
