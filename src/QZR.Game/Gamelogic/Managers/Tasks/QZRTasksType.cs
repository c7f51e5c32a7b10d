namespace QZR.Gamelogic;

/// <summary>The groups of tasks, each with its own milestones and its own reset.</summary>
internal enum QZRTasksType
{
    None = 0,
    Daily = 1,
    Weekly = 2,
}
