/*
 * Turns exceptions into outcomes and outcomes into exit codes for the other commands.
 */
using Anatomo.Dev.Playing;

namespace Anatomo.Dev.Commands;

static class Reporting
{
    /// <summary>Runs one of several trials; a failure is printed and the rest go on.</summary>
    public static bool Try(Action trial, Func<string>? advice = null)
    {
        try
        {
            trial();
            return true;
        }
        catch (Exception failure)
        {
            // Expected kinds print only their message; anything else prints in full, stack trace
            // included, to help find the bug.
            var isExpected = failure is PlayFailure or ContentException or IOException;
            Console.Error.WriteLine($"FAILED {(isExpected ? failure.Message : failure)}{(advice is null ? "" : "\n  " + advice())}");
            return false;
        }
    }

    /// <summary>
    /// An empty list counts as success: 0 of 0 passed, exit code 0.
    /// </summary>
    public static int Summarize(string what, List<bool> outcomes)
    {
        var passed = outcomes.Count(outcome => outcome);
        Console.WriteLine($"{what}: {passed} passed, {outcomes.Count - passed} failed");
        return passed == outcomes.Count ? 0 : 1;
    }
}
