namespace QZR.Core;

/// <summary>
/// Tells the player, on every screen, while their progress is not being stored, and asks before a closed window loses it; and,
/// for a while once nothing else is to be told, what the server refused for good. It watches the save layers, which report nothing
/// on the bus.
/// </summary>
internal sealed class QZRSaveNoticeUIComponent : QZRZirnBehaviour
{
    /// <summary>How long, in real seconds, the notice tells of progress that the server refused.</summary>
    public const float LetGoSeconds = 10;

    internal required SceneObject _notice;
    internal required Label _headline;
    internal required Label _advice;

    /// <summary>The frame and picture of progress at risk, and of progress that waits on this device.</summary>
    internal required SceneObject _unsavedLook;
    internal required SceneObject _keptLook;

    /// <summary>The frame and picture of progress that the server refused.</summary>
    internal required SceneObject _letGoLook;

    internal required SceneObject _question;
    internal required Label _questionHeadline;
    internal required Label _remedy;
    internal required Label _losses;
    internal required Button _tryAgain;
    internal required Button _quitAnyway;
    internal required Button _keepPlaying;

    private QZRSaveTrouble? _shown;
    private readonly List<string> _letGo = [];
    private string? _letGoHeadline;
    private string? _letGoShown;
    private float _letGoLeft;

    /// <summary>Where the notice learns what is wrong: the save layers, unless a tool puts a trouble of its own on a screen.</summary>
    internal Func<QZRSaveTrouble?> Trouble { get; set; } = QZRSaveTrouble.Now;

    protected override void Created()
    {
        App.SetSlot(this);
        Owner.KeepAcrossScenes();
        _notice.SetActive(false);
        _question.SetActive(false);
        App.Current.CloseGuard = CanClose;
        _tryAgain.Clicked += TryAgain;
        _quitAnyway.Clicked += App.Current.Quit;
        _keepPlaying.Clicked += () => _question.SetActive(false);
    }

    protected override void Destroyed()
    {
        if (App.Current.CloseGuard == CanClose)
            App.Current.CloseGuard = null;
        if (App.Slot<QZRSaveNoticeUIComponent>() == this)
            App.SetSlot<QZRSaveNoticeUIComponent>(null);
    }

    protected override void LateFrame()
    {
        CollectLetGo();
        var trouble = Trouble();
        if (trouble != null && (trouble.Headline != _shown?.Headline || trouble.Advice != _shown?.Advice || _letGoShown != null))
        {
            (_headline.Text, _advice.Text) = (trouble.Headline, trouble.Advice);
            ShowLook(trouble.IsKept ? _keptLook : _unsavedLook);
            _letGoShown = null;
        }

        _shown = trouble;
        var letGo = trouble is null ? LetGoToTell() : null;
        if (letGo != null && letGo != _letGoShown)
        {
            (_headline.Text, _advice.Text) = (letGo, QZRTroubleWords.LetGoAdvice);
            ShowLook(_letGoLook);
            _letGoShown = letGo;
        }

        var isUp = trouble != null || letGo != null;
        if (_notice.IsActive != isUp)
            _notice.SetActive(isUp);
    }

    private void ShowLook(SceneObject look)
    {
        _unsavedLook.SetActive(look == _unsavedLook);
        _keptLook.SetActive(look == _keptLook);
        _letGoLook.SetActive(look == _letGoLook);
    }

    private void CollectLetGo()
    {
        if (App.Slot<QZRManager>()?.SaveDBManager?.TakeLetGo() is not { Length: > 0 } letGo)
            return;
        _letGo.AddRange([.. letGo.Except(_letGo)]);
        (_letGoHeadline, _letGoLeft) = (QZRTroubleWords.LetGoHeadline(_letGo), LetGoSeconds);
    }

    // Told once, for a while, when nothing that goes on is to be told: what goes on matters more, and may be what let it go.
    private string? LetGoToTell()
    {
        if (_letGoHeadline is null)
            return null;
        if ((_letGoLeft -= Time.RealDelta) > 0)
            return _letGoHeadline;
        (_letGoHeadline, _letGoShown) = (null, null);
        _letGo.Clear();
        return null;
    }

    /// <summary>Saves what it can; true when nothing would be lost, or else opens the question.</summary>
    private bool CanClose()
    {
        if (_question.IsActive)
            return false;
        if (SaveNow() is not { LosesSomethingOnQuit: true } trouble)
            return true;
        Ask(trouble);
        return false;
    }

    private void TryAgain()
    {
        if (SaveNow() is { LosesSomethingOnQuit: true } trouble)
            Ask(trouble);
        else
            App.Current.Quit();
    }

    private static QZRSaveTrouble? SaveNow()
    {
        if (App.Slot<QZRManager>() is not { } hub)
            return null;
        hub.SaveManager?.SaveAgain();
        hub.SaveDBManager?.CommitAndWait();
        return QZRSaveTrouble.Now();
    }

    private void Ask(QZRSaveTrouble trouble)
    {
        (_questionHeadline.Text, _remedy.Text, _losses.Text) = (trouble.Headline, trouble.Remedy, trouble.Losses);
        _question.SetActive(true);
    }
}
