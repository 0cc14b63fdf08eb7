using Trov.Scenes;

namespace Trov.Game.Tests;

public class BattleScreenTests
{
    /// <summary>A cell of a copy smaller than this, in world units, is a sliver that cannot be told from its neighbours.</summary>
    private const float SmallestLoneCell = 0.5f;

    private const float SmallestStackedCell = 0.35f;

    [Fact]
    public void Pressing_battle_brings_the_panel_up_from_below_the_hero_instead_of_sweeping_it_down_over_him()
    {
        using var game = TestGame.InBag(new Scenario());
        game.Place(game.Row[0], 2, 1);

        game.Click(game.Manager.battleButton.Owner);
        SceneObject[] panel = [.. game.FindAll("Violet").Concat(game.FindAll("Health")).Where(IsOnBattlePanel)];
        var tops = new List<float>();
        for (double end = Time.Now + 1.5; Time.Now < end; game.Run(0.02f))
        {
            float heroFeet = Lowest(game.Hero.Owner.FindInTree<SpriteRenderer>()!);
            tops.Add(Top(panel));
            Assert.True(tops[^1] < heroFeet, $"At {Time.Now:0.00} s the panel reaches {tops[^1]:0.00}, over the hero's feet at {heroFeet:0.00}.");
        }

        Assert.True(tops[0] < tops[^1] - 1, "The panel did not come up from below.");

        bool IsOnBattlePanel(SceneObject element)
        {
            for (SceneObject? each = element; each is not null; each = each.Parent)
            {
                if (each == game.Manager.gameSpawnPanel)
                {
                    return true;
                }
            }

            return false;
        }

        static float Top(SceneObject[] elements) => elements.Max(element => element.LocalToWorld(element.Rect.Bounds.Max.WithZ()).Y);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    [InlineData(18)]
    public void Every_shape_has_a_copy_large_enough_to_tell_apart_that_stands_on_its_row_s_line(int copiesAtOnce)
    {
        using var game = TestGame.InBattle(new Scenario());
        List<ItemRecord> weapons = [.. GameContent.Current.Items.Where(record => !record.shape.IsExpansion)];
        foreach (ItemRecord[] chunk in weapons.Chunk(copiesAtOnce))
        {
            // Only the records matter to the panel, so they need no room on the grid.
            game.Grid.State.ItemStates = [.. chunk.Select(record => new BSGridItemState { ConfigID = record.shape.ConfigID })];
            game.Manager._itemManager.UpdateItemPanel();
            game.Manager._itemManager.OnBattleActiveItemsSpawn();
            game.Run(1);

            List<QVItem> copies = game.FiringCopies;
            Assert.Equal(chunk.Length, copies.Count);
            float smallest = chunk.Length > 6 ? SmallestStackedCell : SmallestLoneCell;
            var outlines = copies.ToDictionary(copy => copy, Outline);
            foreach (QVItem copy in copies)
            {
                SceneObject picture = copy.Owner.Get<ItemFace>().picture;
                float cell = Vector3.Distance(picture.LocalToWorld(Vector3.Zero), picture.LocalToWorld(Vector3.UnitX));
                Assert.True(cell >= smallest, $"{copy.data!.Name} is drawn {cell:0.000} to a cell, under {smallest}.");
                Assert.All(copies.Where(other => other != copy), other =>
                    Assert.False(outlines[copy].Overlaps(outlines[other]), $"{copy.data!.Name} overlaps {other.data!.Name}."));
            }

            foreach (IGrouping<float, QVItem> row in copies.GroupBy(copy => MathF.Round(copy.Owner.Position.Y, 2)))
            {
                float line = outlines[row.First()].Min.Y;
                Assert.All(row, copy => Assert.Equal(line, outlines[copy].Min.Y, tolerance: 0.005f));
            }
        }
    }

    /// <summary>Where a copy's plate and pictures are drawn, in the world.</summary>
    private static Box Outline(QVItem copy)
    {
        List<Vector2> corners = [];
        foreach (SpriteRenderer renderer in copy.Owner.Get<ItemFace>().picture.FindAllInTree<SpriteRenderer>())
        {
            Box bounds = renderer.Sprite!.Bounds;
            foreach (Vector2 corner in (Vector2[])[bounds.Min, bounds.Max, new(bounds.Min.X, bounds.Max.Y), new(bounds.Max.X, bounds.Min.Y)])
            {
                corners.Add(renderer.Owner.LocalToWorld(corner.WithZ()).XY());
            }
        }

        return new Box(new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }

    private static float Lowest(SpriteRenderer renderer)
    {
        Box bounds = renderer.Sprite!.Bounds;
        return MathF.Min(renderer.Owner.LocalToWorld(bounds.Min.WithZ()).Y, renderer.Owner.LocalToWorld(bounds.Max.WithZ()).Y);
    }
}
