namespace QZR.Core;

/// <summary>Parameters of analytics events; each is sent under its name.</summary>
internal enum QZRDataKeys
{
    None,
    qzr_level,
    qzr_days,
    qzr_tutorial_steps,
    qzr_platform,
    qzr_country,
    qzr_reroll,
    qzr_wave,
}
