namespace Trov.Expressions;

/// <summary>
/// Turns the text of a condition or a formula into a tree. The text is split on one operator at a time, and authored
/// formulas rely on the order of those splits: docs/formulas.md lists it, with its oddities.
/// </summary>
public partial class Parser(ParsingContext aParsingContext)
{
    /// <summary>Ends the back and forth of a piece that reads neither as a condition nor as a number.</summary>
    private const int RecursionBudget = 20;

    /// <summary>Far beyond any real formula, and shallow enough that neither parsing nor evaluating overflows a stack.</summary>
    private const int MaxDepth = 512;

    private const StringSplitOptions NonEmptyPieces = StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries;

    private int _depth;

    public Parser()
        : this(new ParsingContext())
    {
    }

    public ParsingContext ParsingContext { get; set; } = aParsingContext;

    /// <summary>The variables of a parse that is given no others.</summary>
    public ExpressionContext ExpressionContext { get; set; } = new();

    /// <exception cref="ParseException">The text cannot be read.</exception>
    public LogicExpression Parse(string aExpressionString, ExpressionContext? aContext = null)
    {
        aContext ??= ExpressionContext;
        return new LogicExpression(ParseWhole(aExpressionString, aContext, ParseLogicResult), aContext);
    }

    /// <exception cref="ParseException">The text cannot be read.</exception>
    public NumberExpression ParseNumber(string aExpressionString, ExpressionContext? aContext = null)
    {
        aContext ??= ExpressionContext;
        return new NumberExpression(ParseWhole(aExpressionString, aContext, ParseNumber), aContext);
    }

    private static bool ValidIdentifier(string aExpression) =>
        aExpression is [var first, ..] && (char.IsAsciiLetter(first) || first == '_') && !aExpression.Contains(' ');

    private T ParseWhole<T>(string text, ExpressionContext context, Func<string, int, T> parse)
    {
        ParsingContext.RejectTokenCharacters(text);

        // A command plug-in may parse in the middle of a parse, whose groups are still needed.
        if (_depth == 0)
        {
            ParsingContext.ClearGroups();
        }

        (ExpressionContext outerContext, int outerDepth) = (ExpressionContext, _depth);
        ExpressionContext = context;
        try
        {
            return parse(text, RecursionBudget);
        }
        finally
        {
            (ExpressionContext, _depth) = (outerContext, outerDepth);
        }
    }

    private T ParsePiece<T>(string text, int budget, Func<string, int, T> match)
    {
        if (++_depth > MaxDepth)
        {
            throw ParseException.UnexpectedEnd();
        }

        ParsingContext.Preprocess(this, ref text);
        T node = match(text.Trim(), budget - 1);
        _depth--;
        return node;
    }
}
