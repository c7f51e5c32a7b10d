/*
 * Groups tester components that are little more than fields with default values. The one method,
 * Frame in QZRTestAddressablePrefabComponent, looks for a typed d in either case and discards the
 * answer, so a key press has no effect.
 */
namespace QZR.Gamelogic;

// Testers that hold their settings and change nothing in the game. No scene carries them.
internal sealed class QZRCheatsComponent : QZRLogicZirnBehaviour
{
    internal Button? _coinsButton = null;
}

internal sealed class QZRLeaderBoardFixer : QZRLogicZirnBehaviour
{
    public const int MIN_LEVEL = 30;
    public const int MAX_LEVEL = 49;

    internal Routine? _coroutine = null;
}

internal sealed class QZRTesterComponent : QZRLogicZirnBehaviour
{
    internal float _timescale = 5;
    internal int _removeAmount = 3;
    internal Routine? _coroutine = null;
    internal bool _confirm = false;
}

internal sealed class QZRPlumboAnalytics : QZRLogicZirnBehaviour;

internal sealed class QZRTestAddressablePrefabComponent : QZRAddressableObject
{
    internal int _testInt = 2;

    protected override void Frame() => _ = App.Current.Input.Typed.Contains('d', StringComparison.OrdinalIgnoreCase);
}
