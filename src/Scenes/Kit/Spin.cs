namespace Trov.Scenes;

/// <summary>Turns an object clockwise for as long as it is shown.</summary>
public static class Spin
{
    public static AnimatorController Every(float seconds)
    {
        var turn = new AnimationClip(seconds, new Track("", Channel.TurnZ, Curve.Linear((0, 0), (1, -360)))) { Loops = true };
        return new AnimatorController([new AnimatorState("Spin", turn)], []);
    }
}
