namespace Trov.Game;

/// <summary>Keeps cells and items shaking until they are told to stop.</summary>
public static class BSShakeUtility
{
    private static readonly AppLocal<List<SceneObject>> Shaking = new(() => []);

    public static List<SceneObject> ShakeTargets => Shaking.Value;

    public static void BeginShake(SceneObject target, ref Vector3 originalLocalPos, BSMod mod)
    {
        ShakeTargets.RemoveAll(static each => !each.IsAlive());
        if (!ShakeTargets.Contains(target))
        {
            // An item that is still gliding home would otherwise be put back halfway when the shake ends.
            target.KillTweens(complete: true);
            ShakeTargets.Add(target);
            originalLocalPos = target.LocalPosition;
            target.Shake(mod.ShakeDuration, mod.ShakeStrength, mod.ShakeVibrato, mod.ShakeRandomness).Repeated();
        }
    }

    public static void EndShake(SceneObject target, ref Vector3 originalLocalPos)
    {
        if (ShakeTargets.Remove(target))
        {
            target.KillTweens(complete: true);
            target.LocalPosition = originalLocalPos;
        }
    }
}
