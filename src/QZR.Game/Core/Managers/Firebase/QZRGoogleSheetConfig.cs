namespace QZR.Core;

/// <summary>The spreadsheet sink's web form: its address and the names of its three fields.</summary>
internal sealed class QZRGoogleSheetConfig
{
    public bool IsEnable { get; init; }

    public string URL { get; init; } = "";

    public string EntryFieldUid { get; init; } = "";

    public string EntryFieldEventName { get; init; } = "";

    public string EntryFieldEventData { get; init; } = "";
}
