/*
 * Writes the device's application version into a label once, at creation; the same text can be
 * read statically.
 */
namespace QZR.Core;

/// <summary>Shows the application's version.</summary>
internal sealed class QZRVersionTextUIComponent : QZRZirnBehaviour
{
    internal required Label _versionText;

    public static string VersionText => "Ver. " + QZRManager.Platform.Device.AppVersion;

    protected override void Created() => _versionText.Text = VersionText;
}
