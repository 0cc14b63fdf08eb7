/*
 * Checks the two visualizers that throw units about before taking them in: one scatters them on
 * the ground and later pulls them in, the other lets building material tumble to a site. A pack at
 * the origin sends Wood to a site 10 units away, and the test picks the visualizer that receives
 * it. Scattered units fall, float and return, and the run times are chosen to stop inside each of
 * these phases, so they depend on the durations set in Scatter.
 */
using Trov.Utils;
using static Trov.ResourceSystem.Tests.Yard;

namespace Trov.ResourceSystem.Tests;

public sealed class ThrownUnitTests : IDisposable
{
    private static readonly Vector3 Site = new(10, 0, 0);

    private readonly Yard _yard = new();
    private readonly InventoryModule _pack = Inventory("Wood 20");
    private readonly InventoryModule _site = Inventory(at: Site);

    /// <summary>
    /// A hidden visualizer shows none of the pack's 20 units, so Units lists just those that were
    /// sent off.
    /// </summary>
    public ThrownUnitTests() => Show(_pack, new WorldInventoryHiddenVisualizer());

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void A_scattered_unit_floats_where_it_fell_and_is_then_pulled_to_wherever_its_target_has_gone()
    {
        new SceneObject("Ground").Add(new NavMesh { Size = new Vector2(50) });
        WorldInventoryVisualizer site = Show(_site, Scatter(LayerMask.All));
        _pack.TransferTo(Wood, _site, 1);
        SceneObject unit = Units().Single().Owner;

        // Stops just after the fall of 1 second: the unit is a scatter radius of 3 from the site
        // and 0.5 above the ground.
        _yard.Run(1.1f);
        (Vector3 floating, Quaternion turned) = (unit.Position, unit.Rotation);
        Assert.Equal(3, floating.DistanceXZ(Site), tolerance: 0.3f);
        Assert.Equal(0.5f, floating.Y, tolerance: 0.05f);

        // The target moves while the unit floats. At 1.9 seconds the unit has turned but not
        // moved, since floating lasts until 2.
        _site.Owner.Position = floating + Vector3.UnitZ * 10;
        _yard.Run(0.8f);
        AssertNear(floating, unit.Position);
        Assert.NotEqual(turned, unit.Rotation);

        _yard.Run(1.1f);
        // One second of return at speed 5 covers 5 of the 10 units, towards the new place and not
        // the old one.
        Assert.Equal(5, Vector3.Distance(floating, unit.Position), tolerance: 0.3f);
        Assert.Equal(1, site.ActiveTransferCount);

        // The other 5 units take one more second; the rest is for the unit to vanish.
        _yard.Run(1.6f);
        Assert.Equal((0, 0), (site.ActiveTransferCount, Units().Count));
    }

    /// <summary>
    /// Mask 0 lets the pack's units scatter, but there is no ground to land on, which is logged.
    /// Mask 5 leaves them out from the start, so no spot is sought and nothing is logged.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(5, false)]
    public void Without_ground_or_from_another_layer_the_flight_is_the_plain_one(int layer, bool logged)
    {
        Show(_site, Scatter(LayerMask.Of(layer)));

        _pack.TransferTo(Wood, _site, 1);
        _yard.Run(ResourceSystem.StackingConfig.AnimDuration + 0.1f);

        AssertNear(Site, Units().Single().Owner.Position);
        Assert.Equal(logged, _yard.Logged("[SCATTER] position can't be found, falling back to the default animation"));
    }

    [Fact]
    public void A_unit_floating_near_a_target_that_is_destroyed_goes_back_to_the_pool()
    {
        new SceneObject("Ground").Add(new NavMesh { Size = new Vector2(50) });
        Show(_site, Scatter(LayerMask.All));
        _pack.TransferTo(Wood, _site, 1);
        // Halfway through the floating, which lasts from 1 to 2 seconds.
        _yard.Run(1.5f);

        _site.Owner.Destroy();
        _yard.Run(1);

        Assert.Empty(Units());
    }

    [Fact]
    public void Building_material_tumbles_to_spots_around_the_site_and_vanishes_at_it()
    {
        // A long flight makes it possible to look at the units just before its end, at 3.96 of 4
        // seconds, when they are close to their spots but still turning.
        ResourceSystem.StackingConfig.AnimDuration = 4;
        WorldInventoryVisualizer site = Show(_site, new WorldInventoryConstructionVisualizer());
        _pack.TransferTo(Wood, _site, 20);

        _yard.Run(3.96f);
        Assert.InRange(Units().Max(unit => unit.Owner.Position.DistanceXZ(Site)), 1, 1.6f);
        Assert.DoesNotContain(Units(), unit => unit.Owner.Rotation.IsIdentity);

        _yard.RunUntil(() => site.ActiveTransferCount == 0);
        // On arrival the units are put exactly on the site with no rotation, so exact equality
        // holds; they are seen there for a moment before they vanish.
        Assert.Equal(20, Units().Count(unit => unit.Owner is { Rotation.IsIdentity: true } && unit.Owner.Position == Site));

        _yard.Run(0.5f);
        Assert.Empty(Units());
    }

    private static WorldInventoryScatterVisualizer Scatter(LayerMask layers) => new()
    {
        _scatterRadius = 3,
        _scatterHeight = 1,
        _scatterDuration = 1,
        _scatterFloatDuration = 1,
        _scatterFloatOffset = 0.5f,
        _scatterFloatRotationSpeed = 90,
        _returnSpeed = 5,
        _returnMoveCurve = Curve.Linear((0, 0), (1, 1)),
        _scatterElevationCurve = Curve.Linear((0, 0), (0.5f, 1), (1, 0)),
        _scatterLayer = layers,
    };
}
