using Trov.Systems.Shop;

namespace Trov.Scenes;

/// <summary>The shop's screen, a market stall that slides up, and the page that scrolls under its awning.</summary>
internal static class ShopScreen
{
    /// <summary>The slide overshoots, so the stall's wall goes on below the screen.</summary>
    private const float Overshoot = 300;

    /// <summary>Pages start behind the awning, by as much as scrolling to a section leaves above it.</summary>
    private const float HiddenPageTop = 100;

    public static Template<ShopUI> Screen { get; } = new("ShopScreen", root =>
    {
        root.Fill();
        root.AddChild("Wall").Fill(top: 100, bottom: -Overshoot).Cover(Theme.Panel);
        ShopUI screen = root.Add(new ShopUI { PageContainer = root.AddChild("Pages").Fill(top: 170) });

        SceneObject awning = root.AddChild("Awning").At(Anchor.Top, 0, -130, 1080, 260);
        awning.Panel("shop/awning");
        awning.AddChild("Sign").At(0, 20, 560, 170).Ribbon("gold", "Shop");
        awning.AddChild("Close").At(Anchor.Right, -100, 25, 124, 130).IconButton("violet", "icons/close").Bind(screen.onCloseClick);
        return screen;
    });

    public static Template<ShopPageUI> Page { get; } = new("ColumnPage", root =>
    {
        var layout = new StackLayout { Spacing = 36, Padding = new Insets(0, HiddenPageTop, 0, 0), Alignment = Anchor.Top };
        ScrollView scroll = root.Fill().Scrolling(layout);

        // The page sizes its content itself.
        layout.FitsContent = false;
        return root.Add(new ShopPageUI { SectionContainer = scroll.Content.Owner, scroll = scroll });
    });
}
