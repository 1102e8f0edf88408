/*
 * Pins down the two ways into RuleEvaluator: IsTrue, which judges a text made of literals, and
 * ReadInteger, which reads one listed member from a story. For each there is a set of texts that
 * give a value and a larger set that must end in a RuleException. The story here is a test object
 * whose Reads record what it was asked, which lets the tests see how far a refused text got.
 */
using VeritaleV2.Scripts.Rules;

namespace Veritale.Tests.Edition2.Rules;

public class EvaluatorTests
{
    /// <summary>
    /// Some cases fix the order of the operators. In "true || false &amp;&amp; false" the
    /// &amp;&amp; goes first and gives true, where reading from the left would give false; "true ==
    /// 1 &lt; 2" compares the numbers first. The two numbers of twenty digits differ by one, which
    /// a double cannot hold apart and a 64-bit integer cannot hold at all.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("1 > 0", true)]
    [InlineData("2 == 2.0", true)]
    [InlineData("-1 < 0 && - -2 == 2", true)]
    [InlineData("1 != 1 || false", false)]
    [InlineData("true || false && false", true)]
    [InlineData("true == 1 < 2", true)]
    [InlineData("\"a b\" == \"a b\"", true)]
    [InlineData("\"say \\\"hi\\\"\" != \"say hi\"", true)]
    [InlineData("99999999999999999999 > 99999999999999999998", true)]
    public void A_truth_text_is_worked_out(string text, bool value) => Assert.Equal(value, RuleEvaluator.IsTrue(text));

    /// <summary>
    /// The refusals cover a value that is no truth value, operands of mixed kinds, ordering of
    /// strings, arithmetic, brackets, negation, names, open quotes and text left over after a
    /// complete comparison.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1")]
    [InlineData("\"true\"")]
    [InlineData("1 + 1 == 2")]
    [InlineData("true && 1")]
    [InlineData("true == 1")]
    [InlineData("\"a\" < \"b\"")]
    [InlineData("-true")]
    [InlineData("(true)")]
    [InlineData("!true")]
    [InlineData("trueish")]
    [InlineData("x == 1")]
    [InlineData("a\" == true")]
    [InlineData("\"open == true")]
    [InlineData("1 == 1 ;")]
    [InlineData("System.Environment.Exit(1) == 1")]
    public void A_text_that_is_no_truth_value_of_literals_fails(string text) => Assert.Throws<RuleException>(() => RuleEvaluator.IsTrue(text));

    [Fact]
    public void Every_listed_member_reads_as_a_whole_number()
    {
        // The event's three values come back as show 1, play 0 and playTime 4. The blanks around
        // -2 check that parsing tolerates them. Event 9 and variable hp are absent, and asking
        // whether they are shown, played or present gives 0 instead of failing.
        var story = new Story { CurrentEvent = "7", Location = 12 };
        story.Events["3"] = (true, false, 4);
        story.Variables["team"] = " -2 ";
        story.Items["pen"] = 1;
        story.Clock["Date"] = "33";
        var read = new Dictionary<string, int>
        {
            ["gameEventState.GetEvent(\"3\").playTime"] = 4,
            ["gameEventState.GetEvent(\"3\").show"] = 1,
            ["gameEventState.GetEvent(\"3\").play"] = 0,
            ["gameEventState.IsShowGameEvent(\"3\")"] = 1,
            ["gameEventState.IsPlayGameEvent(\"9\")"] = 0,
            ["System.Int32.Parse(variableState.GetVariable(\"team\").value)"] = -2,
            ["System.Int32.Parse(variableState.GetVariable(\"team\").Value)"] = -2,
            ["variableState.HasVariable(\"team\")"] = 1,
            ["System.Int32.Parse(variableState.HasVariable(\"hp\"))"] = 0,
            ["dateTimeState.changeTimeTo"] = 0,
            ["dateTimeState.DateNeedChange()"] = 0,
            ["itemState.HaveItem(\"pen\")"] = 1,
            ["playerLocationState.location"] = 12,
        };
        foreach (var (text, value) in read)
        {
            // The state is taken from the text itself: the parse wrapper is removed, the part
            // before the first dot is kept and its first letter is raised, so variableState
            // becomes VariableState.
            var state = text.Replace("System.Int32.Parse(", "").Split('.')[0];
            Assert.Equal(value, RuleEvaluator.ReadInteger(text, char.ToUpperInvariant(state[0]) + state[1..], story));
        }
    }

    // Only the listed members are reachable: anything else fails before the story is asked.
    [Theory]
    [InlineData("gameEventState.GetType()", "GameEventState")]
    [InlineData("gameEventState.GetEvent(\"3\").GetType().Assembly", "GameEventState")]
    [InlineData("gameEventState.eventStates", "GameEventState")]
    [InlineData("gameEventState.GetEvent(3).playTime", "GameEventState")]
    [InlineData("gameEventState.GetEvent('3').playTime", "GameEventState")]
    [InlineData("gameEventState.GetEvent(\"3\", \"4\").playTime", "GameEventState")]
    [InlineData("gameEventState.GetEvent(\"3\").playTime.ToString()", "GameEventState")]
    [InlineData("gameEventState.GetEvent(\"3\")[0]", "GameEventState")]
    [InlineData("gameEventState.GetEvent(\"\\q\").playTime", "GameEventState")]
    [InlineData("variableState.GetVariable(\"team\").value", "VariableState")]
    [InlineData("System.IO.File.Delete(\"save\")", "VariableState")]
    [InlineData("itemState.selectItemPk", "ItemState")]
    [InlineData("dateTimeState.Date", "DateTimeState")]
    [InlineData("itemState.location", "PlayerLocationState")]
    [InlineData("playerLocationState.location.", "PlayerLocationState")]
    [InlineData("playerLocationState..location", "PlayerLocationState")]
    [InlineData("gameEventState.GetEvent(\"9\").playTime", "GameEventState")]
    public void Any_other_chain_fails(string text, string state)
    {
        // The story holds no events, so the last case is a listed chain that fails only when event
        // 9 is looked up.
        var story = new Story();
        story.Variables["team"] = "two";
        Assert.Throws<RuleException>(() => RuleEvaluator.ReadInteger(text, state, story));
        // A read is recorded as the state and chain, then a blank, so the first word must be a
        // listed member. A text refused before the story was asked leaves no reads, and the assert
        // then holds with nothing to check.
        Assert.All(story.Reads, asked => Assert.Contains(asked.Split(' ')[0], StateMember.Listed.Select(member => $"{member.State}.{member.Chain}")));
    }
}
