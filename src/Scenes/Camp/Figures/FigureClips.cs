/*
 * Describes each movement as a length and a set of tracks, where a track turns, moves or scales
 * one joint along a curve. Curve keys are fractions of the clip, from 0 to 1, so changing a length
 * keeps the poses in proportion. Four helpers supply the usual shapes: Swell for loops, Swing for
 * blows, Jolt for a hit and Vanish for the end of a death. Joint names come from Rig.
 */
using static Trov.Engine.Channel;
using static Trov.Scenes.Rig;

namespace Trov.Scenes;

/// <summary>The movements of the camp's figures. A negative turn about x raises an arm forwards, and leans a body back.</summary>
internal static class FigureClips
{
    /// <summary>How far through each swing the blow lands.</summary>
    public const float Impact = 0.6f;

    /// <summary>
    /// The keys of a swing must stay in order: WoundUp before Impact, and Impact before Held.
    /// </summary>
    private const float WoundUp = 0.42f;
    /// <summary>
    /// Also times the end of Die, so moving it changes the death as well as the follow-through of
    /// the blows.
    /// </summary>
    private const float Held = 0.75f;

    public static AnimationClip Idle { get; } = new(
        1.8f,
        Swell(Body, ScaleY, 1, 1.04f),
        Swell(Head, TurnX, 0, -3),
        Swell(LeftArm, TurnZ, 0, -6),
        Swell(RightArm, TurnZ, 0, 6))
    { Loops = true };

    /// <summary>
    /// The body bobs twice per cycle, at 0.25 and 0.75, between the moments when the legs are
    /// furthest apart. Each arm swings against the leg on its own side.
    /// </summary>
    public static AnimationClip Walk { get; } = new(
        0.48f,
        new Track(Model, Y, Curve.Smooth((0, 0), (0.25f, 0.09f), (0.5f, 0), (0.75f, 0.09f), (1, 0))),
        Swell(Body, TurnX, 7, 7),
        Swell(Body, TurnZ, -3, 3),
        Swell(LeftLeg, TurnX, -48, 48),
        Swell(RightLeg, TurnX, 48, -48),
        Swell(LeftArm, TurnX, 35, -35),
        Swell(RightArm, TurnX, -35, 20))
    { Loops = true };

    /// <summary>A quick lunging cut, down and across.</summary>
    public static AnimationClip Slash { get; } = new(
        0.5f,
        Swing(Model, Z, -0.08f, 0.25f),
        Swing(Body, TurnY, 35, -35),
        Swing(Body, TurnX, -8, 12),
        Swing(RightArm, TurnX, -125, -55),
        Swing(RightArm, TurnZ, 60, 0),
        Swing(RightHand, TurnX, 65, 90),
        Swing(LeftLeg, TurnX, -10, 30),
        Swing(RightLeg, TurnX, 10, -30));

    /// <summary>A level swing from the hips.</summary>
    public static AnimationClip Chop { get; } = new(
        0.7f,
        Swing(Body, TurnY, 60, -25),
        Swing(Head, TurnY, -45, 20),
        Swing(RightArm, TurnZ, 72, 72),
        Swing(RightArm, TurnY, 10, -65),
        Swing(RightHand, TurnX, 30, 95),
        Swing(LeftArm, TurnX, -50, 25));

    /// <summary>Up on the toes, then down from overhead with the whole back.</summary>
    public static AnimationClip Smash { get; } = new(
        0.8f,
        Swing(Model, Y, 0.12f, 0),
        Swing(Model, ScaleY, 1.06f, 0.92f, rest: 1),
        Swing(Body, TurnX, -16, 22),
        Swing(Body, TurnY, 10, -20),
        Swing(RightArm, TurnX, -150, -65),
        Swing(RightArm, TurnZ, 55, 0),
        Swing(RightHand, TurnX, 75, 75),
        Swing(LeftArm, TurnZ, -50, -15));

    /// <summary>
    /// Scale tracks rest at 1 and the others at 0, so the figure returns to its normal shape.
    /// </summary>
    public static AnimationClip Flinch { get; } = new(
        0.3f,
        Jolt(Model, Z, 0, -0.15f),
        Jolt(Model, ScaleY, 1, 0.82f),
        Jolt(Model, ScaleX, 1, 1.15f),
        Jolt(Body, TurnX, 0, -16));

    /// <summary>Knocked on to its back, where it bounces, lies a moment and shrinks away.</summary>
    public static AnimationClip Die { get; } = new(
        1.2f,
        [
            new Track(Model, TurnX, Curve.Smooth((0, 0), (0.3f, -90), (0.4f, -78), (0.5f, -90))),
            new Track(Model, Y, Curve.Smooth((0, 0), (0.17f, 0.75f), (0.3f, 0.5f), (0.4f, 0.6f), (0.5f, 0.5f), (Held, 0.5f), (1, 0.1f))),
            new Track(Model, Z, Curve.Smooth((0, 0), (0.3f, 0.3f), (Held, 0.3f), (1, 0))),
            new Track(LeftArm, TurnZ, Curve.Smooth((0, 0), (0.3f, -70))),
            new Track(RightArm, TurnZ, Curve.Smooth((0, 0), (0.3f, 70))),
            .. Vanish(Model),
            .. Vanish(Shadow),
        ]);

    /// <summary>
    /// Ends on the value it began with, so a looping clip repeats without a jump. Equal values hold
    /// a pose, like the steady lean of 7 in Walk.
    /// </summary>
    private static Track Swell(string joint, Channel channel, float from, float to) =>
        new(joint, channel, Curve.Smooth((0, from), (0.5f, to), (1, from)));

    /// <summary>
    /// Moves from rest to the wound-up pose, strikes at Impact, holds the struck pose until Held
    /// and returns. In Slash, with a length of 0.5, the blow lands at 0.3. A scale must pass a rest
    /// of 1, as Smash does, or the figure would start and end with no height.
    /// </summary>
    private static Track Swing(string joint, Channel channel, float woundUp, float struck, float rest = 0) =>
        new(joint, channel, Curve.Smooth((0, rest), (WoundUp, woundUp), (Impact, struck), (Held, struck), (1, rest)));

    /// <summary>
    /// Peaks at 0.3 of the clip and takes the remaining 0.7 to recover, which makes the hit sharp
    /// and the return soft.
    /// </summary>
    private static Track Jolt(string joint, Channel channel, float rest, float peak) =>
        new(joint, channel, Curve.Smooth((0, rest), (0.3f, peak), (1, rest)));

    /// <summary>
    /// Scales all three axes alike, swelling to 1.1 before falling to 0. It starts at Held, where
    /// Die's last shift of the model also begins, so the two run together.
    /// </summary>
    private static IEnumerable<Track> Vanish(string joint) =>
        new[] { ScaleX, ScaleY, ScaleZ }.Select(channel => new Track(joint, channel, Curve.Smooth((Held, 1), (0.82f, 1.1f), (1, 0))));
}
