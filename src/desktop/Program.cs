/*
 * Runs the app with the parsed options, and turns a LaunchException into one line on standard
 * error and exit code 1.
 */
using Anatomo.Desktop;

return LaunchOptions.Parse(args, options =>
{
    try
    {
        DesktopHost.Run(options);
        return 0;
    }
    catch (LaunchException problem)
    {
        Console.Error.WriteLine(problem.Message);
        return 1;
    }
});
