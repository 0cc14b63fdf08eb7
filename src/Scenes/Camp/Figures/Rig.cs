namespace Trov.Scenes;

/// <summary>The joints that the hero and the monster have in common, as paths from the character's root.</summary>
internal static class Rig
{
    public const string Shadow = "Shadow";
    public const string Model = "Model";
    public const string LeftLeg = "Model/LeftLeg";
    public const string RightLeg = "Model/RightLeg";
    public const string Body = "Model/Body";
    public const string Head = "Model/Body/Head";
    public const string LeftArm = "Model/Body/LeftArm";
    public const string RightArm = "Model/Body/RightArm";
    public const string LeftHand = "Model/Body/LeftArm/Hand";
    public const string RightHand = "Model/Body/RightArm/Hand";

    /// <summary>"Left" or "Right" for the sign of x.</summary>
    public static string Side(int sign) => sign < 0 ? "Left" : "Right";
}
