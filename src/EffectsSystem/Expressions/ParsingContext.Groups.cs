using System.Globalization;
using System.Text;

namespace Trov.Expressions;

// Bracket and brace groups are swapped for numbered tokens ("$B0;", "$C0;"), so that splitting on an operator never cuts one.
public partial class ParsingContext
{
    internal const string BracketTokenStart = "$B";

    private const char TokenStart = '$';
    private const char TokenEnd = ';';
    private const char BracketType = 'B';
    private const char CommandType = 'C';
    private const int TokenHeadLength = 2;

    private readonly List<string> m_BracketHeap = [];
    private readonly List<ValueProvider> m_Commands = [];

    /// <summary>The index of the character that closes the group opened at <paramref name="aStart"/>, or -1.</summary>
    public static int FindClosingBracket(string aText, int aStart, char aOpen, char aClose)
    {
        int depth = 0;
        for (int i = aStart; i < aText.Length; i++)
        {
            depth += aText[i] == aOpen ? 1 : aText[i] == aClose ? -1 : 0;
            if (depth == 0)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Trims the text and swaps its outermost groups for tokens, braces before brackets.</summary>
    public virtual void Preprocess(Parser aParser, ref string aExpression)
    {
        aExpression = ReplaceGroups(aExpression.Trim(), '{', '}', command => SubstitudeCommand(aParser, command));
        aExpression = ReplaceGroups(aExpression, '(', ')', SubstitudeBracket);
    }

    /// <summary>The inner text of the first token, if that is a bracket's. Whatever stands around it is ignored.</summary>
    public string? GetBracket(ref string aExpression) =>
        ParseToken(aExpression, out char type, out int index) && type == BracketType
            ? m_BracketHeap.ElementAtOrDefault(index)
            : null;

    /// <summary>The value of the first token, if that is a command's. Whatever stands around it is ignored.</summary>
    public ValueProvider? GetCommand(ref string aExpression) =>
        ParseToken(aExpression, out char type, out int index) && type == CommandType
            ? m_Commands.ElementAtOrDefault(index)
            : null;

    /// <summary>A forged token could name the group it stands in, which would never finish parsing.</summary>
    internal static void RejectTokenCharacters(string aExpression)
    {
        if (aExpression.AsSpan().ContainsAny(TokenStart, TokenEnd))
        {
            throw ParseException.BadToken();
        }
    }

    internal void ClearGroups()
    {
        m_BracketHeap.Clear();
        m_Commands.Clear();
    }

    private static string ReplaceGroups(string text, char open, char close, Func<string, string> tokenFor)
    {
        int start = text.IndexOf(open);
        if (start < 0)
        {
            return text;
        }

        var result = new StringBuilder();
        int copied = 0;
        for (; start >= 0; start = text.IndexOf(open, copied))
        {
            int end = FindClosingBracket(text, start, open, close);
            if (start + 1 >= end)
            {
                throw ParseException.BracketNotClosed();
            }

            result.Append(text, copied, start - copied).Append(tokenFor(text[(start + 1)..end]));
            copied = end + 1;
        }

        return result.Append(text, copied, text.Length - copied).ToString();
    }

    private static string Token(char type, int index) => $"{TokenStart}{type}{index}{TokenEnd}";

    private static bool ParseToken(string aExpression, out char aTokenType, out int aIndex)
    {
        int start = aExpression.IndexOf(TokenStart);
        int end = aExpression.IndexOf(TokenEnd);
        if (start < 0 || end <= TokenHeadLength)
        {
            (aTokenType, aIndex) = ('\0', -1);
            return false;
        }

        int digits = start + TokenHeadLength;
        if (end < digits || !int.TryParse(aExpression[digits..end], CultureInfo.InvariantCulture, out aIndex) || aIndex < 0)
        {
            throw ParseException.BadToken();
        }

        aTokenType = aExpression[start + 1];
        return true;
    }

    private string SubstitudeBracket(string inner)
    {
        m_BracketHeap.Add(inner);
        return Token(BracketType, m_BracketHeap.Count - 1);
    }

    private string SubstitudeCommand(Parser aParser, string inner)
    {
        m_Commands.Add(ParseCommand(aParser, inner.Trim()));
        return Token(CommandType, m_Commands.Count - 1);
    }
}
