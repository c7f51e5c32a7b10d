namespace QZR.Desktop.Tests;

/// <summary>For tests that need Xvfb, or a system that can be without a display.</summary>
internal sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}
