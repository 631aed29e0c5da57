/*
 * Prints the shipped scenes one to a line, without the filter for numbered scenes that `bench`
 * applies to its default list.
 */
using System.CommandLine;

namespace Anatomo.Dev.Commands;

static class ScenesCommand
{
    public static Command Create()
    {
        var command = new Command("scenes", "Lists the shipped scenes.");
        command.SetAction(_ => Console.WriteLine(string.Join('\n', Content.ShippedScenes)));
        return command;
    }
}
