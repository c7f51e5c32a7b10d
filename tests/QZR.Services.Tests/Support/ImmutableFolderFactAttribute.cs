using System.Diagnostics;

namespace QZR.Services.Tests;

/// <summary>
/// For tests that make a folder immutable, as a disk that stops taking writes would: only a privileged process on Linux may, on a
/// file system where an immutable file takes no more writes, even from a program that has it open. Elsewhere they are skipped, and
/// say why.
/// </summary>
internal sealed class ImmutableFolderFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> Unavailable = new(WhyNot);

    public ImmutableFolderFactAttribute() => Skip = Unavailable.Value;

    /// <summary>Makes the folder and everything in it immutable, or takes that away again; true when it could.</summary>
    public static bool Change(string folder, bool immutable)
    {
        var start = new ProcessStartInfo("chattr", ["-R", immutable ? "+i" : "-i", folder]) { RedirectStandardError = true };
        try
        {
            using var chattr = Process.Start(start)!;
            chattr.StandardError.ReadToEnd();
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private static string? WhyNot()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
            return "Needs to make a folder immutable, which only a privileged process on Linux may.";
        var probe = Directory.CreateTempSubdirectory("qzr-immutable-").FullName;
        try
        {
            // Some file systems take the attribute but let a file that is open already be written on.
            using var open = new FileStream(Path.Combine(probe, "probe"), FileMode.CreateNew, FileAccess.Write, FileShare.None, 0);
            if (!Change(probe, immutable: true))
                return $"Needs to make a folder immutable, which chattr cannot in {Path.GetTempPath()}.";
            try
            {
                open.Write([1]);
                return $"Needs a folder that takes no more writes once it is immutable, as {Path.GetTempPath()} does not.";
            }
            catch (Exception error) when (error is UnauthorizedAccessException or IOException)
            {
                return null;
            }
        }
        finally
        {
            Change(probe, immutable: false);
            Directory.Delete(probe, recursive: true);
        }
    }
}
