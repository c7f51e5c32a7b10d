namespace QZR.Core;

/// <summary>Analytics events; each is sent under its name.</summary>
internal enum QZREventType
{
    None,
    qzr_first_open,
    qzr_level_started,
    qzr_completed_level,
    qzr_fail_level,
    qzr_sweep_dungeon,
    qzr_dungeon_started,
    qzr_dungeon_fail,
    qzr_completed_dungeon_level,
    qzr_completed_daily_tasks,
}
