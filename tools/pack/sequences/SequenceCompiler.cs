using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veritale.Pack;

/// <summary>Something a sequence names that another table must hold: checked once all tables are read.</summary>
/// <param name="Table">The table's key; "scenes" for a scene name.</param>
/// <param name="Field">The field of the table's records that must match.</param>
sealed record SequenceReference(string Table, string Field, string Value, string Item);

sealed record CompiledSequence(string Name, JObject Json, IReadOnlyList<SequenceReference> References);

/// <summary>
/// Turns an authored sequence into the shipped timeline: the blocks one after another with a gap between them, each line's clip
/// long enough to reveal and read it, and the stage directions at the start of their block. It refuses what would stall or break
/// in play, naming the file and the block.
/// </summary>
static class SequenceCompiler
{
    /// <summary>The reveal waits this long before its first letter.</summary>
    public const double RevealLead = 0.12;

    /// <summary>One letter of the reveal: its wait of 0.0175 s takes two frames at 60 Hz.</summary>
    public const double RevealStep = 2.0 / 60;

    /// <summary>Longer than the longest frame step at four times the speed, so that a block's end is always seen on its own.</summary>
    public const double BlockGap = 0.5;

    const double ReadBase = 1.0, ReadPerLetter = 0.04, EmptyBlock = 0.5, CharacterMove = 0.5, ShortEffect = 1;

    public static readonly string[] BoxTypes = ["Normal", "Thinking", "Shock"];
    public static readonly string[] Operators = ["==", "!=", "<", ">", "<=", ">="];
    public static readonly string[] Slots = ["None", "OuterLeft", "Left", "Center", "Right", "OuterRight"];
    public static readonly string[] Animations = ["Idle", "Happy", "HitLeft", "HitRight", "Shake", "Shock", "Hey", "FadeIn", "FadeOut"];
    public static readonly string[] ItemPlaces = ["Center", "Left", "Right", "Top", "Outside"];

    public static readonly string[] Emoji =
        ["None", "Lively", "Annoy", "Angry", "Spark", "Mess", "Shock", "Talk", "Ghost", "Question", "Sweat", "Light", "Like", "Dislike", "Love"];

    public static readonly string[] Poses =
    [
        "Idle", "IdleLoop", "Idle2", "Idle2Loop", "Angry", "AngryLoop", "Angry2", "Angry2Loop", "Happy", "HappyLoop", "Happy2", "Happy2Loop",
        "Hit", "HitLoop", "Hit2", "Hit2Loop", "Thinking", "ThinkingLoop", "Thinking2", "Thinking2Loop", "Sad", "Sad2", "SadLoop", "Sad2Loop",
        "Serious", "SeriousLoop", "Serious2", "Serious2Loop", "Surprise", "SurpriseLoop", "Surprise2", "Surprise2Loop", "Sp", "SpLoop", "Sp2",
        "Sp2Loop", "Empty",
    ];

    static readonly JsonSerializer Reader = JsonSerializer.Create(new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error });

    /// <param name="eventId">The story event it plays: the file's name.</param>
    public static CompiledSequence Compile(string text, string source, string eventId)
    {
        SequenceSource sequence;
        try
        {
            sequence = Tables.ReadJson(text, source).ToObject<SequenceSource>(Reader) ?? throw new ContentError(source, "the file", "it is empty");
        }
        catch (JsonException error)
        {
            throw ContentError.FromJson(source, error);
        }

        var build = new Build(sequence, source, eventId);
        build.Run();
        SequenceFlow.Check(sequence, source);
        return new CompiledSequence("gameEvent_" + eventId, build.Json(), build.References);
    }

    /// <summary>What one line needs on screen at least: the lead, then one step per letter.</summary>
    public static double RevealOf(string text) => RevealLead + text.Length * RevealStep;

    static double Up(double seconds) => Math.Ceiling(seconds * 1000 - 1e-6) / 1000;

    static double Round(double seconds) => Math.Round(seconds, 3);

    sealed class Build(SequenceSource sequence, string source, string eventId)
    {
        readonly JArray blocks = [], lines = [];
        readonly Dictionary<string, JArray> stage = [];
        readonly Dictionary<string, (JArray Clips, string Slot)> characters = [];
        readonly List<SequenceReference> references = [];
        double time;

        public IReadOnlyList<SequenceReference> References => references;

        public void Run()
        {
            if (sequence.blocks.Count == 0) throw new ContentError(source, "blocks", "a sequence needs at least one block");
            Refer("gameevents", "eventId", eventId, "the file name");
            foreach (var (pk, _) in sequence.cast) Refer("characters", "pk", pk, $"cast \"{pk}\"");
            foreach (var pk in sequence.owned) Refer("items", "pk", pk, "owned");
            foreach (var block in sequence.blocks) Add(block);
        }

        public JObject Json()
        {
            var tracks = new JArray(Track("BlockNotificationTrack", "blocks", blocks), Track("DialogueNotificationTrack", "dialogue", lines));
            var number = 0;
            foreach (var (pk, (clips, _)) in characters)
            {
                var fields = new JObject { ["characterName"] = sequence.cast.GetValueOrDefault(pk, ""), ["characterPk"] = pk };
                tracks.Add(Track("CharacterTrack", $"character{++number}", clips, fields));
            }

            foreach (var (kind, binding) in StageTracks)
                if (stage.TryGetValue(binding, out var clips)) tracks.Add(Track(kind, binding, clips));
            return new JObject { ["name"] = "gameEvent_" + eventId, ["tracks"] = tracks };
        }

        static readonly (string Kind, string Binding)[] StageTracks =
        [
            ("BackgroundTrack", "background"), ("LocationTrack", "location"), ("TransitionTrack", "transition"),
            ("TransitionOverlayTrack", "overlay"), ("MusicTrack", "music"), ("MusicTrack", "sound"), ("MovieTrack", "movie"),
            ("ItemTrack", "item"), ("EffectTrack", "effect"),
        ];

        static JObject Track(string kind, string binding, JArray clips, JObject? fields = null) =>
            new() { ["kind"] = kind, ["binding"] = binding, ["fields"] = fields ?? [], ["clips"] = clips };

        void Add(BlockSource block)
        {
            var item = $"block \"{block.block}\"";
            var start = time;
            if (block.loadScene.Length > 0)
            {
                if (block.lines.Count > 0) throw new ContentError(source, item, "a block that loads a scene ends the event as it starts, so it holds no lines");
                Refer("scenes", "name", block.loadScene, item);
                if (block.nextEvent.Length > 0) Refer("gameevents", "eventId", block.nextEvent, item);
            }
            else if (block.nextEvent.Length > 0) throw new ContentError(source, item, "\"nextEvent\" goes with \"loadScene\"");

            foreach (var pk in block.items) Refer("items", "pk", pk, item);
            var fixedEnd = start + EmptyBlock;
            foreach (var direction in block.stage) fixedEnd = Math.Max(fixedEnd, Direct(direction, start, item));
            foreach (var (line, index) in block.lines.Select((line, index) => (line, index))) AddLine(line, $"{item}, line {index + 1}");

            var end = Round(Math.Max(time, block.lines.Count > 0 ? time : fixedEnd));
            foreach (var clip in stage.Values.SelectMany(clips => clips).Cast<JObject>().Where(clip => (double)clip["start"]! == start && clip["duration"]!.Type == JTokenType.Null))
                clip["duration"] = Round(end - start);
            blocks.Add(Clip(block.block, start, end - start, BlockRecord(block, item)));
            time = Round(end + BlockGap);
        }

        void AddLine(LineSource line, string item)
        {
            if (line.say.Contains('<')) throw new ContentError(source, item, "a line holds no tags: the reveal counts the raw text");
            if (!BoxTypes.Contains(line.box)) throw new ContentError(source, item, $"\"box\" is one of {string.Join(", ", BoxTypes)}, not \"{line.box}\"");
            var speakers = line.who.Length == 0 ? [] : line.who.Split(',');
            foreach (var pk in speakers) Refer("characters", "pk", pk, item);
            var name = line.name ?? (speakers.Length > 0 ? sequence.cast.GetValueOrDefault(speakers[0]) : null) ?? "";
            if (line.name is null && speakers.Length > 0 && !sequence.cast.ContainsKey(speakers[0]))
                throw new ContentError(source, item, $"character \"{speakers[0]}\" has no name in \"cast\"; add it or give the line a \"name\"");

            var reveal = RevealOf(line.say);
            var duration = line.@for ?? Up(reveal + ReadBase + line.say.Length * ReadPerLetter);
            if (duration < reveal) throw new ContentError(source, item, $"{duration} s is shorter than the reveal of its text, {Up(reveal)} s");

            var dialogue = new JObject
            {
                ["CharacterPk"] = line.who, ["CharacterAvatar"] = line.avatarPicture, ["CharacterName"] = name, ["Text"] = line.say,
                ["Type"] = line.box, ["showAvatar"] = line.avatar, ["hide"] = line.hide,
            };
            lines.Add(Clip(name.Length > 0 ? name : "line", time, duration, new JObject { ["dialogue"] = dialogue }));
            if (line.pose is not null || line.emoji is not null || line.animation is not null)
            {
                if (speakers.Length == 0) throw new ContentError(source, item, "a pose, emoji or animation needs a speaker in \"who\"");
                Act(speakers[0], null, null, line.pose, line.animation, line.emoji, time, duration, item);
            }

            time = Round(time + duration);
        }

        /// <returns>When the direction's own clip ends; one that lasts the whole block ends at the block's start.</returns>
        double Direct(StageSource direction, double start, string item)
        {
            var given = new (string Binding, string? Value)[]
            {
                ("background", direction.background), ("music", direction.music), ("sound", direction.sound), ("movie", direction.movie),
                ("item", direction.item), ("effect", direction.effect), ("transition", direction.transition), ("overlay", direction.overlay),
                ("location", direction.location is null ? null : ""), ("character", direction.character),
            }.Where(entry => entry.Value is not null).ToList();
            if (given.Count != 1)
                throw new ContentError(source, item, "each stage direction names exactly one of background, music, sound, movie, item, effect, transition, overlay, location, character");

            var (binding, value) = given[0];
            if (binding == "character")
                return Act(value!, direction.to, direction.from, direction.pose, direction.animation, direction.emoji, start, direction.@for ?? CharacterMove, item);

            JObject record = binding switch
            {
                "background" => Referred(new JObject { ["backgroundPk"] = value }, "backgrounds", "pk", value!, item),
                "music" or "sound" => Referred(new JObject { ["musicName"] = value }, "audios", "name", value!, item),
                "movie" => Referred(new JObject { ["pk"] = value }, "movies", "pk", value!, item),
                "item" => Referred(new JObject { ["itemPk"] = value, ["itemPosition"] = Index(ItemPlaces, direction.at ?? "Center", "at", item) }, "items", "pk", value!, item),
                "effect" => new JObject { ["effectName"] = value },
                "transition" => new JObject { ["transitionName"] = value, ["useWeight"] = direction.byWeight },
                "overlay" => new JObject { ["transitionName"] = value },
                _ => Location(direction.location!),
            };

            // A transition or an effect plays over a short time of its own; the others hold for the whole block.
            double? duration = direction.@for ?? (binding is "effect" or "transition" ? ShortEffect : null);
            var clips = stage.TryGetValue(binding, out var known) ? known : stage[binding] = [];
            clips.Add(Clip(value is { Length: > 0 } ? value : binding, start, duration, record, direction.easeIn, direction.easeOut));
            return start + (duration ?? 0);
        }

        double Act(string pk, string? to, string? from, string? pose, string? animation, string? emoji, double start, double duration, string item)
        {
            Refer("characters", "pk", pk, item);
            if (!characters.TryGetValue(pk, out var track))
            {
                if (to is null) throw new ContentError(source, item, $"character \"{pk}\" has not come on stage: give a stage direction with \"to\" first");
                characters[pk] = track = ([], "None");
            }

            var last = track.Clips.LastOrDefault() as JObject;
            var free = last is null ? 0 : (double)last["start"]! + (double)last["duration"]!;
            var begin = Math.Max(start, free);
            if (begin >= start + duration)
                throw new ContentError(source, item, $"character \"{pk}\" is still moving; give the move a shorter \"for\"");

            var slot = to ?? track.Slot;
            var record = new JObject
            {
                ["from"] = Index(Slots, from ?? (to is null || track.Slot == "None" ? slot : track.Slot), "from", item),
                ["to"] = Index(Slots, slot, "to", item),
                ["pose"] = Index(Poses, pose ?? "Empty", "pose", item),
                ["reletivePosition"] = from is null,
                ["characterAnimation"] = Index(Animations, animation ?? "Idle", "animation", item),
                ["characterEmoji"] = Index(Emoji, emoji ?? "None", "emoji", item),
            };
            track.Clips.Add(Clip(pose ?? slot, begin, start + duration - begin, record));
            characters[pk] = (track.Clips, slot);
            return start + duration;
        }

        JObject BlockRecord(BlockSource block, string item) => new()
        {
            ["blockName"] = block.block,
            ["jumpTo"] = block.jumpTo,
            ["loadScene"] = block.loadScene,
            ["setEventPk"] = block.nextEvent,
            ["question"] = Question(block.question, item, evidence: false),
            ["itemQuestion"] = Question(block.evidence, item, evidence: true),
            ["skip"] = false,
            ["addItems"] = new JArray(block.items),
            ["jumpIf"] = new JArray(block.jumpIf.Select(jump => JumpIf(jump, item))),
            ["addVariable"] = Variables(block.add),
            ["setVariable"] = Variables(block.set),
        };

        JObject Question(QuestionSource? question, string item, bool evidence)
        {
            if (question is null) return new JObject { ["pk"] = "", ["name"] = "", ["choices"] = new JArray() };
            var choices = new JArray();
            foreach (var (choice, index) in question.choices.Select((choice, index) => (choice, index)))
            {
                var pk = evidence ? choice.item ?? "" : choice.id ?? (index + 1).ToString(CultureInfo.InvariantCulture);
                if (evidence && pk.Length == 0) throw new ContentError(source, $"{item}, evidence choice {index + 1}", "an evidence choice names the \"item\" that gives it, or \"Wrong\"");
                if (evidence && pk != "Wrong") Refer("items", "pk", pk, $"{item}, evidence choice {index + 1}");
                choices.Add(new JObject
                {
                    ["pk"] = pk, ["text"] = choice.say, ["jumpTo"] = choice.jumpTo,
                    ["addVariables"] = Variables(choice.add), ["setVariables"] = Variables(choice.set),
                });
            }

            return new JObject { ["pk"] = question.id, ["name"] = question.ask, ["choices"] = choices };
        }

        JObject JumpIf(JumpIfSource jump, string item)
        {
            var variables = new JArray();
            var operators = new JArray();
            foreach (var condition in jump.when)
            {
                var parts = condition.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length != 3 || !Operators.Contains(parts[1]))
                    throw new ContentError(source, item, $"\"{condition}\" is not \"variable operator value\" with one of {string.Join(" ", Operators)}");
                variables.Add(new JObject { ["key"] = parts[0], ["value"] = parts[2] });
                operators.Add(Array.IndexOf(Operators, parts[1]));
            }

            return new JObject { ["jumpTo"] = jump.jumpTo, ["variable"] = variables, ["compareOperator"] = operators };
        }

        JObject Location(LocationSource location) => new()
        {
            ["topLeftText"] = location.topLeft, ["topLeftSubText"] = location.topLeftSub, ["topCenterText"] = location.topCenter,
            ["topCenterSubText"] = location.topCenterSub, ["topRightText"] = location.topRight, ["topRightSubText"] = location.topRightSub,
        };

        static JArray Variables(Dictionary<string, string> variables) =>
            new(variables.Select(variable => new JObject { ["key"] = variable.Key, ["value"] = variable.Value }));

        int Index(string[] names, string name, string field, string item) => Array.IndexOf(names, name) is >= 0 and var index ? index
            : throw new ContentError(source, item, $"\"{field}\" is one of {string.Join(", ", names)}, not \"{name}\"");

        JObject Referred(JObject record, string table, string field, string value, string item)
        {
            // An empty name or pk is the authored way to stop music or a movie.
            if (value.Length > 0) Refer(table, field, value, item);
            return record;
        }

        void Refer(string table, string field, string value, string item) => references.Add(new SequenceReference(table, field, value, item));

        static JObject Clip(string name, double start, double? duration, JObject record, double easeIn = 0, double easeOut = 0) => new()
        {
            ["name"] = name, ["start"] = Round(start), ["duration"] = duration is { } seconds ? Round(seconds) : null,
            ["easeIn"] = easeIn, ["easeOut"] = easeOut, ["record"] = record,
        };
    }
}
