/*
 * A hero is sent around the camp by clicks, and the tests compare what inventories hold with what
 * stacks, signs and the heads-up display show. Most run in a TestCamp, whose Step also checks the
 * total of each resource on every frame, so a lost unit fails a test long before its last
 * assertion. Walking, harvesting and unloading take time, so each click is followed by Run or
 * RunUntil before anything is read. AssertEveryUnitInSightIsHeld needs the camp at rest, because
 * units still in flight would upset its count.
 */
using Trov.CharacterSystem;
using Trov.InteractionSystem;
using Trov.ItemSystem;
using Trov.ResourceSystem;

namespace Trov.Scenes.Tests;

public sealed class CampPlayTests
{
    [Fact]
    public void The_whole_camp_can_be_played_with_every_unit_accounted_for()
    {
        using var camp = new TestCamp();

        camp.Visit("Pine");
        // The first log taken shows that the axe is in use, so the weapon slot is read here,
        // before the tree is bare.
        camp.RunUntil(() => camp.Held("Pine") == 4);
        Assert.Equal("Axe", InHand(camp));
        camp.RunUntil(() => camp.Held("Pine") == 0);

        camp.Visit("Rock");
        camp.RunUntil(() => camp.Pickups.Count > 0);
        Assert.Equal("Pickaxe", InHand(camp));
        // Nine units fill the backpack: five logs from the pine and four stones. The pine has
        // grown back to five meanwhile.
        camp.RunUntil(() => camp.Held("Hero") == 9);
        Assert.Equal(("5", "4"), (camp.TextOf("Hud/Wood"), camp.TextOf("Hud/Stone")));
        Assert.Equal((9, 5), (camp.Shown("Hero"), camp.Held("Pine")));

        camp.Visit("Site");
        camp.RunUntil(() => camp.Held("Site") == 5);
        camp.Visit("Stockpile");
        camp.RunUntil(() => camp.Held("Hero") == 0);
        camp.Visit("Pile");
        // The pile gives six logs. The site already has five and takes five more to reach ten,
        // which leaves the hero with one.
        camp.RunUntil(() => !camp.IsShown("Pile"));
        camp.Visit("Site");
        camp.Run(seconds: 5);
        Assert.Equal(("10/10", 10), (camp.TextOf("Site/Sign/Board/Wood"), camp.FindAll("Site/Stage").Count()));
        Assert.Equal((1, 4, "4"), (camp.Shown("Hero"), camp.Shown("Stockpile"), camp.TextOf("Stockpile/Sign/Board/Stone")));

        camp.Visit("Chest");
        camp.RunUntil(() => camp.TextOf("Hud/Coins") == "12");

        camp.Visit("Monster");
        camp.RunUntil(() => camp.IsShown("Loot"));
        Assert.Equal("Sword", InHand(camp));
        camp.Click("Loot");
        camp.Run(seconds: 3);
        Assert.Equal("Shield", camp.Hero.Get<EquipmentModule>().GetSlotByCategory("Shield").Item?.Config?.Name);
        AssertEveryUnitInSightIsHeld(camp);
    }

    /// <summary>
    /// The monster has 35 of 40 hit points when the maximum is cut. A cut of 30 leaves a maximum of
    /// 10 and a full bar, as the share stops at 1, while cuts of 40 and 100 leave nothing to live
    /// on, so the bar is hidden and the monster goes.
    /// </summary>
    [Theory]
    [InlineData(-30, 1, true)]
    [InlineData(-40, 0.2f, false)]
    [InlineData(-100, 0.2f, false)]
    public void The_monsters_bar_shows_its_share_of_a_cut_maximum_and_goes_with_it(double cut, float fill, bool standing)
    {
        using var camp = new TestCamp();
        HealthModule monster = camp.Find("Monster").Get<HealthModule>();
        monster.ApplyDamage(5, crit: false);
        SceneObject bar = camp.Find("Monster/Health");

        monster.data.MaxHP.AddModifier(new() { amount = cut }, applyImmediate: true);
        Assert.Equal((fill, standing), (bar.FindChild("Back/Fill")!.Rect.AnchorMax.X, bar.IsActive));

        camp.Run(seconds: 3);
        Assert.Equal(standing, monster.Owner.IsAlive());
    }

    [Fact]
    public void A_monster_that_dies_in_its_own_set_up_shows_no_ring_or_bar_stays_down_and_goes()
    {
        var scene = new Scene(0, "camp", root =>
        {
            CampScene.Build(root);
            SceneObject monster = root.FindChild("Monster")!;
            // A maximum below zero has to be in place while the scene is being built, so that the
            // monster dies during its own set-up and not from a later blow.
            monster.Get<HealthModule>().data.MaxHP = new() { _levels = [new(0, -5)] };

            // Near enough to be gone for, and too far to be struck at once.
            root.FindChild("Hero")!.Position = monster.Position + new Vector3(0, 0, 2);
        });
        using var camp = new HeadlessHost(
            PackfallApp.Definition with { Scenes = [scene] }, new HeadlessOptions { App = new AppOptions { Seed = 1 } });
        SceneObject monster = camp.Find("Monster");
        // The position is taken before the first step. A monster that went for the hero two units
        // away would no longer match it at the end.
        Vector3 fell = monster.Position;
        camp.Step();

        Assert.Equal((false, false), (camp.IsShown("Monster/Ring"), camp.IsShown("Monster/Health")));
        Assert.Equal("Die", monster.Get<Animator>().StateName);
        camp.RunUntil(() => !monster.IsAlive(), limitSeconds: 3);
        Assert.Equal(fell, monster.Position);
    }

    [Fact]
    public void A_hero_who_dies_just_after_his_grants_change_gets_no_body_back()
    {
        using var camp = new TestCamp();
        // New grants may switch the hero's body off and on again over time. Killing him one frame
        // later checks that no pending step turns the collider on after death.
        camp.Hero.Get<ColliderInteractor>().Authorize(new InteractionAuthorization());
        camp.Step();

        camp.Hero.Get<HealthModule>().KillCharacter();
        camp.Run(seconds: 0.5f);

        Assert.False(camp.Hero.Get<Collider3D>().Enabled);
    }

    [Fact]
    public void The_backpack_survives_a_restart_in_the_middle_of_a_swing()
    {
        // Both hosts get the same options object, which is what carries the saved state from the
        // first run to the second.
        var machine = new HeadlessOptions();
        using (var camp = new TestCamp(machine))
        {
            camp.Visit("Fir");
            camp.RunUntil(() => camp.Held("Hero") == 3);
            // The run ends 0.4 seconds after the third log, with the next swing under way. The
            // sword must be back in the weapon slot after the restart, not the tool used on the
            // tree.
            camp.Run(seconds: 0.4f);
        }

        using var again = new TestCamp(machine);

        Assert.Equal((3, "3", "Sword"), (again.Shown("Hero"), again.TextOf("Hud/Wood"), InHand(again)));
    }

    [Fact]
    public void Stones_that_do_not_fit_wait_on_the_ground_for_the_hero_to_come_back()
    {
        using var camp = new TestCamp();
        camp.Visit("Pile");
        camp.RunUntil(() => camp.Held("Hero") == 6);
        camp.Visit("Pine");
        // Six logs from the pile and three from the fir's neighbour fill the backpack, so every
        // stone knocked off the rock has to stay on the ground.
        camp.RunUntil(() => camp.Held("Hero") == 9);
        camp.Visit("Rock");
        camp.Run(seconds: 10);
        Assert.Contains("full", camp.TextOf("Hint"));
        Vector3 leftover = camp.Pickups[0].Position;

        camp.Visit("Stockpile");
        camp.RunUntil(() => camp.Held("Hero") == 0);
        // The click is aimed at the ground beneath the stone, so that the hero walks there.
        camp.ClickAt(leftover with { Y = 0 });
        camp.RunUntil(() => camp.Held("Hero") > 0);

        Assert.Equal((10, 0), (camp.Held("Stockpile"), camp.Held("Site")));
    }

    [Fact]
    public void Restless_clicking_loses_no_unit_and_leaves_none_adrift()
    {
        using var camp = new TestCamp();
        // The fixed seed repeats the same clicks on each run, so a failure can be reproduced.
        var random = new Random(7);
        string[] places = ["Pine", "Fir", "Rock", "Stockpile", "Site", "Chest", "Pile", "Monster"];
        for (int i = 0; i < 80; i++)
        {
            // The "is var" pattern always matches and only names the pick. About three rounds in
            // four aim at a place, but one that is no longer shown falls through to a click
            // anywhere on the screen.
            if (random.Next(4) > 0 && places[random.Next(places.Length)] is var place && camp.IsShown(place))
            {
                camp.Visit(place);
            }
            else
            {
                camp.Click(new Vector2(random.NextSingle(), random.NextSingle()) * Screen.Size);
            }

            camp.Run(random.Between(0, 4));
        }

        // The hero is sent to open ground and given ten seconds, so that flights have landed
        // before units in sight are counted.
        camp.ClickAt(new Vector3(0, 0, -2));
        camp.Run(seconds: 10);

        Assert.True(camp.Held("Stockpile") > 0);
        AssertEveryUnitInSightIsHeld(camp);
    }

    [Fact]
    public void The_hut_rises_with_the_wood_on_its_site_and_not_with_the_flights_that_land_there()
    {
        using var camp = new TestCamp();
        InventoryModule site = camp.Find("Site").Get<InventoryModule>();
        WorldInventoryVisualizer heap = camp.Find("Site").Get<WorldInventoryVisualizer>();
        ResourceConfig wood = App.Assets.Load<ResourceConfig>("Wood");

        // Ten units land on the site, which still holds nothing.
        for (int i = 0; i < 10; i++)
        {
            ResourceBehaviour stray = ResourceBehaviourPool.GetItem(wood);
            // The unit goes to the visualizer alone and the inventory is never told. Stages that
            // counted landings would rise here.
            heap.AddResource(stray, origin: null, useAnimation: true, fixRotation: true, addFirst: false, animFinishCb: null);
        }

        camp.Run(seconds: 2);
        Assert.Empty(camp.FindAll("Site/Stage"));

        // Three logs go, and the pile shows one of them leaving.
        camp.Find("Pile").Get<WorldInventoryVisualizer>()._limitVisualAmountPerTransaction = 1;
        // Three logs move in the inventory but only one is shown flying, so three stages prove
        // that the hut follows the amount held.
        camp.Find("Pile").Get<InventoryModule>().TransferTo(wood, site, 3);
        camp.Run(seconds: 2);
        Assert.Equal(3, camp.FindAll("Site/Stage").Count());
    }

    [Fact]
    public void The_chest_gives_its_coins_to_a_hero_who_comes_straight_from_the_pile()
    {
        using var camp = new TestCamp();
        // The lock keeps the hero from taking logs, so he stands by the pile with nothing in hand.
        // The next click moves him only about 0.7 units.
        camp.Hero.Get<InventoryModule>().inputLock = true;
        camp.ClickAt(new Vector3(-3, 0, -4.5f));
        camp.Run(seconds: 3);

        camp.ClickAt(new Vector3(-2.8f, 0, -5.2f));

        camp.RunUntil(() => camp.Held("Purse") == 12, limitSeconds: 5);
    }

    [Fact]
    public void The_hero_walks_at_the_speed_that_his_items_give_him()
    {
        using var camp = new TestCamp();
        var shield = new EquipableItem(EquipableItemConfig.GetFromName("Shield"), new() { Rarity = EquipmentRarity.Rare });
        camp.Hero.Get<EquipmentModule>().AddItemToFirstAvailableSlot(shield, forced: true);

        camp.Visit("Pine");
        // Half a second must be enough to reach full speed but too short to arrive, since the
        // velocity is read while he walks.
        camp.Run(seconds: 0.5f);

        Assert.Equal(4.4f, camp.Hero.Get<NavAgent>().Velocity.Length(), tolerance: 0.01f);
    }

    private static string? InHand(TestCamp camp) => camp.Hero.Get<EquipmentModule>().GetSlotByCategory("Weapon").Item?.Config?.Name;

    /// <summary>
    /// Compares unit bodies active in the scene, plus those the stockpile hides for lack of room,
    /// with the amounts held by the hero, stockpile and pile. If they hold 12 and 4 are hidden, 8
    /// bodies must be in sight. A stack that is not shown is left out, and a body active anywhere
    /// else breaks the equality.
    /// </summary>
    private static void AssertEveryUnitInSightIsHeld(TestCamp camp)
    {
        string[] stacks = [.. ((string[])["Hero", "Stockpile", "Pile"]).Where(camp.IsShown)];
        int inSight = SceneObject.Roots.Sum(root => root.FindAllInTree<ResourceBehaviour>().Count(unit => unit.Owner.IsActiveInScene));
        int hidden = camp.Find("Stockpile").Get<WorldInventoryGridCapacityVisualizer>().HiddenResourceAmount;
        Assert.Equal(stacks.Sum(camp.Held), inSight + hidden);
    }
}
