/*
 * Turns the text of a condition into a tree of nodes by trying connectives, comparisons, negation
 * and single operands in turn, where the first match wins. A rule splits the text at its operator
 * and parses the pieces recursively, so an operator tried earlier sits nearer the root.
 */
namespace Trov.Expressions;

// The rules for a condition, loosest first.
public partial class Parser
{
    private const string NotWord = "not ";

    /// <summary>
    /// Order sets precedence: "a || b &amp;&amp; c" splits at "||" first and becomes a or (b and
    /// c). The spaces around the words keep a name such as "order" whole.
    /// </summary>
    private static readonly (string Symbol, Func<ILogicResult[], ILogicResult> Combine)[] Connectives =
    [
        (" or ", inputs => new CombineOr(inputs)),
        ("||", inputs => new CombineOr(inputs)),
        (" xor ", inputs => new CombineXor(inputs)),
        ("^", inputs => new CombineXor(inputs)),
        (" and ", inputs => new CombineAnd(inputs)),
        ("&&", inputs => new CombineAnd(inputs)),
    ];

    /// <summary>
    /// Each two-character symbol precedes its one-character prefix; otherwise "a&gt;=b" would split
    /// at "&gt;" and leave "=b" on the right.
    /// </summary>
    private static readonly (string Symbol, Func<INumberProvider, INumberProvider, ILogicResult> Compare)[] Comparisons =
    [
        ("==", (left, right) => new CompareEqual(left, right)),
        ("!=", (left, right) => new CompareNotEqual(left, right)),
        (">=", (left, right) => new CompareGreaterOrEqual(left, right)),
        (">", (left, right) => new CompareGreater(left, right)),
        ("<=", (left, right) => new CompareLowerOrEqual(left, right)),
        ("<", (left, right) => new CompareLower(left, right)),
    ];

    private ILogicResult ParseLogicResult(string aExpression, int aMaxRecursion) => ParsePiece(
        aExpression,
        aMaxRecursion,
        (text, budget) => MatchConnective(text, budget)
            ?? MatchComparison(text, budget)
            ?? MatchNegation(text, budget)
            ?? ParseLogicOperand(text, budget));

    private ILogicResult? MatchConnective(string text, int budget)
    {
        foreach (var (symbol, combine) in Connectives)
        {
            if (text.Contains(symbol))
            {
                ILogicResult[] inputs = Array.ConvertAll(text.Split(symbol, NonEmptyPieces), piece => ParseLogicResult(piece, budget));
                // A single piece is left when the split drops an empty one, and it needs no
                // combining node.
                return inputs is [var only] ? only : combine(inputs);
            }
        }

        return null;
    }

    private ILogicResult? MatchComparison(string text, int budget)
    {
        foreach (var (symbol, compare) in Comparisons)
        {
            if (text.Contains(symbol))
            {
                // Exactly two sides are accepted, so both "a<" and the chained "a<b<c" throw.
                return text.Split(symbol, StringSplitOptions.RemoveEmptyEntries) is [var left, var right]
                    ? compare(ParseNumber(left, budget), ParseNumber(right, budget))
                    : throw ParseException.MissingSide(symbol);
            }
        }

        return null;
    }

    private CombineNot? MatchNegation(string text, int budget)
    {
        // Connectives are already split off here, so "!a && b" negates only a.
        if (text.StartsWith(NotWord, StringComparison.Ordinal))
        {
            return new CombineNot(ParseLogicResult(text[NotWord.Length..], budget));
        }

        return text.StartsWith('!') ? new CombineNot(ParseLogicResult(text[1..], budget)) : null;
    }

    private ILogicResult ParseLogicOperand(string text, int budget)
    {
        // Tested before identifiers, so neither word is looked up as a variable.
        if (text is "true" or "false")
        {
            return new ConstantBool(text == "true");
        }

        if (ParsingContext.GetBracket(ref text) is { } bracket)
        {
            return ParseLogicResult(bracket, budget);
        }

        if (ParsingContext.GetCommand(ref text) is { } command)
        {
            return command;
        }

        if (ValidIdentifier(text))
        {
            // An unknown name is added without a value, so it can be set after parsing.
            return ExpressionContext.GetVariable(text);
        }

        // Other text, such as "a+1", is read as a number that counts as true above zero, unless
        // the budget is spent.
        return budget < 1 ? throw ParseException.UnexpectedEnd() : new NumberToBool(ParseNumber(text, budget));
    }
}
