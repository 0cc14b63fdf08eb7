/*
 * Checks that ToolLine.Run turns a ContentException from a command into the failure exit code and
 * one line of message, and lets another exception through to its caller.
 */
using System.CommandLine;

namespace Trov.Playtest.Tests;

public class ToolLineTests
{
    [Fact]
    public void A_mistake_in_the_content_ends_a_tool_with_its_message_on_one_line_and_any_other_fault_still_shows_in_full()
    {
        var mistake = new ContentException("data/game/enemies.json", "allEnemies[3].template", "expected a picture.");
        var errors = new StringWriter();

        int exit = ToolLine.Run(Failing("campaign", mistake), ["campaign"], errors);

        Assert.Equal((ToolLine.Failure, mistake.Message + Environment.NewLine), (exit, errors.ToString()));
        Assert.Throws<InvalidOperationException>(() => ToolLine.Run(Failing("monkey", new InvalidOperationException()), ["monkey"], errors));
    }

    private static RootCommand Failing(string name, Exception fault)
    {
        var command = new Command(name);
        // A lambda that only throws fits several delegate types; the cast picks the overload that
        // returns an exit code.
        command.SetAction(new Func<ParseResult, int>(_ => throw fault));
        return new RootCommand { command };
    }
}
