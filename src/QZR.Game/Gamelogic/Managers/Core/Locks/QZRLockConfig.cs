using System.Text.Json.Serialization;

namespace QZR.Gamelogic;

/// <summary>The story level at which each feature opens.</summary>
internal sealed class QZRLockConfig
{
    public LockConfig[] LockConfigs = [];
}

internal sealed class LockConfig
{
    /// <summary>Whether the lobby announces the feature when it opens.</summary>
    public bool ShowLock;

    public QZRLockType LockType;
    public QZRBottomButtonType BottomButtonType;
    public int UnlockLevel;

    /// <summary>The feature's name in the announcement, and the name of its picture.</summary>
    public string PanelName = "";

    [JsonIgnore]
    public Sprite? PanelSprite;
}
