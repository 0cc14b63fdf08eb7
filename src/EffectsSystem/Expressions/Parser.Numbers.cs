/*
 * Builds the number tree for a formula by trying, on each piece of text, an operator split, then a
 * function call, then a single operand. Split parts go back through ParseNumber, whose ParsePiece
 * step first swaps bracket and brace groups for tokens, so operators inside a group stay hidden
 * until its own text is parsed.
 */
using System.Globalization;

namespace Trov.Expressions;

// The rules for a formula, loosest first.
public partial class Parser
{
    private INumberProvider ParseNumber(string aExpression, int aMaxRecursion) => ParsePiece(
        aExpression,
        aMaxRecursion,
        (text, budget) => MatchArithmetic(text, budget) ?? MatchCall(text, budget) ?? ParseNumberOperand(text, budget));

    /// <summary>
    /// Null means no operator was found and lets MatchCall try. Plus is split before minus, so 10 -
    /// 3 + 2 becomes (10 - 3) + 2.
    /// </summary>
    private INumberProvider? MatchArithmetic(string text, int budget)
    {
        if (text.Contains(','))
        {
            INumberProvider[] items = ParseEach(text.Split(',', NonEmptyPieces), budget);
            return items is [var only] ? only : new ParameterList(items);
        }

        if (text.Contains('+'))
        {
            return Sum(ParseEach(text.Split('+', NonEmptyPieces), budget));
        }

        if (text.Contains('-'))
        {
            INumberProvider[] terms = ParseEach(text.Split('-', NonEmptyPieces), budget);
            // 10 - 3 - 2 becomes 10 + -3 + -2. After a leading minus the empty first piece is
            // already dropped, so every term is negated.
            return Sum(Invert(terms, keepFirst: text[0] != '-', term => new OperationNegate(term)));
        }

        // Unlike an empty term, an empty factor or divisor is parsed, and so fails: "6 / -2" must not read as 6 - 2.
        if (text.Contains('*'))
        {
            return new OperationProduct(ParseEach(text.Split('*'), budget));
        }

        if (text.Contains('/'))
        {
            // A leading slash is cut off, since the empty piece before it would fail to parse;
            // "/4" gives the reciprocal of 4.
            bool hasDividend = text[0] != '/';
            INumberProvider[] factors = ParseEach((hasDividend ? text : text[1..]).Split('/'), budget);
            return new OperationProduct(Invert(factors, keepFirst: hasDividend, factor => new OperationReciprocal(factor)));
        }

        // Cutting only at the first caret groups to the right: 2^3^2 is read as 2^(3^2).
        return text.Split('^', count: 2) is [var value, var power]
            ? new OperationPower(ParseNumber(value, budget), ParseNumber(power, budget))
            : null;
    }

    private CustomFunction? MatchCall(string text, int budget)
    {
        int nameLength = text.IndexOf(ParsingContext.BracketTokenStart, StringComparison.Ordinal);
        if (nameLength < 1
            || ParsingContext.GetFunction(text[..nameLength].Trim()) is not { } function
            || ParsingContext.GetBracket(ref text) is not { } bracket)
        {
            return null;
        }

        INumberProvider arguments = ParseNumber(bracket, budget);
        // Several arguments arrive as a ParameterList from the comma split; a single one is
        // wrapped here.
        return new CustomFunction(function, arguments as ParameterList ?? new ParameterList(arguments));
    }

    private INumberProvider ParseNumberOperand(string text, int budget)
    {
        if (ParsingContext.GetBracket(ref text) is { } bracket)
        {
            return ParseNumber(bracket, budget);
        }

        if (ParsingContext.GetCommand(ref text) is { } command)
        {
            return command;
        }

        if (double.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out double number))
        {
            return new ConstantNumber(number);
        }

        if (ValidIdentifier(text))
        {
            return ExpressionContext.GetVariable(text);
        }

        // What is left is tried as a condition. The budget drops by one per nested piece, and once
        // it is spent this fallback throws instead of recursing again.
        return budget < 1 ? throw ParseException.UnexpectedEnd() : new BoolToNumber(ParseLogicResult(text, budget));
    }

    private INumberProvider[] ParseEach(string[] pieces, int budget) =>
        Array.ConvertAll(pieces, piece => ParseNumber(piece, budget));

    private static INumberProvider Sum(INumberProvider[] terms) => terms is [var only] ? only : new OperationAdd(terms);

    private static INumberProvider[] Invert(
        INumberProvider[] operands, bool keepFirst, Func<INumberProvider, INumberProvider> inverse) =>
        [.. operands.Select((operand, index) => keepFirst && index == 0 ? operand : inverse(operand))];
}
