/*
 * Keeps the wording of the parser's errors in one place; the factories only build the exception,
 * so the caller must throw what they return.
 */
namespace Trov.Expressions;

/// <summary>The text of an expression cannot be read.</summary>
public class ParseException(string message) : Exception(message)
{
    internal static ParseException BracketNotClosed() => new("Bracket not closed!");

    internal static ParseException BadToken() => new("Can't parse bracket substitution token");

    internal static ParseException UnexpectedEnd() => new("Unexpected end / expression");

    internal static ParseException MissingSide(string symbol) => new($"{symbol} operator needs an expression on either side");
}
