namespace QZR.Gamelogic;

/// <summary>The shape of a hero's footprint on the board.</summary>
internal enum QZRHeroContainerType
{
    None = 0,
    One = 1,
    TwoHorizontal = 2,
    ThreeHorizontal = 3,
    TwoVertical = 4,
    ThreeVertical = 5,
    TwoHorizontalOneTopVertical = 6,
    TwoHorizontalOneRightVertical = 7,
    TwoHorizontalTwoVertical = 8,
}
