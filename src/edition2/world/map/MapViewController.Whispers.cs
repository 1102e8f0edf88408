using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Narrative.States;
using Node = Veritale.Platform.Node;

namespace VeritaleV2.Scripts.Map;

/// <summary>The rumour cycle over the bare map: a few bubbles pop up at random spots, stay a while, fade, and the cycle begins again.</summary>
public sealed partial class MapViewController
{
    /// <summary>The pauses of one cycle, in seconds; <see cref="maxShowWhisper"/> is the most bubbles at a time.</summary>
    public sealed class WhisperItemAnimateRate
    {
        public float waitShow = 1, waitShowFast = 0.25f, waitHide = 0.5f, waitIdle = 5, waitStart = 1, maxShowWhisper = 6;
    }

    public WhisperItemAnimateRate whisperItemAnimateRate = new();

    Whisper[] whispers = [];
    readonly List<WhisperItemView> _whisperItemViews = [];

    /// <summary>The bubbles of the running cycle, in the order they appeared.</summary>
    public IReadOnlyList<WhisperItemView> whisperItemViews => _whisperItemViews;

    public void ShowWhisper(WhisperState whisperState)
    {
        StopWhisper();
        StartRoutine(PlayWhisper(whisperState));
    }

    public void StopWhisper()
    {
        StopRoutines();
        foreach (var bubble in _whisperItemViews) Pool.Return(bubble);
        _whisperItemViews.Clear();
    }

    IEnumerable<Wait> PlayWhisper(WhisperState whisperState)
    {
        while (true)
        {
            if (whispers.Length == 0) whispers = Manager.GetDB().GetAll<Whisper>(nameof(Whisper));
            var rate = whisperItemAnimateRate;

            // Never more bubbles than spots, and a pk the table lacks is left out rather than ending the cycle.
            var rumours = new List<Whisper>();
            foreach (var pk in whisperState.whispers)
            {
                if (whispers.FirstOrDefault(whisper => whisper.Pk == pk) is { } whisper) rumours.Add(whisper);
                else Log.Error($"No rumour record for {pk}");
            }

            var count = (int)Math.Min(Math.Min(rate.maxShowWhisper, rumours.Count), whisperPlaces.Length);
            yield return Wait.Seconds(rate.waitStart);
            var pairs = Shuffled(whisperPlaces).Zip(Shuffled(rumours)).Take(count).ToList();
            var shown = 0;
            foreach (var (place, rumour) in Shuffled(pairs))
            {
                var bubble = Pool.Take<WhisperItemView>(place);
                bubble.SetWhisper(rumour);
                _whisperItemViews.Add(bubble);
                bubble.Show();
                yield return Wait.Seconds(shown < 2 ? rate.waitShow : rate.waitShowFast);
                shown++;
            }

            yield return Wait.Seconds(rate.waitIdle);
            foreach (var bubble in _whisperItemViews)
            {
                bubble.Hide();
                yield return Wait.Seconds(rate.waitHide);
                Pool.Return(bubble);
            }

            _whisperItemViews.Clear();
        }
    }

    static List<T> Shuffled<T>(IEnumerable<T> things) => [.. things.OrderBy(_ => Chance.Source.Next())];
}

/// <summary>A spot on the town where a rumour bubble may appear. Spots are drawn at random, whatever their location.</summary>
public sealed class WhisperPlace : Node
{
    public string locationPk = "";
}

/// <summary>One rumour in a speech bubble whose look says how it is said: angry, wondering or plain.</summary>
public sealed partial class WhisperItemView : Node
{
    public void SetWhisper(Whisper whisper)
    {
        text.Text = whisper.Data ?? "";
        SetBG(whisper);
    }

    /// <summary>A type of no known look shows the plain bubble, so that a reused bubble never keeps its last look.</summary>
    public void SetBG(Whisper whisper)
    {
        bgAngry.Active = whisper.Type == "Angry";
        bgThinking.Active = whisper.Type == "Thinking";
        bgNormal.Active = !bgAngry.Active && !bgThinking.Active;
    }

    public void Show() => animator.Play("Show");

    public void Hide() => animator.Play("Hide");
}
