/*
 * Checks how a Director plays a timeline: which clips it tells of their start, frames and end, how
 * pausing, jumping and speed act on the playhead, and how a timeline is read from JSON. The
 * playback tests go through Play, which binds one track to a Receiver and gives each clip a
 * Recorder that writes into a shared journal. Recorders also push notes, which reach the Receiver,
 * and its React callback may steer the director from inside the call. The expected times follow
 * from steps of 1/60 second, the first of which evaluates without advancing.
 */
using System.Globalization;

namespace Veritale.Tests.Platform;

public class DirectorTests
{
    [Fact]
    public void Playing_tells_each_clip_its_start_frames_and_end_and_a_playhead_on_the_end_is_outside()
    {
        using var game = new GameDriver();
        var (director, journal) = Play(game, ("a", 0, 0.5), ("b", 0.5, 0.5));

        // The first step stays at 0 and the other 69 would reach 1.15, so the playhead runs into
        // the end at 1.
        game.Step(70);

        Assert.Equal(["a graph", "b graph", "a play", "a pause playing", "b play", "b pause playing"], journal.Where(line => !line.Contains("frame")));
        Assert.Equal("a frame 0.000", journal.First(line => line.Contains("frame")));
        // Step 31 lands exactly on 0.5, where a ends and b starts; that moment belongs to b alone.
        Assert.DoesNotContain("a frame 0.500", journal);
        Assert.Equal(1, director.Time, 6);
    }

    [Fact]
    public void A_new_time_tells_only_the_clip_left_and_the_clip_entered_at_the_next_evaluation()
    {
        using var game = new GameDriver();
        var (director, journal) = Play(game, ("a", 0, 1), ("b", 1, 1), ("c", 2, 1));
        game.Step();
        journal.Clear();

        director.Time = 2.25;
        // Setting the time only moves the playhead; clips hear of it when the next step evaluates.
        Assert.Empty(journal);
        game.Step();

        // The step evaluates the new time as it stands: 2.25 less c's start of 2 is 0.250, with no
        // frame added. Clip b was jumped over and hears nothing.
        Assert.Equal(["a pause playing", "c play", "c frame 0.250"], journal);
    }

    [Fact]
    public void Pause_tells_each_played_clip_once_as_already_paused_and_resume_tells_it_play_again()
    {
        using var game = new GameDriver();
        var (director, journal) = Play(game, ("a", 0, 2), ("b", 0, 2));
        game.Step(3);
        journal.Clear();

        director.Pause();
        director.Pause();
        game.Step(3);
        // The director has already stopped playing when the clips are told, hence "paused", and
        // the second Pause adds nothing.
        Assert.Equal(["a pause paused", "b pause paused"], journal);

        journal.Clear();
        director.Resume();
        game.Step();
        // Three steps reached 2/60, or 0.033, and the first step after resuming evaluates that
        // same time again. Each clip gets its play and its frame before the next clip's turn.
        Assert.Equal(["a play", "a frame 0.033", "b play", "b frame 0.033"], journal);
    }

    [Fact]
    public void Notifications_reach_the_bound_receiver_in_push_order_and_it_may_pause_resume_and_jump_from_inside()
    {
        using var game = new GameDriver();
        var (director, journal) = Play(game, ("a", 0, 0.5), ("b", 0.6, 0.4), ("c", 1, 1));
        // Play does not return its receiver, so it is fetched back through the binding of the only
        // track.
        var receiver = (Receiver)director.BindingOf(director.Timeline!.Tracks[0])!;

        // Leaving a jumps over b straight into c; entering c pauses there.
        receiver.React = (clip, note) =>
        {
            if (note == "a left") director.Time = 1.5;
            if (note == "c entered") director.Pause();
        };
        game.Step(40);

        // There is no "c left", because a Recorder pushes that note only while the director is
        // playing.
        Assert.Equal(["a entered", "a left", "c entered"], receiver.Heard);
        Assert.False(director.IsPlaying);
        Assert.Equal(1.5, director.Time, 6);
        Assert.DoesNotContain("b play", journal);
    }

    [Theory]
    [InlineData(1, 0.5)]
    [InlineData(4, 2)]
    public void The_root_speed_scales_the_playhead(double speed, double after)
    {
        using var game = new GameDriver();
        var (director, _) = Play(game, ("a", 0, 5));
        director.RootSpeed = speed;
        // Thirty of the 31 steps advance, which is half a second at speed 1 and two seconds at
        // speed 4.
        game.Step(31);

        Assert.Equal(after, director.Time, 3);
    }

    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(0.25, 0.5)]
    [InlineData(1.0, 1.0)]
    [InlineData(1.75, 0.5)]
    public void The_weight_ramps_through_the_ease_in_and_the_ease_out(double local, double weight)
    {
        // WeightAt takes time from the clip's own start, not the timeline's, so the start of 3
        // plays no part. At 0.25 half of the ease-in is done; at 1.75 there is 0.25 of the 0.5
        // ease-out left; both give 0.5.
        var clip = new Clip("a", 3, 2, new Record("a", []), easeIn: 0.5, easeOut: 0.5);
        Assert.Equal(weight, clip.WeightAt(local), 3);
    }

    [Fact]
    public void A_timeline_file_names_only_known_kinds_and_gives_each_clip_its_record()
    {
        var kinds = new TimelineKinds().Add<TrackFields, FileRecord>("TestTrack");
        var timeline = TimelineReader.Read("""
            {"name": "gameEvent_1", "tracks": [{"kind": "TestTrack", "binding": "box", "fields": {"who": "2"},
              "clips": [{"name": "hello", "start": 1.5, "duration": 2, "easeOut": 0.5, "record": {"text": "สวัสดี", "mood": 2}}]}]}
            """, kinds);

        var track = Assert.Single(timeline.Tracks);
        var clip = Assert.Single(track.Clips);
        // The duration is the end of the only clip, 1.5 + 2.
        Assert.Equal(("gameEvent_1", "box", "2", 3.5), (timeline.Name, track.Binding, ((TrackFields)track.Record).who, timeline.Duration));
        // The number 2 in the file becomes the enum value Tuesday, as Sunday is 0.
        Assert.Equal(("hello", 1.5, 0.5, "สวัสดี", DayOfWeek.Tuesday), (clip.Name, clip.Start, clip.EaseOut, ((FileRecord)clip.Record).text, ((FileRecord)clip.Record).mood));

        // The kind names a real .NET type, which shows that names are looked up only among the
        // registered kinds. The message must repeat the rejected name.
        var error = Assert.Throws<FormatException>(() => TimelineReader.Read("""{"tracks": [{"kind": "System.IO.File"}]}""", kinds));
        Assert.Contains("System.IO.File", error.Message);
        Assert.Throws<FormatException>(() => TimelineReader.Read("[1, 2]", kinds));
    }

    /// <summary>
    /// Shows a director with one track of the given clips and starts it. The receiver is bound
    /// before Play, so that it can hear the first clip's note. Nothing is evaluated until the
    /// caller steps the game.
    /// </summary>
    static (Director, List<string>) Play(GameDriver game, params (string Name, double Start, double Duration)[] clips)
    {
        var journal = new List<string>();
        var receiver = new Receiver();
        var track = new Track("test", "receiver", new TrackFields(), clips.Select(clip => new Clip(clip.Name, clip.Start, clip.Duration, new Record(clip.Name, journal))));
        var director = game.Show(new Director { Timeline = new Timeline("test", [track]) });
        director.Bind(track, receiver);
        director.Play();
        return (director, journal);
    }

    sealed class TrackFields
    {
        public string who = "";
    }

    sealed class FileRecord : IClipRecord
    {
        public string text = "";
        /// <summary>
        /// The default differs from the value in the test's JSON, so a field that was not read
        /// would show.
        /// </summary>
        public DayOfWeek mood = DayOfWeek.Sunday;

        public ClipBehaviour CreateBehaviour() => new Recorder("", []);
    }

    sealed record Record(string Name, List<string> Journal) : IClipRecord
    {
        public ClipBehaviour CreateBehaviour() => new Recorder(Name, Journal);
    }

    sealed record Note(string Text) : INotification;

    /// <summary>Writes each moment it is told of, and announces its clip's start and end.</summary>
    sealed class Recorder(string name, List<string> journal) : ClipBehaviour
    {
        public override void OnGraphStart() => journal.Add($"{name} graph");

        public override void OnPlay(ClipFrame frame)
        {
            journal.Add($"{name} play");
            Push(new Note($"{name} entered"));
        }

        public override void OnPause(ClipFrame frame)
        {
            journal.Add($"{name} pause {(Director.IsPlaying ? "playing" : "paused")}");
            // A clip that stops because the director was paused has not been left, so it sends no
            // note.
            if (Director.IsPlaying) Push(new Note($"{name} left"));
        }

        /// <summary>
        /// The invariant culture keeps the decimal point that the expected lines contain, whatever
        /// the machine's settings.
        /// </summary>
        public override void ProcessFrame(ClipFrame frame) =>
            journal.Add($"{name} frame {frame.LocalTime.ToString("0.000", CultureInfo.InvariantCulture)}");
    }

    sealed class Receiver : INotificationReceiver
    {
        public List<string> Heard { get; } = [];
        public Action<Clip, string>? React { get; set; }

        public void OnNotify(Clip origin, INotification notification)
        {
            var text = ((Note)notification).Text;
            // Recorded before React runs, so the list keeps its order even when the reaction
            // steers the director.
            Heard.Add(text);
            React?.Invoke(origin, text);
        }
    }
}
