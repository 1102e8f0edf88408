using Newtonsoft.Json;
using VeritaleV2.Scripts.Narrative.Components;

namespace VeritaleV2.Scripts.Narrative.States;

public enum PlayState { Stop = 0, Play = 1 }

/// <summary>The cursor of every block that was started, by block pk.</summary>
public class BlockState : State
{
    public OrderedDictionary<string, BlockData> blockDatas = [];
}

/// <summary>Where a started block stands, and the token it waits for.</summary>
public class BlockData
{
    public string? pk;
    public string? eventPk;
    public string? chatRoomPk;
    public PlayState playState;

    /// <summary>The position of the command last taken; -1 before the first.</summary>
    public int currentIndex = -1;

    /// <summary>Written and saved; nothing reads it.</summary>
    public Command? waitForCommand;

    /// <summary>Empty: the block moves on with the next continue signal that carries no data.</summary>
    public string? waitForData = "";
}

/// <summary>The map's story events, by event id, and the one being played.</summary>
public class GameEventState : State
{
    /// <summary>Absent at first, and the empty text once the event finished.</summary>
    public string? currentPlayEventPk;

    public OrderedDictionary<string, GameEventStateData> eventStates = [];

    public GameEventStateData[] ShowEventData() => [.. eventStates.Values.Where(data => data.show)];

    /// <summary>A new entry, not stored, for an id that the events lack.</summary>
    public GameEventStateData GetEvent(string eventId) => eventStates.GetValueOrDefault(eventId) ?? new GameEventStateData(eventId);

    public bool IsShowGameEvent(string eventId) => eventStates.GetValueOrDefault(eventId)?.show == true;

    /// <summary>False for an id that the events lack.</summary>
    public bool IsPlayGameEvent(string eventId) => GetEvent(eventId).play;
}

/// <summary>The fact whose rule text the rule check holds.</summary>
public class FactState : State
{
    public string? currentPk = "1";
}

/// <summary>How often each rule fired since it was last reset.</summary>
public class RuleState : State
{
    public OrderedDictionary<string, RuleData> datas = [];

    public bool IsUse(string ruleName) => datas.GetValueOrDefault(ruleName)?.Playtime > 0;

    public class RuleData(string? ruleName)
    {
        public string? RuleName = ruleName;
        public int Playtime;
    }
}

/// <summary>The story's variables, by key.</summary>
public class VariableState : State
{
    /// <summary>The keys that a game starts with at "0", in order.</summary>
    public static readonly string[] InitKey =
    [
        "debate_enable", "debate_hp", "investigate_enable", "investigate_hp", "false", "team_bias", "team", "team_1_deny", "team_2_deny",
        "11A_Require_Picture", "11A_Send_Picture", "14A_3_End", "17A_End", "11B_End", "11B_3_Require_Picture_1", "11B_3_Require_Picture_2",
        "11B_3_Correct_1", "11B_3_Correct_2", "14B_3_Correct", "17B_End", "18A_Yes", "20A_End", "20A_15_End", "20A_20_End", "21B_Yes",
        "catchgame", "22B_2_End", "23B_3_End", "26B_4_Clear", "26B_7_Clear", "56Q_find", "25A_End", "28A_3_End", "29A_5_End", "29A_6_End",
        "28B_3_End", "29B_2_End", "26B_9_End", "31B_4_1", "31B_4_2", "31B_4_3", "31B_4_Clear", "32B_End", "38B_3_Correct_1", "44A_4_Clear",
        "45A_Clear", "45B_4_Clear", "46B_4_Clear", "20B_End", "17A_6_Fight", "15A_5_Echo", "15A_6_Correct", "19B_2_Echo", "19B_3_Echo",
        "26B_13_Echo", "33B_3_Echo", "22A_3_Echo", "22A_4_Echo", "30A_3_Echo", "30A_4_Echo",
    ];

    public OrderedDictionary<string, Variable> variables = [];

    public Variable? GetVariable(string key) => variables.GetValueOrDefault(key);

    public bool HasVariable(string key) => GetVariable(key) is not null;
}

/// <summary>The rolling command log, oldest first.</summary>
public class LogState : State
{
    public Queue<string> datas = new();
}

/// <summary>The slot that saves go to, and the slots' summaries.</summary>
public class SaveState : State
{
    public string? currentSlot = "1";
    public OrderedDictionary<string, SaveInfo> infos = [];

    /// <summary>What the save screens show of a slot.</summary>
    public class SaveInfo
    {
        [JsonConstructor]
        SaveInfo() { }

        /// <summary>Dated now, month/day/year hours:minutes:seconds on a 24-hour clock.</summary>
        public SaveInfo(string? slot) => (this.slot, date) = (slot, Clock.Now.ToString(System.Globalization.CultureInfo.InvariantCulture));

        public string? slot, date, team, day, score;
    }
}
