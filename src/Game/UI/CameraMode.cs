namespace Trov.Game;

/// <summary>What moves the camera.</summary>
public enum CameraMode
{
    None,
    BattleFollow,
    BagTween,
}
