using System.Diagnostics;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Rules;

namespace Veritale.Benchmarks;

/// <summary>The rule check of a fact: how long one check of its rules takes once the text is read, and how that grows.</summary>
public static class RuleCheckBench
{
    public const double BudgetMilliseconds = 2;

    /// <returns>
    /// The median milliseconds of one check of 100, 200 and 400 rules like a story's, and of loading 200 and checking them once.
    /// </returns>
    public static (double Rules100, double Rules200, double Rules400, double FirstCheck200) Run()
    {
        Check(Loaded(200), 50);
        var watch = Stopwatch.StartNew();
        Loaded(200).MatchCommands();
        var first = watch.Elapsed.TotalMilliseconds;
        return (Check(Loaded(100), 500), Check(Loaded(200), 500), Check(Loaded(400), 500), first);
    }

    static double Check(FactCheck<string> check, int rounds)
    {
        var times = new double[rounds];
        for (var i = 0; i < rounds; i++)
        {
            var watch = Stopwatch.StartNew();
            check.MatchCommands();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times[rounds / 2];
    }

    // A third of the rules fire, a third fail their condition and a third were used before.
    static FactCheck<string> Loaded(int rules)
    {
        var text = string.Concat(Enumerable.Range(0, rules).Select(i => $$"""
            rule event_{{i}} no_repeat {
                when GameEventState.GetEvent("{{i}}").playTime > 0 && VariableState.GetVariable("team").value == 2
                    || DateTimeState.date == {{i % 9}} && PlayerLocationState.location == 3
                then EventActiveCommand("{{i + 1}}"); VariableAddCommand("score", 1);
            }

            """));
        var check = new FactCheck<string>();
        check.SetStore(new Town());
        check.LoadFact(text);
        return check;
    }

    sealed class Town : IRuleHost<string>
    {
        public bool IsRuleUsed(string ruleName) => ruleName.EndsWith('2');

        public object? Read(StateMember member, string? argument) => member.Chain switch
        {
            "GetEvent(text).playTime" => int.Parse(argument!) % 3,
            "GetVariable(text).value" => "2",
            "date" => 4,
            "location" => 3,
            _ => throw new InvalidOperationException("Not read here: " + member.Chain),
        };

        public string MakeCommand(string name, string[] args) => name;

        public void UseRule(string ruleName) { }

        public void Dispatch(string command) { }
    }
}
