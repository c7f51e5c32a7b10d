/*
 * Keeps each switch as a pair of type and state, searched by type.
 */
namespace QZR.Gamelogic;

internal sealed class QZRSettingsData : IQZRSaveData
{
    public List<SettingData> SettingDatas = [];
}

internal sealed class SettingData
{
    public QZRSettingsType SettingType;
    public bool IsOn;
}
