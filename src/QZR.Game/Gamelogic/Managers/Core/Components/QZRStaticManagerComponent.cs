namespace QZR.Gamelogic;

/// <summary>What the battle and the screens look up but never change, and the rules of the game speed. Lives across scenes.</summary>
internal sealed partial class QZRStaticManagerComponent : QZRLogicZirnBehaviour
{
    public const int MAX_STAMINA = 100;
    public const string ENEMY_TAG = "e";
    public const string HERO_TAG = "h";
    public const string HERO_CONTAINER_TAG = "hc";
    public const string DRAGABLE_CONTAINER_TAG = "dc";
    public const string FAKE_CONTAINER_TAG = "fc";
    public const string HERO_SHOP_TAG = "hs";

    /// <summary>The hero that merges with any other.</summary>
    public readonly int MERGE_WITH_ALL_ID = 1015;

    /// <summary>False while the heroes walk off after a cleared wave.</summary>
    public bool CanChangeGameSpeed = true;

    private float _gameSpeed = 1;

    public static QZRStaticManagerComponent Instance { get => App.Slot<QZRStaticManagerComponent>()!; private set => App.SetSlot(value); }

    public Layers HeroColliderLayer { get; } = Layers.Named("HeroCollider");

    public Layers HeroContainerLayer { get; } = Layers.Named("HeroContainer");

    public Layers ContainerLayer { get; } = Layers.Named("Container");

    public Layers GroundLayer { get; } = Layers.Named("Ground");

    public Vector3 GetTouchPosition() => new(App.Current.Input.Touch.Position, 0);

    public float GetGameSpeed() => _gameSpeed;

    /// <summary>Resumes time at the chosen speed, or one faster during the walk after a wave, unless a panel holds it.</summary>
    public void SetGameSpeedToDefault() => Time.Scale = HeldScale() ?? (CanChangeGameSpeed ? _gameSpeed : _gameSpeed + 1);

    public void WinWaveGameSpeed()
    {
        CanChangeGameSpeed = false;
        SetGameSpeedToDefault();
    }

    public void ToggleGameSpeed()
    {
        if (!CanChangeGameSpeed)
            return;
        _gameSpeed = _gameSpeed == 1 ? 2 : 1;
        SetGameSpeedToDefault();
    }

    protected override void Created()
    {
        Owner.KeepAcrossScenes();
        Instance = this;
    }
}
