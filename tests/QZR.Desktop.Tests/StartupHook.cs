/// <summary>
/// Run by the runtime before the program of a process whose DOTNET_STARTUP_HOOKS names this assembly, and in its stead: writes what
/// the collector says of its configuration, and ends the process.
/// </summary>
internal static class StartupHook
{
    public static void Initialize()
    {
        foreach (var (name, value) in GC.GetConfigurationVariables().OrderBy(variable => variable.Key, StringComparer.Ordinal))
            Console.WriteLine($"{name}={value}");
        Environment.Exit(0);
    }
}
