/*
 * Loads the switches from the local file, or creates them when the load answers null, and writes
 * them back after a change. Reads and changes both go through Find, which scans the short list by
 * type.
 */
namespace QZR.Gamelogic;

/// <summary>The player's switches. They belong to the device, so they are kept in a local file.</summary>
internal sealed class QZRSettingsManager
{
    private QZRSettingsData _data = new();

    public QZRSettingsManager(Action onComplete) => QZRManager.Instance.SaveManager.Load<QZRSettingsData>(data =>
    {
        if (data == null)
            InitData();
        else
            _data = data;
        onComplete();
    });

    /// <summary>
    /// A type without an entry reads as off.
    /// </summary>
    public bool GetSettingIsOn(QZRSettingsType settingType) => Find(settingType)?.IsOn ?? false;

    public void SetSettingIsOn(QZRSettingsType settingType, bool isOn)
    {
        Find(settingType)?.IsOn = isOn;
        // Music is switched at once; the vibrate switch is looked up at each pulse instead.
        if (settingType == QZRSettingsType.Music)
            QZRSoundManagerComponent.Instance.SetMusic(isOn);
        _data.SaveData();
    }

    public void TryVibrate(QZRVibrationType vibrationType)
    {
        if (vibrationType == QZRVibrationType.None || !GetSettingIsOn(QZRSettingsType.Vibrate))
            return;
        // Without haptics nothing happens. Heavy and any unlisted value share the last case.
        App.Current.Haptics?.Pulse(vibrationType switch
        {
            QZRVibrationType.Light => PulseStrength.Light,
            QZRVibrationType.Medium => PulseStrength.Medium,
            _ => PulseStrength.Heavy,
        });
    }

    private void InitData()
    {
        // A first start has all switches on; None is no switch and gets no entry.
        foreach (var type in QZRExtension.GetAllEnumValuesExcept(QZRSettingsType.None))
            _data.SettingDatas.Add(new SettingData { SettingType = type, IsOn = true });
        _data.SaveData();
    }

    private SettingData? Find(QZRSettingsType settingType)
    {
        foreach (var setting in _data.SettingDatas)
        {
            if (setting.SettingType == settingType)
                return setting;
        }

        return null;
    }
}
