namespace Trov.Game;

/// <summary>
/// The sky behind the game. It rides on the camera, wears the scenery of the chosen world, and lets its clouds and isles
/// drift by at their own depths as the hero falls and the waves go by.
/// </summary>
public sealed class Backdrop : Component
{
    /// <summary>What drifts out of this area around the view comes back in at the other side.</summary>
    private static readonly Vector2 Wrap = new(16, 24);

    private const float WaveGlideSpeed = 2;

    /// <summary>One for each world.</summary>
    public required WorldScenery[] sceneries;

    public required SpriteRenderer sky;
    public required SpriteRenderer horizon;
    public required SpriteRenderer fog;
    public required SpriteRenderer ground;
    public required Drifter[] clouds;
    public required Drifter[] isles;

    private WorldScenery? _shown;
    private float _waveRise;

    protected override void OnLateFrame()
    {
        GameManager game = GameManager.Instance;

        // A victory moves the selector on, but the sky should wait until the menu is back.
        if (_shown is null || game.mainMenuCanvas.IsActive)
        {
            Show(sceneries[game.worldSelectorUI._currentIndex]);
        }

        Owner.LocalScale = new Vector3(Camera.Main!.OrthographicSize / GameManager.BattleCameraSize);
        float rise = game.GameBG.Position.Y - GameManager.BackgroundStartHeight;
        _waveRise = float.Lerp(_waveRise, rise, Time.Delta * WaveGlideSpeed);
        Drift(clouds);
        Drift(isles);
    }

    private void Show(WorldScenery scenery)
    {
        _shown = scenery;
        (sky.Sprite, horizon.Sprite, ground.Sprite, fog.Color) = (scenery.sky, scenery.horizon, scenery.ground, scenery.fog);
        foreach (Drifter cloud in clouds)
        {
            cloud.Picture.Color = scenery.clouds;
        }

        for (int i = 0; i < isles.Length; i++)
        {
            isles[i].Picture.Sprite = scenery.isles.Length > 0 ? scenery.isles[i % scenery.isles.Length] : null;
        }
    }

    private void Drift(Drifter[] drifters)
    {
        foreach ((SpriteRenderer picture, Vector2 home, float wind, float parallax) in drifters)
        {
            double x = Math.IEEERemainder(home.X + wind * Time.Now, Wrap.X);
            double y = Math.IEEERemainder(home.Y + parallax * (_waveRise - Owner.Position.Y), Wrap.Y);
            picture.Owner.LocalPosition = new Vector3((float)x, (float)y, 0);
        }
    }

    /// <summary>Something in the sky, blown along by <paramref name="Wind"/> and following a share of the camera's fall.</summary>
    public sealed record Drifter(SpriteRenderer Picture, Vector2 Home, float Wind, float Parallax);
}
