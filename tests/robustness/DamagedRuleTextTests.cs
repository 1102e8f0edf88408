/*
 * Feeds each rule text of the shipped story, damaged in both ways, to the rule engine. A damaged
 * text may be refused with a RuleException or may load with some of its rules lost, and either has
 * to be over within two seconds.
 */
using System.Diagnostics;
using System.Text;
using Newtonsoft.Json.Linq;
using VeritaleV2.Scripts.Narrative.Components;
using VeritaleV2.Scripts.Rules;
using Story = Veritale.Tests.Edition2.Rules.Story;

namespace Veritale.Tests.Robustness;

public class DamagedRuleTextTests
{
    /// <summary>
    /// The cases carry the position of a fact and not its text, which keeps them short; the test
    /// looks the body up again. Every fact gives two cases.
    /// </summary>
    public static TheoryData<int, string> Facts
    {
        get
        {
            var cases = new TheoryData<int, string>();
            for (var fact = 0; fact < ShippedFacts.Count; fact++)
                foreach (var how in new[] { "cut short", "turned over" }) cases.Add(fact, how);
            return cases;
        }
    }

    static readonly JArray ShippedFacts = JArray.Parse(File.ReadAllText(Path.Combine(ShippedContent.Edition2Host, "tables", "facts.json")));

    [Theory, MemberData(nameof(Facts))]
    public void A_damaged_rule_text_of_the_story_fails_its_checks_or_loses_what_was_damaged_and_never_runs_away(int fact, string how)
    {
        using var game = new GameDriver { AllowsErrors = true };
        // Damage works on bytes, so the body goes to UTF-8 and back. Decoding puts a replacement
        // character where bytes no longer form one, so the engine still gets a string.
        var text = Encoding.UTF8.GetString(DamagedFilesTests.Damage(how, Encoding.UTF8.GetBytes((string)ShippedFacts[fact]["body"]!)));
        var story = new Story();
        var check = new FactCheck<string>();
        check.SetStore(story);
        var clock = Stopwatch.StartNew();

        // Any exception other than RuleException goes through and fails the test.
        try
        {
            check.LoadFact(text);
            check.Check();
        }
        catch (RuleException)
        {
            // Refused whole: no rule of it runs.
            Assert.Empty(story.Ran);
        }

        Assert.InRange(clock.ElapsedMilliseconds, 0, 2000);
    }
}
