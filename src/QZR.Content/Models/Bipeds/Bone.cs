namespace QZR.Content.Models;

/// <summary>The names of a biped's parts.</summary>
internal static class Bone
{
    /// <summary>Everything, jointed at the ground.</summary>
    public const string Whole = "Whole";
    public const string Body = "Body";
    public const string Head = "Head";
    public const string LeftArm = "LeftArm";
    public const string RightArm = "RightArm";
    public const string Weapon = "Weapon";
    public const string Back = "Back";
    public const string LeftLeg = "LeftLeg";
    public const string RightLeg = "RightLeg";
}
