// A second, token-based form of rules that the content tables can hold. Nothing in the game makes these classes or calls them:
// the fact check reads rule texts instead. They are kept small, in one place, for content that names them.
#pragma warning disable IDE0161 // Two namespaces in one file.

using VeritaleV2.Scripts.Rules;

namespace VeritaleV2.Scripts.Narrative.Components
{
    /// <summary>A row of the table "RuleRepository": its when-tokens and then-tokens, each list separated by tabs.</summary>
    public class RuleRepository(string? pk, string? when, string? then)
    {
        readonly char _separator = '\t';

        public string? pk = pk;
        public string? when = when;
        public string? then = then;

        public string[] WhenTokens() => (when ?? "").Split(_separator);

        public string[] ThenTokens() => (then ?? "").Split(_separator);
    }

    /// <summary>One when-token: its name before a colon, and the parameters after it, separated by vertical bars.</summary>
    public class WhenToken
    {
        public WhenToken(string text)
        {
            var pieces = text.Split(':');
            Token = pieces[0];
            if (pieces.Length > 1) Parameters = pieces[1].Split('|');
        }

        public string Token { get; }
        public string[]? Parameters { get; }
    }

    public interface IWhenCondition
    {
        void Setup(IDatabaseAdapter db, StateRecord fact, WhenToken whenToken);

        void Compile();

        string Result();
    }

    /// <summary>The base of a condition; on its own it cannot be worked out.</summary>
    public class WhenCondition : IWhenCondition
    {
        public IDatabaseAdapter? DB;
        public StateRecord? Fact;
        public bool result;
        public WhenToken? WhenToken;

        public void Setup(IDatabaseAdapter db, StateRecord fact, WhenToken whenToken) => (DB, Fact, WhenToken, result) = (db, fact, whenToken, false);

        public virtual void Compile() => throw new NotImplementedException();

        public virtual string Result() => throw new NotImplementedException();
    }

    public interface IRule
    {
        void SetupFact(StateRecord fact);

        StateRecord Fire();
    }

    /// <summary>Judges every token-based rule of the content against a state record.</summary>
    public class Rule(IDatabaseAdapter db) : IRule
    {
        readonly IDatabaseAdapter _db = db;
        readonly Dictionary<string, Func<IWhenCondition>> _whenTypes = new() { ["played_event"] = () => new WhenCondition() };
        readonly Dictionary<string, Func<IWhenCondition>> _thenTypes = new() { ["play_event"] = () => new WhenCondition() };
        StateRecord? _fact;

        /// <summary>Fails for every rule of the content: each token is looked up whole, and the one registered cannot compile.</summary>
        public void SetupFact(StateRecord fact)
        {
            _fact = fact;
            var passed = new List<RuleRepository>();
            foreach (var repository in _db.GetAll<RuleRepository>(nameof(RuleRepository)))
            {
                var text = "";
                foreach (var token in repository.WhenTokens())
                {
                    if (text.Length > 0 && !text.EndsWith(' ')) text += " ";
                    var condition = _whenTypes[token]();
                    condition.Setup(_db, fact, new WhenToken(token));
                    condition.Compile();
                    text += condition.Result();
                }
                // Worked out by the rules' own closed evaluator, never by a general one.
                if (RuleEvaluator.IsTrue(text.Trim())) passed.Add(repository);
            }
            foreach (var token in passed.SelectMany(repository => repository.ThenTokens())) _thenTypes[token]();
        }

        public StateRecord Fire() => new();
    }
}

namespace VeritaleV2.Scripts.Narrative.When
{
    using VeritaleV2.Scripts.Narrative.Components;
    using VeritaleV2.Scripts.Narrative.States;

    /// <summary>True when the record's events show the event named by the first parameter.</summary>
    public class WhenEventEqual : WhenCondition
    {
        public override void Compile() =>
            result = Fact is not null && Fact.TryGetValue(nameof(GameEventState), out var state) && state is GameEventState events
                && WhenToken?.Parameters is [var eventId, ..] && events.GetEvent(eventId).show;

        public override string Result() => result ? "true" : "false";
    }
}
