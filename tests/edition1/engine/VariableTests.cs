/*
 * Checks story variables at three levels: a single text variable, the list that VariableState
 * keeps, and the IfCommand that tests a variable from that list. The objects are used directly,
 * without a store. Only the last test starts a game, because it counts the lines logged there.
 */
using Veritale.Scripts.Narrative.Commands;
using Veritale.Scripts.Narrative.Components;
using Veritale.Scripts.Narrative.States;
using Veritale.Scripts.Narrative.VariablesType;
using Veritale.Scripts.Utils;

namespace Veritale.Tests.Edition1.Engine;

public class VariableTests
{
    /// <summary>
    /// Ordering operators give false even where the order would hold, as with "2" greater than "1";
    /// the values are never read as numbers.
    /// </summary>
    [Theory]
    [InlineData("yes", CompareOperator.Equals, "yes", true)]
    [InlineData("yes", CompareOperator.NotEquals, "yes", false)]
    [InlineData("yes", CompareOperator.NotEquals, "no", true)]
    [InlineData("yes", CompareOperator.Equals, null, false)]
    [InlineData("2", CompareOperator.GreaterThan, "1", false)]
    [InlineData("1", CompareOperator.LessThanOrEquals, "2", false)]
    public void A_text_variable_compares_as_text_and_only_for_equality(string value, CompareOperator compare, string? target, bool result) =>
        Assert.Equal(result, new StringVariable("k", value).Evaluate(compare, target));

    [Fact]
    public void A_value_that_is_not_a_text_leaves_the_variable_without_one()
    {
        var variable = new StringVariable("k");
        Assert.Equal("", variable.Value);
        // The number is not turned into the text "5": the value becomes null, and so equals a null
        // target.
        variable.SetValue(5L);
        Assert.Null(variable.Value);
        Assert.True(variable.Evaluate(CompareOperator.Equals, null));
    }

    [Fact]
    public void Scope_reads_by_name_or_number()
    {
        var byName = JsonRules.Read<Variable>("""{"key": "k", "scope": "Global"}""")!;
        var byNumber = JsonRules.Read<Variable>("""{"key": "k", "scope": 1}""")!;
        Assert.Equal((byName.Key, byName.Scope), (byNumber.Key, byNumber.Scope));
        // The plain Variable read from content only names a key and a scope; asking it for a value
        // throws.
        Assert.Throws<NotImplementedException>(() => byName.GetValue());
    }

    [Fact]
    public void Setting_keeps_one_text_variable_per_first_setting_and_changes_the_latest()
    {
        var state = new VariableState();
        // The first setting creates the entry with its key and scope, even though 3 is not a text
        // and leaves the value null.
        state.SetVariable(new Variable { Key = "count", Scope = VariableScope.Global }, 3L);
        var stored = Assert.IsType<StringVariable>(Assert.Single(state.localVariables));
        Assert.Equal(("count", VariableScope.Global, null), (stored.Key, stored.Scope, stored.Value));

        // With two entries under one key, setting changes the last and reading returns the first,
        // so GetVariable still gives the entry whose value is null.
        state.localVariables.Add(new StringVariable("count", "second"));
        state.SetVariable(new Variable { Key = "count" }, "new");
        Assert.Equal([null, "new"], state.localVariables.Select(variable => variable.Value));
        Assert.Same(state.localVariables[0], state.GetVariable("count"));
        Assert.False(state.HasVariable("other"));
    }

    // A test that cannot be answered is a fault of the story: it is false, and it is logged.
    [Fact]
    public void A_test_of_an_unset_variable_or_against_a_value_that_is_not_a_text_is_false()
    {
        using var game = new GameDriver();
        var state = new VariableState();
        state.SetVariable(new Variable { Key = "seen" }, "yes");

        Assert.True(new IfCommand(new Variable { Key = "seen" }, "yes", CompareOperator.Equals).Evaluate(state));
        // An unset variable does not count as different from "yes"; NotEquals is false here too.
        Assert.False(new IfCommand(new Variable { Key = "never" }, "yes", CompareOperator.NotEquals).Evaluate(state));
        Assert.False(new IfCommand(new Variable { Key = "seen" }, 1L, CompareOperator.NotEquals).Evaluate(new VariableState()));
        Assert.False(new IfCommand(new Variable { Key = "seen" }, 1L, CompareOperator.NotEquals).Evaluate(state));
        // The three tests that could not be answered account for the three lines; the one that
        // held adds none.
        Assert.Equal(3, game.Host.Lines.Count(line => line.Contains("never") || line.Contains("seen")));
    }
}
