/*
 * Pins the formula grammar from outside: precedence, functions, error messages, nesting limits,
 * culture independence, contexts and command plug-ins. ParseNumber and Parse read a text by
 * different rules, as a number or as a condition, so their tables are separate. Tables cover the
 * chosen cases, while a generator joins random fragments and accepts only a value or a
 * ParseException. Several tests use one parser again after a failed parse, so a failure must leave
 * no state behind in it.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using CsCheck;
using Trov.Expressions;

namespace Trov.EffectsSystem.Tests;

/// <summary>The grammar is a data format: every row here is something an authored formula may rely on.</summary>
public class ParserTests : AppTest
{
    private const string Unexpected = "Unexpected end / expression";
    private const string NotClosed = "Bracket not closed!";
    private const string BadToken = "Can't parse bracket substitution token";

    /// <summary>
    /// Some rows pin results that are easy to break. "2 ^ 3 ^ 2" groups from the right, 2 ^ 9 =
    /// 512. An unknown function passes its argument through, and names are case-sensitive, so
    /// "foo(3) + Sqrt(9)" is 3 + 9. The max row gives 5 because the third argument, 9, is ignored.
    /// Rounding goes to the even neighbour: 2.5 gives 2 and 3.5 gives 4, hence 24.
    /// </summary>
    [Theory]
    [InlineData("2 * 3 ^ 2", 18)]
    [InlineData("2 ^ 3 ^ 2", 512)]
    [InlineData("-2 ^ 2", -4)]
    [InlineData("8 / 2 / 2", 2)]
    [InlineData("10 - 2 - 3 + 1", 6)]
    [InlineData("(1 + 2) * (-3)", -9)]
    [InlineData("1e5 + 2.5", 100002.5)]
    [InlineData("1 / 0", double.PositiveInfinity)]
    [InlineData("/ 4", 0.25)]
    [InlineData("5 - - 2", 3)]
    [InlineData("foo(3) + Sqrt(9)", 12)]
    [InlineData("2(3)x", 3)]
    [InlineData("(1, 2) + 3", 4)]
    [InlineData("level > 5 * 2", 2)]
    [InlineData("level > 6 * 2", 0)]
    [InlineData("level > (5 * 2)", 10)]
    [InlineData("level>5", 0)]
    [InlineData("true", 0)]
    [InlineData("{nobody (reads this} + 1", 1)]
    [InlineData("max (1, min(5, 7), 9)", 5)]
    [InlineData("max(-1)", 0)]
    [InlineData("round(2.5) * 10 + round(3.5)", 24)]
    [InlineData("floor(-1.5) * 10 + ceil(1.2) + abs(-0.5)", -17.5)]
    [InlineData("clamp(5, 0, 3) * 10 + clamp(-1, 2, 3) + clamp01(7) / 2", 32.5)]
    [InlineData("clamp(1, 3, 2)", 3)]
    [InlineData("lerp(2, 4, 1.5)", 5)]
    [InlineData("pow(2, 5) + sqrt(9) + log10(100) + ln(e) + exp(0)", 39)]
    [InlineData("sin(30 * d2r) + 10 * cos(pi) + 100 * tan(pi / 4)", 90.5)]
    [InlineData("(asin(1) + acos(0.5) + atan(1)) * r2d", 195)]
    [InlineData("atan2(1, -1) * r2d", 135)]
    public void A_formula_reads_in_the_order_of_its_splits(string text, double expected)
    {
        // With level at 6, "level > 5 * 2" gives 2, as (6 > 5) * 2 would: in a number the product
        // splits before the comparison. A condition does the opposite and compares whole sums and
        // products.
        var parser = new Parser();
        parser.ExpressionContext["level"].Set(6);

        Assert.Equal(expected, parser.ParseNumber(text).GetNumber(), precision: 9);
    }

    /// <summary>
    /// The mixed rows are chosen so that a wrong precedence changes the answer. "true xor true and
    /// false" is true only if "and" binds first, and "true ^ true or true" only if xor binds before
    /// "or". A number counts as true when it is above 0, so "2 - 3" is false. An "and" without
    /// operands is true and an "or" without operands is false.
    /// </summary>
    [Theory]
    [InlineData("true or true and false", true)]
    [InlineData("(true || true) && false", false)]
    [InlineData("true xor true and false", true)]
    [InlineData("true ^ true or true", true)]
    [InlineData("true ^ true", false)]
    [InlineData("true ^ true ^ true", true)]
    [InlineData("not false and !true", false)]
    [InlineData("!unset", true)]
    [InlineData("1 + 2 == 3 and 1 != 2 and 2 >= 2 and 3 > 2 and 2 <= 2 and 1 < 2", true)]
    [InlineData("1 == 2 or 2 != 2 or 1 >= 2 or 2 > 2 or 3 <= 2 or 2 < 2", false)]
    [InlineData("3 - 2", true)]
    [InlineData("2 - 3", false)]
    [InlineData("&&", true)]
    [InlineData("||", false)]
    public void A_condition_reads_in_the_order_of_its_splits(string text, bool expected) =>
        Assert.Equal(expected, new Parser().Parse(text).GetResult());

    /// <summary>
    /// A sign directly after *, / or ^ is an error, although "5 - - 2" is accepted. Empty brackets,
    /// as in "rand()", get the message for an unclosed bracket.
    /// </summary>
    [Theory]
    [InlineData("", Unexpected)]
    [InlineData("2 * -3", Unexpected)]
    [InlineData("2 ^ -1", Unexpected)]
    [InlineData("6 / -2", Unexpected)]
    [InlineData("6 // 2", Unexpected)]
    [InlineData("1e-5", Unexpected)]
    [InlineData("rand()", NotClosed)]
    [InlineData("(1 + 2", NotClosed)]
    [InlineData("{a", NotClosed)]
    [InlineData("($B0;)", BadToken)]
    [InlineData("a;", BadToken)]
    [InlineData("a == b == c", "== operator needs an expression on either side")]
    [InlineData("a <=", "<= operator needs an expression on either side")]
    public void Unreadable_text_says_why(string text, string message) =>
        Assert.Equal(message, Assert.Throws<ParseException>(() => new Parser().ParseNumber(text)).Message);

    /// <summary>
    /// The wrappings go through different recursive paths: plain brackets, negation, function calls
    /// and products. A stack overflow would end the whole test process, so too much depth must
    /// surface as a ParseException.
    /// </summary>
    [Theory]
    [InlineData("", "(", ")")]
    [InlineData("", "!", "")]
    [InlineData("0 < ", "abs(", ")")]
    [InlineData("0 < ", "1*(", ")")]
    public void Deep_nesting_is_read_until_it_would_threaten_the_stack(string start, string before, string after)
    {
        var parser = new Parser();
        parser.ExpressionContext["x"].Set(1);
        // With x at 1 the wrappings keep the result true; for "!" this holds only because 200 is
        // an even number of negations.
        bool Read(int depth) => parser.Parse($"{start}{Repeat(before, depth)}x{Repeat(after, depth)}").GetResult();

        Assert.Equal(Unexpected, Assert.Throws<ParseException>(() => Read(20_000)).Message);
        // The same parser reads this after the failure above, so its depth count must have been
        // reset.
        Assert.True(Read(200));
    }

    [Fact]
    public void Any_text_gives_a_value_or_a_parse_error_and_the_same_in_every_culture()
    {
        string[] words =
        [
            "(", ")", "(", ")", "{", "}", " ", "\t", ",", "+", "-", "*", "/", "^", "!", "==", "!=", ">", ">=", "<", "<=", "||",
            "&&", " or ", " xor ", " and ", "not ", "true", "max", "clamp", "x", "I", "e", "0", "2", "2.5", "NaN", "−", "$B0;",
        ];
        // Known fragments outweigh a random character 40 to 1, so many texts come close to valid
        // grammar instead of failing at once.
        var word = Gen.Frequency<string>((40, Gen.OneOf(words)), (1, Gen.Char.Select(character => character.ToString())));
        Gen<string> texts = word.Array[0, 12].Select(pieces => string.Concat(pieces));
        var cultures = Gen.OneOf(CultureInfo.GetCultures(CultureTypes.AllCultures).Append(TestCulture.Contrary).ToArray());

        // The list of words has no "rand", as a random draw would make the two outcomes differ
        // without any influence of the culture.
        Gen.Select(texts, cultures).Sample(
            (text, culture) => Assert.Equal(Outcomes(text, CultureInfo.InvariantCulture), Outcomes(text, culture)),
            iter: 30_000,
            threads: 1);
    }

    [Fact]
    public void A_given_context_serves_for_one_parse_even_one_that_fails()
    {
        var parser = new Parser();
        // Without the default constants, the list of keys below holds only names that the parses
        // themselves added.
        var given = new ExpressionContext(aAddDefaultConstants: false);

        NumberExpression formula = parser.ParseNumber("speed * 2", given);
        // The failed parse still registers "size" in the given context, but the next parse must
        // return to the parser's own, so "own" does not appear there.
        Assert.Throws<ParseException>(() => parser.ParseNumber("size *", given));
        parser.ParseNumber("own");
        formula["speed"].Set(4);

        Assert.Equal(8, formula.GetNumber());
        Assert.Equal(["speed", "size"], given.Variables.Keys);
        Assert.Null(parser.ExpressionContext.FindVariable("speed"));
    }

    [Theory]
    [InlineData("rand(4)", 0, 4)]
    [InlineData("rand(10, 12)", 10, 12)]
    public void Rand_draws_again_at_each_evaluation(string text, double low, double high)
    {
        NumberExpression formula = new Parser().ParseNumber(text);

        var draws = Enumerable.Range(0, 500).Select(_ => formula.GetNumber()).ToList();

        // With 500 uniform draws, missing the lowest eighth of 0 to 4 has a chance of (7/8)^500,
        // so a failure here is not bad luck.
        Assert.InRange(draws.Min(), low, low + 0.5);
        Assert.InRange(draws.Max(), high - 0.5, high);
    }

    [Fact]
    public void A_command_plug_in_may_parse_in_the_middle_of_a_parse()
    {
        var parser = new Parser();
        parser.ParsingContext.AddCommandParser(new Twice());

        // The plug-in calls back into the parser that is running it. The first command gives 2 * 3
        // = 6, the unclaimed {other} gives 0, and the nested pair gives 2 * (2 * 5) = 20.
        Assert.Equal(26, parser.ParseNumber("({ twice (1 + 2) } + {other}) + {twice {twice 5}}").GetNumber());
    }

    private static string Repeat(string text, int times) => string.Concat(Enumerable.Repeat(text, times));

    private static object[] Outcomes(string text, CultureInfo culture)
    {
        using var scope = new TestCulture(culture);
        var parser = new Parser();
        return [Outcome(() => parser.ParseNumber(text).GetNumber()), Outcome(() => parser.Parse(text).GetResult())];
    }

    /// <summary>
    /// Turns a parse error into its message so that it compares like a value; another exception
    /// type passes through and fails the test.
    /// </summary>
    private static object Outcome(Func<object> evaluate)
    {
        try
        {
            return evaluate();
        }
        catch (ParseException error)
        {
            return error.Message;
        }
    }

    private sealed class Twice : ICommandParser
    {
        public bool Parse(Parser aParser, string aCommand, [NotNullWhen(true)] out ValueProvider? aResult)
        {
            aResult = null;
            // The match needs "twice" as the very first part, so it also relies on the parser
            // trimming "{ twice ... }" before handing it over.
            if (aCommand.Split(' ', 2) is not ["twice", var argument])
            {
                return false;
            }

            aResult = new ValueProvider();
            aResult.Set(2 * aParser.ParseNumber(argument).GetNumber());
            return true;
        }
    }
}
