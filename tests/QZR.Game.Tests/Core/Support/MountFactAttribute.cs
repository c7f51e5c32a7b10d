using System.Runtime.Versioning;

namespace QZR.Game.Tests.Core;

/// <summary>For tests that need a disk of their own, which only a privileged process on Linux may mount; elsewhere they are skipped.</summary>
[UnsupportedOSPlatform("windows")]
internal sealed class MountFactAttribute : FactAttribute
{
    public MountFactAttribute() =>
        Skip = TroubledFolder.MayMount ? null : "Needs a disk of its own, which only a privileged process on Linux may mount.";
}
