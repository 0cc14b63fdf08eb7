/*
 * Describes as data how the game's figures, markers and auras move: a controller is a list of
 * states with their clips, followed by the transitions between them. Squash and Key build tracks
 * that move the child named Body and not the root, which stays free to be placed by others. Key
 * times run from 0 to 1 across a clip, whatever its length. Transitions test flags and triggers
 * set on the animator, while events from Wear swap the picture as a state plays. The controllers
 * in properties are built once and shared; Throb builds a new one at each call.
 */
using Trov.Game;

namespace Trov.Scenes;

/// <summary>The animations of the game's figures. A figure is one picture, its child "Body", brought to life by squash and tilt.</summary>
internal static class Motions
{
    /// <summary>
    /// Tracks and Wear find the child by this name, so whatever builds a figure must name its
    /// picture's object with it, as HeroTemplate.Dress does.
    /// </summary>
    public const string Body = "Body";
    /// <summary>
    /// Must match the nesting made by HeroTemplate.Dress. Scaling the inner object leaves alone the
    /// shadow's width, which is set on Feet.
    /// </summary>
    public const string Shadow = "Feet/Shadow";

    /// <summary>The parameter that sets how briskly an enemy breathes and walks.</summary>
    public const string Tempo = "Tempo";

    /// <summary>From a figure's pivot down to its soles, which a squash must leave on the ground.</summary>
    public const float FootDepth = 0.375f;

    /// <summary>
    /// Halfway through, the height 0.95 gives a width of 1 + 0.05 * 0.7 = 1.035 and lowers the body
    /// by 0.05 * 0.375, about 0.019, so the soles stay put. Keep it above Hero and Enemy: static
    /// initializers run in the order of the text, and both read it.
    /// </summary>
    private static readonly AnimationClip Breathe = new(1.4f, Squash((0, 1), (0.5f, 0.95f), (1, 1))) { Loops = true };

    /// <summary>
    /// A state puts on its own picture as it starts, because a picture stays until another replaces
    /// it: Idle wears the resting one again in case an attack was cut short. Jump plays to its end
    /// before Land, and Land can go straight into another Jump. No transition leaves Down, so a
    /// dead hero stays lying.
    /// </summary>
    public static AnimatorController Hero { get; } = new(
        [
            new("Idle", Breathe with { Events = [Wear("hero/hero")] }),
            new("Attack", new(0.5f, [
                .. Squash((0, 1), (0.15f, 1.08f), (0.6f, 0.97f), (1, 1)), Key(Channel.TurnZ, (0, 0), (0.15f, -10), (0.8f, 0))])
            {
                // The events come round with each loop: the attack picture at the start, the
                // resting one at 0.65 of the half second, about 0.33 seconds in.
                Loops = true,
                Events = [Wear("hero/hero-attack"), Wear("hero/hero", 0.65f)],
            }),
            new("Jump", new(1, [
                .. Squash((0, 0.7f), (0.15f, 1.2f), (0.6f, 0.95f), (1, 1.2f)),
                Key(Channel.TurnZ, (0, 0), (0.5f, 12), (1, -6)),
                new(Shadow, Channel.ScaleX, Curve.Linear((0, 1), (0.08f, 0)))]) { Events = [Wear("hero/hero-jump")] }),
            new("Land", new(0.25f, Squash((0, 0.65f), (0.6f, 1.08f), (1, 1))) { Events = [Wear("hero/hero")] }),
            new("Down", new(0.5f, [
                .. Squash((0, 1.2f), (0.5f, 1.05f), (0.7f, 0.8f), (1, 1)), Key(Channel.Y, (0, 0), (0.3f, 0.5f), (0.65f, 0))])
            {
                Events = [Wear("hero/hero-down")],
            }),
        ],
        [
            new(null, "Down") { Trigger = HeroAnimatorController.Dead, FadeSeconds = 0 },
            new("Idle", "Jump") { When = IsJumping, FadeSeconds = 0 },
            new("Attack", "Jump") { When = IsJumping, FadeSeconds = 0 },
            new("Land", "Jump") { When = IsJumping, FadeSeconds = 0 },
            new("Jump", "Land") { AfterClip = true, FadeSeconds = 0 },
            new("Land", "Idle") { AfterClip = true },
            new("Idle", "Attack") { When = hero => hero.GetBool(HeroAnimatorController.IsAttacking), FadeSeconds = 0.04f },
            new("Attack", "Idle") { When = hero => !hero.GetBool(HeroAnimatorController.IsAttacking) },
        ]);

    /// <summary>
    /// IsAttacking holds an enemy in Ready while it is set, and clearing it lets the Lunge go.
    /// Lunge returns to Ready, and no transition leads from either back to Idle or Walk. Tempo
    /// drives just Idle and Walk, so a slow enemy still appears and lunges at full speed.
    /// </summary>
    public static AnimatorController Enemy { get; } = new(
        [
            new("Appear", new(0.25f,
                Key(Channel.ScaleX, (0, 0), (0.6f, 1.15f), (1, 1)), Key(Channel.ScaleY, (0, 0), (0.6f, 1.15f), (1, 1)))),
            new("Idle", Breathe, Tempo),
            new("Walk", new(0.55f, [
                .. Squash((0, 0.93f), (0.25f, 1.05f), (0.5f, 0.93f), (0.75f, 1.05f), (1, 0.93f)),
                Key(Channel.Y, (0, 0), (0.25f, 0.1f), (0.5f, 0), (0.75f, 0.1f), (1, 0)),
                Key(Channel.TurnZ, (0, 5), (0.5f, -7), (1, 5))]) { Loops = true }, Tempo),
            new("Ready", new(0.7f, [.. Squash((0, 1), (0.5f, 0.94f), (1, 1)), Key(Channel.TurnZ, (0, 6))]) { Loops = true }),
            new("Lunge", new(0.3f, Key(Channel.X, (0, 0.1f), (0.2f, 0.35f), (1, 0)), Key(Channel.TurnZ, (0, -5), (0.2f, -20), (1, 6)))),
            new("Dead", new(0.1f, Squash((0, 1), (1, 0.4f)))),
        ],
        [
            new(null, "Dead") { Trigger = EnemyAnimatorController.Dead, FadeSeconds = 0 },
            new("Appear", "Idle") { AfterClip = true },
            new("Idle", "Ready") { When = IsAttacking },
            new("Idle", "Walk") { When = enemy => enemy.GetBool(EnemyAnimatorController.IsWalking) },
            new("Walk", "Ready") { When = IsAttacking },
            new("Walk", "Idle") { When = enemy => !enemy.GetBool(EnemyAnimatorController.IsWalking) },
            new("Ready", "Lunge") { When = enemy => !IsAttacking(enemy), FadeSeconds = 0 },
            new("Lunge", "Ready") { AfterClip = true },
        ]);

    /// <summary>
    /// The first and last heights are equal, so the loop closes without a jerk.
    /// </summary>
    public static AnimatorController Hover { get; } = Loop(new(1.8f, Key(Channel.Y, (0, 0.1f), (0.5f, 0.3f), (1, 0.1f))));

    public static AnimatorController Tumble { get; } = Spin.Every(seconds: 0.7f);

    /// <summary>
    /// Shut has its keys in the last 0.4 of 1.6 seconds, so the rattle takes about 0.64 seconds of
    /// each round. Nothing leads back from Open.
    /// </summary>
    public static AnimatorController Chest { get; } = new(
        [
            new("Shut", new(1.6f, Key(Channel.TurnZ, (0.6f, 0), (0.7f, 5), (0.8f, -5), (0.9f, 3), (1, 0))) { Loops = true }),
            new("Open", new(0.45f,
                Key(Channel.ScaleY, (0, 0.7f), (0.4f, 1.3f), (1, 1)), Key(Channel.ScaleX, (0, 1.25f), (0.4f, 0.95f), (1, 1)))
            {
                // The emitter is looked up in the marker's tree when the event fires; a chest
                // without one still opens, with no sparkle.
                Events = [Wear("markers/chest-open"), new(0, chest => chest.FindInTree<ParticleEmitter>()?.Play())],
            }),
        ],
        [new("Shut", "Open") { When = chest => chest.GetBool(Platform.ChestOpen), FadeSeconds = 0 }]);

    /// <summary>Turns an element's child "Rays" while its child "Hero" bounces, in points of the screen.</summary>
    public static AnimatorController Cheer { get; } = Loop(new(
        12,
        new Track("Rays", Channel.TurnZ, Curve.Linear((0, 0), (1, -360))),
        new Track("Hero", Channel.Y, Curve.Smooth([.. Enumerable.Range(0, 25).Select(beat => (beat / 24f, beat % 2 * 26f))]))));

    /// <summary>Swells an aura up from nothing, and keeps it turning.</summary>
    public static AnimatorController Swirl { get; } = Loop(new(
        8,
        Key(Channel.ScaleX, (0, 0.1f), (0.03f, 1)),
        Key(Channel.ScaleY, (0, 0.1f), (0.03f, 1)),
        new Track(Body, Channel.TurnZ, Curve.Linear((0, 0), (1, 360)))));

    public static AnimatorController Throb(string path, float scale)
    {
        // Starts and ends at 1, so the beat repeats without a jump. Both axes share the curve,
        // which keeps the element's proportions.
        Curve beat = Curve.Smooth((0, 1), (0.5f, scale), (1, 1));
        return Loop(new(0.9f, new Track(path, Channel.ScaleX, beat), new Track(path, Channel.ScaleY, beat)));
    }

    private static bool IsJumping(Animator hero) => hero.GetBool(HeroAnimatorController.IsJumping);

    /// <summary>
    /// Reads the enemy's flag; the hero's transitions test the one of HeroAnimatorController
    /// instead.
    /// </summary>
    private static bool IsAttacking(Animator enemy) => enemy.GetBool(EnemyAnimatorController.IsAttacking);

    /// <summary>
    /// Sets Loops on a copy of the clip, so callers need not set it themselves.
    /// </summary>
    private static AnimatorController Loop(AnimationClip clip) => new([new("Loop", clip with { Loops = true })], []);

    private static Track Key(Channel channel, params (float Time, float Value)[] keys) => new(Body, channel, Curve.Smooth(keys));

    /// <summary>Changes the body's height by the keys, its width the other way, and keeps its feet where they are.</summary>
    private static Track[] Squash(params (float Time, float Height)[] keys) =>
    [
        Key(Channel.ScaleY, keys),
        Key(Channel.ScaleX, [.. keys.Select(key => (key.Time, 1 + (1 - key.Height) * 0.7f))]),
        Key(Channel.Y, [.. keys.Select(key => (key.Time, (key.Height - 1) * FootDepth))]),
    ];

    /// <summary>
    /// The picture is loaded when the event fires, not when the controller is built. The figure
    /// needs a Body child with a SpriteRenderer on it, or the event fails.
    /// </summary>
    private static AnimationEvent Wear(string picture, float progress = 0) =>
        new(progress, figure => figure.FindChild(Body)!.Get<SpriteRenderer>().Sprite = Sprite.Load(picture));
}
