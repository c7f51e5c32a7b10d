namespace QZR.Core;

/// <summary>A hub that creates its managers and calls back when all are ready.</summary>
internal interface IQZRBaseManager
{
    void LoadManager(Action? onComplete);
}
