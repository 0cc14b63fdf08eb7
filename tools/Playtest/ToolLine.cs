using System.CommandLine;

namespace Trov.Playtest;

/// <summary>Runs the tools' command line, and ends a run that meets a mistake in the content as the game does: with its message alone.</summary>
public static class ToolLine
{
    public const int Failure = 1;

    public static int Run(RootCommand root, string[] arguments, TextWriter errors)
    {
        try
        {
            return root.Parse(arguments).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (ContentException mistake)
        {
            errors.WriteLine(mistake.Message);
            return Failure;
        }
    }
}
