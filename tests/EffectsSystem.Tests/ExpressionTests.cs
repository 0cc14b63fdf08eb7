/*
 * Pins how variables convert between numbers, truth values and delegates, and what tree the parser
 * builds from a text. A test parses first, then sets variables through the returned expression,
 * and evaluates last, since values are fetched at evaluation and not at parse time. Casts to
 * concrete node types make some tests depend on the shape of the tree as well as on its value.
 */
using Newtonsoft.Json;
using Trov.Expressions;

namespace Trov.EffectsSystem.Tests;

/// <summary>Variables, and what a parsed tree does with them.</summary>
public class ExpressionTests : AppTest
{
    [Fact]
    public void A_variable_reads_both_ways_whatever_was_set_last()
    {
        // Names are case-sensitive: the built-in constant is "pi", so "PI" is a fresh variable
        // that starts at 0.
        ExpressionVariable variable = new ExpressionContext()["PI"];
        (double, bool) Read() => (variable.GetNumber(), variable.GetResult());

        Assert.Equal((0, false), Read());
        variable.Set(true);
        Assert.Equal((1, true), Read());
        variable.Set(-1.5);
        Assert.Equal((-1.5, false), Read());
        variable.Set(2);
        Assert.Equal((2, true), Read());
        variable.Set(() => false);
        Assert.Equal((0, false), Read());

        // The delegate runs again at each read: GetNumber gets 1, GetResult gets 2, and the last
        // GetNumber gets 3.
        var calls = 0.0;
        variable.Set(() => ++calls);
        Assert.Equal((1, true), Read());
        Assert.Equal(3, variable.GetNumber());
    }

    [Theory]
    [InlineData("false and watched", 0)]
    [InlineData("true or watched", 0)]
    [InlineData("true xor watched", 1)]
    public void And_and_or_stop_as_soon_as_the_answer_is_known(string text, int expectedReads)
    {
        LogicExpression condition = new Parser().Parse(text);
        var reads = 0;
        // The counter shows whether the right side was evaluated; xor cannot be decided from its
        // left side alone.
        condition["watched"].Set(() => ++reads > 0);

        condition.GetResult();

        Assert.Equal(expectedReads, reads);
    }

    [Fact]
    public void Nested_sums_and_products_are_flat()
    {
        INumberProvider Tree(string text) => new Parser().ParseNumber(text).expressionTree;

        Assert.Equal([1, 2, 3, 4], ((OperationAdd)Tree("1 + (2 + 3) + 4")).inputs.Select(input => input.GetNumber()));
        // A division joins the product as a reciprocal, so "/ 4" becomes the input 0.25.
        Assert.Equal([2, 3, 0.25], ((OperationProduct)Tree("2 * 3 / 4")).inputs.Select(input => input.GetNumber()));
    }

    [Fact]
    public void An_authored_context_takes_what_it_can_read_and_reports_the_rest()
    {
        using var culture = new TestCulture(TestCulture.Contrary);
        TrovExpressionContext context = JsonConvert.DeserializeObject<TrovExpressionContext>(
            """{ "_contextVars": { "pi": "lots", "open": " TRUE ", "debt": "(1,200.5)" } }""")!;

        var error = LoggedError(context.Initialize);

        Assert.Equal("Can not parse context variable \"pi\", value: \"lots\"", error);
        // The unreadable "lots" leaves the default pi in place, and the brackets in "(1,200.5)"
        // mean a negative number.
        Assert.Equal([Math.PI, 1, -1200.5], context._contextVars.Keys.Select(name => context[name].GetNumber()));
        Assert.Equal(["lots", "True", "-1200.5"], context._contextVars.Values);
    }

    [Theory]
    [InlineData("wood >= 2 * 5", true, "wood", 4, 10)]
    [InlineData("10 <= wood", false, "", 0, 0)]
    public void A_prerequisite_has_its_variable_on_the_left(string text, bool found, string name, double has, double needs)
    {
        LogicExpression condition = new Parser().Parse(text);
        condition["wood"].Set(4);

        var result = ((CompareStatement)condition.expressionTree).ParsePrerequisite(out var variable, out var left, out var right);

        Assert.Equal((found, name, has, needs), (result, variable, left, right));
    }
}
