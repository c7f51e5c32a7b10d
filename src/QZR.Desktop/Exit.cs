namespace QZR.Desktop;

/// <summary>The process's exit codes.</summary>
internal static class Exit
{
    public const int Clean = 0;
    public const int Refused = 1;
    public const int Crashed = 2;

    /// <summary>Says in one sentence why the game cannot start.</summary>
    public static int Refuse(string sentence)
    {
        Console.Error.WriteLine(sentence);
        return Refused;
    }
}
