using System.Reflection;

namespace Anatomo;

/// <summary>What a host must know to run Anatomo.</summary>
public static class App
{
    public const string BootScene = "Boot";

    public static Assembly Components => typeof(App).Assembly;
}
