using System.Diagnostics.CodeAnalysis;

namespace Trov.Expressions;

/// <summary>A plug-in that gives a value to the text of a <c>{command}</c>.</summary>
public interface ICommandParser
{
    /// <summary>Returns false to leave the command to the next plug-in. May parse parts of it with the parser.</summary>
    bool Parse(Parser aParser, string aCommand, [NotNullWhen(true)] out ValueProvider? aResult);
}
